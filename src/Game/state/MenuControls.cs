/*
 * Turns a tapped menu object into changes on the shared GameManager, which holds the mode, map,
 * skin, accessory and weapon picks, sound and the transition timers. Tap compares the object's
 * name and tag with a run of separate conditions and either changes a value in place or hands over
 * to a helper. Mode buttons lead through SetUpSurvival or SetUpDuel to MenuPanels and then the
 * customisation overlays, while Go checks accessories before it starts the fight transition. Scene
 * changes are either loaded directly or begun by setting a timer on the GameManager.
 */
using Hingefight.Engine;
using Hingefight.Game.Services;
using Hingefight.Game.Levels;
using Hingefight.Game.Progression;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.State;

/// <summary>
/// What a tap on each menu object does. The menu has no button components: objects are known by
/// name or tag, so the same names work in every scene (a fight's "home" button too). Every row
/// whose name or tag matches acts, in this order.
/// </summary>
public static class MenuControls
{
    /// <summary>
    /// These limits are inclusive. The AI level runs from 1 to 9, while maps (0 to 28) and
    /// accessories (0 to 25) start at 0.
    /// </summary>
    public const int HighestAiLevel = 9;
    public const int HighestMap = 28;
    public const int HighestAccessory = 25;
    public const int HealthBarMap = 22;
    const int HomeAdChance = 3;
    const int ModeAdChance = 7;
    public const string StoryHomeScene = Scenes.StoryScenes.Home;

    /// <summary>
    /// The conditions are independent ifs, so one object can trigger several, and a later one sees
    /// what an earlier one changed on the GameManager.
    /// </summary>
    public static void Tap(GameManager gm, GameObject hit)
    {
        // Every tap the game acts on comes through here, the fight's replays keep them.
        Replays.ReplayRecorder.Tapped(hit.Name);
        // Name and tag are read before Click runs, so a click handler that renames or retags its
        // object does not change which conditions match below.
        string name = hit.Name;
        string tag = hit.Tag;
        hit.GetComponent<ClickAction>()?.Click();

        // The "or" belongs to the name pattern, so the survival check covers both hearts. In
        // survival neither of them can switch the bar.
        if (name is "Coeur1" or "Coeur2" && !gm.Survival)
        {
            gm.HealthBar = !gm.HealthBar;
            ShowNamed("Vie On", gm.HealthBar);
            ShowNamed("Vie Off", !gm.HealthBar);
        }
        if (name == ObjectNames.AiLevel)
        {
            // The level wraps to 1 and not to 0: 8 gives 9, then 9 gives 1. That is why Next,
            // which wraps to 0, is not used here.
            gm.AiLevel = gm.AiLevel >= HighestAiLevel ? 1 : gm.AiLevel + 1;
            gm.PlayMenuSound(gm.clickSound);
            gm.player2Te = AiLabel(gm);
            if (GameObject.Find(ObjectNames.Player2Text)?.GetComponent<TextMesh>() is { } text) text.Text = gm.player2Te;
        }
        if (name == "Twitter Bouton") OpenLink(gm.socialLink);
        if (name == "Youtube Bouton") OpenLink(gm.videoLink);
        if (name == "Outline Bleu") gm.Outline1 = !gm.Outline1;
        if (name == "Outline Rouge") gm.Outline2 = !gm.Outline2;
        if (name == "Left Handed Option") gm.LeftUser = !gm.LeftUser;
        // The map is locked in survival. Elsewhere 28 goes up to 0, and 0 goes down to 28.
        if (name == "map+" && !gm.Survival) gm.map = gm.map >= HighestMap ? 0 : gm.map + 1;
        if (name == "map-" && !gm.Survival) gm.map = gm.map - 1 < 0 ? HighestMap : gm.map - 1;
        if (name == "accessB+") gm.AccesorieB = Next(gm.AccesorieB, HighestAccessory);
        if (name == "accessR+") gm.AccesorieR = Next(gm.AccesorieR, HighestAccessory);
        if (name == "accessB-") gm.AccesorieB = Previous(gm.AccesorieB, HighestAccessory);
        if (name == "accessR-") gm.AccesorieR = Previous(gm.AccesorieR, HighestAccessory);
        if (name == "AddPlayer") AddPlayer(gm);
        if (name == "Fight" && gm.Idle && !gm.CharCustomize) SetUpSurvival(gm);
        if (name is "WeaponBlue-" or "WeaponBlue+")
        {
            // The label is looked up while the field is still null and then kept on the
            // GameManager, so later taps skip the search.
            ResetLabel(gm.WeaponBlueText ??= FindText(ObjectNames.BlueWeaponText));
            // The last character of the name picks the direction, so a renamed button must keep
            // its + or - at the end.
            gm.weaponB = name.EndsWith('+') ? Next(gm.weaponB, WeaponLabels.Highest) : Previous(gm.weaponB, WeaponLabels.Highest);
        }
        if (name is "WeaponRed-" or "WeaponRed+")
        {
            ResetLabel(gm.WeaponRedText ??= FindText(ObjectNames.RedWeaponText));
            gm.weaponR = name.EndsWith('+') ? Next(gm.weaponR, WeaponLabels.Highest) : Previous(gm.weaponR, WeaponLabels.Highest);
        }
        if (tag == "home") Home(gm);
        if (tag == "son") ToggleSound(gm);
        // Each link button opens its own page (a privacy button opening the store would be a wrong page).
        if (tag is "Privacy" or "MoreGame" || name == "Rate Bouton")
        {
            Log.Debug("Privacy");
            var links = gm.GetComponent<MoreGame>();
            if (links == null) OpenLink(gm.storeLink);
            else if (tag == "Privacy") links.Privacy();
            else if (tag == "MoreGame") links.More();
            else links.Rate();
        }
        if (tag == "Player1" && gm.Idle) SetUpDuel(gm, onePlayer: true);
        if (tag == "Player2" && gm.Idle) SetUpDuel(gm, onePlayer: false);
        if (name == "Go") Go(gm);
        if (name == Scenes.MenuTitle.SettingsButton) ShowFirst(Scenes.SettingsCard.MenuName);
        // The story's home screen, reached from the title screen.
        if (name == "Story" && gm.Idle && !gm.CharCustomize) Engine.Scenes.LoadScene(StoryHomeScene);
        // A story level's cards: back to the level map, or the same level again.
        if (name == Scenes.Story.StoryLevelScene.MapButton && gm.Idle) Engine.Scenes.LoadScene(Scenes.StoryScenes.SelectLevel);
        // Loading the active scene by its own name restarts the level being played.
        if (name == Scenes.Story.StoryLevelScene.RetryButton && gm.Idle) Engine.Scenes.LoadScene(Engine.Scenes.ActiveScene.Name);
        if (name == "Weaponize")
        {
            // Starts the same home transition as Home, but with CharCustomize set instead of
            // cleared, which marks that the customisation screen is wanted.
            gm.CharCustomize = true;
            gm.TransitionTimerHome = GameManager.TransitionSteps;
        }
        if (name is "skinB+" or "skinB-")
        {
            Log.Debug("skin bleu");
            gm.player1Skin = name.EndsWith('+') ? Next(gm.player1Skin, FighterColors.Highest) : Previous(gm.player1Skin, FighterColors.Highest);
            // The stored number is the pick; the colour is derived from it again on each change,
            // so the two must be updated together.
            gm.skinColor = FighterColors.Pick(gm.player1Skin);
            Tint(gm.Skin1 ??= GameObject.Find(ObjectNames.BluePreview), gm.skinColor);
        }
        if (name is "skinY+" or "skinY-")
        {
            gm.player2Skin = name.EndsWith('+') ? Next(gm.player2Skin, FighterColors.Highest) : Previous(gm.player2Skin, FighterColors.Highest);
            gm.skinColor2 = FighterColors.Pick(gm.player2Skin);
            Tint(gm.Skin2 ??= GameObject.Find(ObjectNames.RedPreview), gm.skinColor2);
        }
    }

    /// <summary>The menu scene was loaded again while the customisation screen is wanted.</summary>
    public static void ReturnToCustomize(GameManager gm)
    {
        // Restores the panels without calling OpenCustomize, so the mode flags stay as they were
        // and the opening flash is not replayed.
        gm.home?.SetActive(true);
        // Survival has to be tested first: SetUpSurvival sets OnePlayer too, so the other order
        // would show the one player column.
        var column = gm.Survival ? MenuPanels.Column.Survival : gm.OnePlayer ? MenuPanels.Column.OnePlayer : MenuPanels.Column.TwoPlayers;
        MenuPanels.Apply(column);
    }

    /// <summary>
    /// Also used by SetUpDuel, so the label reads the same after a level change and on opening the
    /// screen. Level 4 gives "AI Lv4".
    /// </summary>
    public static string AiLabel(GameManager gm) => "AI Lv" + gm.AiLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);

    // Up from the highest wraps to 0; down from 0 wraps to the highest.
    static int Next(int value, int highest) => value >= highest ? 0 : value + 1;
    /// <summary>
    /// Testing below 1 catches 0 and negative values alike. With a highest of 25, 3 gives 2 and 0
    /// gives 25.
    /// </summary>
    static int Previous(int value, int highest) => value < 1 ? highest : value - 1;

    static void AddPlayer(GameManager gm)
    {
        // The name is set even when the game is not idle; the mode itself changes only past the
        // check below.
        gm.player2Te = "Player 2";
        if (!gm.Idle) return;
        gm.TwoPlayerSurvival = !gm.TwoPlayerSurvival;
        var panel = MenuPanels.First(ObjectNames.RedPanel);
        if (gm.TwoPlayerSurvival)
        {
            if (panel == null) return;
            // Inactive objects are included because the ones to switch on may be off.
            foreach (var s in GameObject.FindAll<skip>(includeInactive: true)) s.GameObject.SetActive(true);
            gm.OnePlayer = false;
            panel.GameObject.SetActive(true);
        }
        else
        {
            panel?.GameObject.SetActive(false);
            gm.OnePlayer = true;
        }
    }

    static void SetUpSurvival(GameManager gm)
    {
        Log.Debug("SURVIE");
        gm.home?.SetActive(true);
        // The bar is forced on here, and the heart buttons do nothing while Survival is set, so
        // they cannot turn it off again.
        gm.HealthBar = true;
        gm.OnePlayer = true;
        gm.Survival = true;
        MenuPanels.Apply(MenuPanels.Column.Survival);
        OpenCustomize(gm);
    }

    /// <summary>
    /// Survival is cleared and OnePlayer set before the customisation screen opens, so leftovers
    /// from an earlier mode do not carry over. The second name is the AI label or "Player 2".
    /// </summary>
    static void SetUpDuel(GameManager gm, bool onePlayer)
    {
        if (Rand.Range(0, ModeAdChance) == 0) gm.ShowAds();
        gm.home?.SetActive(true);
        gm.OnePlayer = onePlayer;
        gm.Survival = false;
        gm.player2Te = onePlayer ? AiLabel(gm) : "Player 2";
        MenuPanels.Apply(onePlayer ? MenuPanels.Column.OnePlayer : MenuPanels.Column.TwoPlayers);
        OpenCustomize(gm);
    }

    static void OpenCustomize(GameManager gm)
    {
        gm.CharCustomize = true;
        // Overlays that are switched off are searched too, and SwitchOn makes each one start
        // afresh.
        foreach (var flash in GameObject.FindAll<transitionInScene>(includeInactive: true)) SwitchOn(flash.GameObject);
    }

    static void Home(GameManager gm)
    {
        // Leaving a fight may bring an intermission; backing out of the customisation screen never does.
        bool fromFight = Engine.Scenes.ActiveScene.Name != Scenes.MenuScene.Name;
        // Survival is read here before it is cleared below. Leaving a survival fight shows an ad
        // without a draw; other fights depend on the random number.
        if (fromFight && (gm.Survival || Rand.Range(0, HomeAdChance) == 0)) gm.ShowAds();
        if (gm.Idle)
        {
            // The timer starts the way home, and the flags are cleared with it so the title is not
            // taken for the customisation screen.
            gm.TransitionTimerHome = GameManager.TransitionSteps;
            gm.home?.SetActive(false);
            gm.CharCustomize = false;
            gm.Survival = false;
        }
        else Log.Debug("Full BUG home");
        // Cleared whether or not the game is idle, unlike the flags above.
        gm.TwoPlayerSurvival = false;
    }

    /// <summary>
    /// A volume of exactly 0 stands for muted, and Settings.LoadInto relies on it to keep a muted
    /// game muted. With a maximum of 0.8, taps go 0.8, 0, 0.8.
    /// </summary>
    public static void ToggleSound(GameManager gm)
    {
        Log.Debug(" hit");
        if (gm.Volume != gm.VolumeMax)
        {
            gm.SoundStop?.SetActive(false);
            gm.Volume = gm.VolumeMax;
        }
        else
        {
            gm.SoundStop?.SetActive(true);
            gm.Volume = 0f;
            Log.Debug("Son = 0");
        }
    }

    static void Go(GameManager gm)
    {
        // The accessory check comes before the idle check, so a refusal is sounded and explained
        // even when the game is busy.
        if (RefusedBecause(gm) is { } reason)
        {
            gm.PlayMenuSound(gm.wrongSound);
            // Said on screen too: the sound alone is silent without a sound device.
            Refusal.Show(reason);
            return;
        }
        if (!gm.Idle) return;
        gm.CharCustomize = false;
        gm.TransitionTimerFight = GameManager.TransitionSteps;
        // This map is played with the health bar, whatever the hearts were set to.
        if (gm.map == HealthBarMap) gm.HealthBar = true;
        foreach (var fade in GameObject.FindAll<TransisionScene>(includeInactive: true)) SwitchOn(fade.GameObject);
    }

    /// <summary>Why Go is refused, or null: a side shows a locked accessory.</summary>
    static string? RefusedBecause(GameManager gm)
    {
        if (StartCheck()) return null;
        // Blue is looked at first, so when both sides show a locked accessory the message names
        // blue's. Otherwise red is the side at fault, since StartCheck has already failed.
        bool blue = GameObject.FindAll<SkinBleu>().Any(s => !s.Accessible && s.GetComponent<SpriteRenderer>() is { Enabled: true });
        int pick = blue ? gm.AccesorieB : gm.AccesorieR;
        return (blue ? "Blue" : "Red") + "'s " + Scenes.AccessoryShapes.Get(pick).Name + " is locked.\nPick another, or win rounds to unlock it.";
    }

    /// <summary>No locked accessory may be shown when a fight starts.</summary>
    public static bool StartCheck()
    {
        foreach (var marked in GameObject.FindAll<skin>())
        {
            var go = marked.GameObject;
            // An accessory whose sprite is disabled is not on show, so it cannot block the start
            // even when locked.
            if (go.GetComponent<SpriteRenderer>() is not { Enabled: true }) continue;
            if (go.GetComponent<SkinBleu>() is { Accessible: false }) return false;
            if (go.GetComponent<SkinRouge>() is { Accessible: false }) return false;
        }
        return true;
    }

    // An overlay reacts to being switched on; one that is already on is switched on afresh.
    static void SwitchOn(GameObject overlay)
    {
        overlay.SetActive(false);
        overlay.SetActive(true);
    }

    static void OpenLink(string url) => EngineHost.Current.Platform.OpenUrl(url);

    /// <summary>
    /// Searches the scene with inactive objects included, because the card to open is normally
    /// switched off. A missing card is ignored.
    /// </summary>
    static void ShowFirst(string name) =>
        Engine.Scenes.ActiveScene.FindAllObjects(includeInactive: true).FirstOrDefault(go => go.Name == name)?.SetActive(true);

    /// <summary>
    /// Switches every object of that name, not just the first, so duplicates stay in step.
    /// </summary>
    static void ShowNamed(string name, bool show)
    {
        foreach (var go in Engine.Scenes.ActiveScene.FindAllObjects(includeInactive: true))
            if (go.Name == name) go.SetActive(show);
    }

    static TextMesh? FindText(string name) => GameObject.Find(name)?.GetComponent<TextMesh>();

    static void ResetLabel(TextMesh? label)
    {
        // A scene without the label is accepted. Otherwise the text becomes fully transparent and
        // returns to its default size.
        if (label == null) return;
        label.Color = label.Color.WithAlpha(0f);
        label.FontSize = WeaponLabels.FontSize(WeaponLabels.DefaultSize);
    }

    static void Tint(GameObject? preview, Color color)
    {
        if (preview?.GetComponent<SpriteRenderer>() is { } sprite) sprite.Color = color;
    }
}
