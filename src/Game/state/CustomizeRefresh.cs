/*
 * Copies the picks held by the game state onto the objects of the customisation screen.
 * GameManager.OnStep calls Run while the "Menu" scene is active and CharCustomize is set, and Run
 * looks the objects up afresh each time, so a pick changed elsewhere shows at the next step with
 * no notice sent. Data flows mostly from the state to the screen, but Run also stores the previews
 * and weapon labels it finds in the state and can turn the health bar option on.
 */
using Hingefight.Engine;
using Hingefight.Game.Progression;
using Hingefight.Game.Scenes;
using Hingefight.Game.Arena;

namespace Hingefight.Game.State;

/// <summary>Redraws the customisation screen from the picks, every physics step while it is shown.</summary>
public static class CustomizeRefresh
{
    public const float LockedGhost = 0.25f; // the opacity of a locked accessory on the preview

    public static void Run(GameManager gm)
    {
        var scene = Engine.Scenes.ActiveScene;
        // Inactive objects must be in this list: the loops below switch objects off with
        // SetActive, and could not switch them on again if the search missed them.
        var everything = scene.FindAllObjects(includeInactive: true);

        ShowJoystickHint(gm, everything);
        foreach (var picture in GameObject.FindAll<map>(includeInactive: true))
            picture.GameObject.SetActive(gm.Survival ? picture.MapNum == ArenaTable.SurvivalArena : picture.MapNum == gm.map);
        // The box arena is fought on health bars ("Go" turns them on): the toggle says so before.
        if (!gm.Survival && gm.map == MenuControls.HealthBarMap) gm.HealthBar = true;
        // Runs after the health bar option is settled above, so a forced value shows in the same
        // step. One name takes the option and the other its opposite.
        foreach (var go in everything)
        {
            if (go.Name == "Vie On") go.SetActive(gm.HealthBar);
            else if (go.Name == "Vie Off") go.SetActive(!gm.HealthBar);
        }
        ShowOutlines(everything, "Outline Bleu", gm.Outline1, gm.skinColor);
        ShowOutlines(everything, "Outline Rouge", gm.Outline2, gm.skinColor2);

        gm.Skin1 = GameObject.Find(ObjectNames.BluePreview);
        TakeColor(gm.Skin1, gm.skinColor);

        // The red side is refreshed only while its panel is active; otherwise Skin2 and
        // WeaponRedText keep their last values.
        var redPanelFound = GameObject.Find(ObjectNames.RedPanel);
        foreach (var panel in GameObject.FindAll<MenuType>(includeInactive: true))
        {
            if (panel.GameObject.Name != ObjectNames.RedPanel || !panel.GameObject.ActiveInHierarchy) continue;
            if (redPanelFound == null) continue;
            RefreshRedHeader(gm);
            gm.Skin2 = GameObject.Find(ObjectNames.RedPreview);
            TakeColor(gm.Skin2, gm.skinColor2);
            gm.WeaponRedText = GameObject.Find(ObjectNames.RedWeaponText)?.GetComponent<TextMesh>();
            ShowWeapon(GameObject.FindAll<ArmeRouge>().Select(a => (a.GameObject, a.num)), gm.weaponR, gm.WeaponRedText);
            ShowAccessory(GameObject.FindAll<SkinRouge>().Select(s => (s.GameObject, s.num)), gm.AccesorieR, gm.skinColor2);
        }

        gm.WeaponBlueText = GameObject.Find(ObjectNames.BlueWeaponText)?.GetComponent<TextMesh>();
        ShowWeapon(GameObject.FindAll<ArmeBleu>().Select(a => (a.GameObject, a.num)), gm.weaponB, gm.WeaponBlueText);
        ShowAccessory(GameObject.FindAll<SkinBleu>().Select(s => (s.GameObject, s.num)), gm.AccesorieB, gm.skinColor);
    }

    /// <summary>
    /// With two players both hints are off. With one, LeftUser false gives "Righty" on and "Lefty"
    /// off.
    /// </summary>
    static void ShowJoystickHint(GameManager gm, List<GameObject> everything)
    {
        foreach (var go in everything)
        {
            if (go.GetComponent<SpriteRenderer>() == null) continue;
            if (go.Name == "Lefty") go.SetActive(gm.OnePlayer && gm.LeftUser);
            else if (go.Name == "Righty") go.SetActive(gm.OnePlayer && !gm.LeftUser);
        }
    }

    // The outline of a black fighter is drawn white so it stays visible.
    static void ShowOutlines(List<GameObject> everything, string name, bool on, Color body)
    {
        foreach (var go in everything)
        {
            if (go.Name != name || go.GetComponent<SpriteRenderer>() is not { } outline) continue;
            outline.Enabled = on;
            if (on) outline.Color = body == Color.Black ? Color.White : Color.Black;
        }
    }

    static void RefreshRedHeader(GameManager gm)
    {
        if (GameObject.Find(ObjectNames.Player2Text)?.GetComponent<TextMesh>() is { } text) text.Text = gm.player2Te;
        // The level button only means something against the computer.
        if (GameObject.Find(ObjectNames.AiLevel) is not { } level) return;
        // Collider and sprite go off together, so the hidden button takes no tap, while its object
        // stays active.
        if (level.GetComponent<Collider>() is { } collider) collider.Enabled = gm.OnePlayer;
        if (level.GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = gm.OnePlayer;
    }

    static void TakeColor(GameObject? preview, Color color)
    {
        if (preview?.GetComponent<SpriteRenderer>() is { } sprite && sprite.Color != color) sprite.Color = color;
    }

    /// <summary>
    /// All pictures are hidden before the match is shown, so a number without a picture leaves none
    /// visible, though the label is still written.
    /// </summary>
    static void ShowWeapon(IEnumerable<(GameObject Go, int Num)> pictures, int weapon, TextMesh? label)
    {
        // The query is lazy: the list keeps the two loops from running the scene search twice.
        var list = pictures.ToList();
        foreach (var (go, _) in list) SetSprite(go, false);
        foreach (var (go, num) in list)
            if (num == weapon) SetSprite(go, true);
        if (label == null) return;
        label.Text = WeaponLabels.Label(weapon);
        // A text with no size of its own leaves the label's font size as it was.
        if (WeaponLabels.SizeOf(label.Text) is int size) label.FontSize = WeaponLabels.FontSize(size);
        label.Color = Color.White;
    }

    // Accessory 1 is drawn in the body colour.
    static void ShowAccessory(IEnumerable<(GameObject Go, int Num)> pictures, int accessory, Color body)
    {
        var list = pictures.ToList();
        foreach (var (go, _) in list) SetSprite(go, false);
        foreach (var (go, num) in list)
        {
            if (num != accessory) continue;
            SetSprite(go, true);
            if (go.GetComponent<SpriteRenderer>() is not { } sprite) continue;
            // A locked accessory is not worn: a faint ghost beside the lock badge shows what is to be won.
            bool locked = go.GetComponent<SkinBleu>() is { Accessible: false } || go.GetComponent<SkinRouge>() is { Accessible: false };
            var worn = accessory == 1 ? body : Color.White;
            sprite.Color = locked ? worn.WithAlpha(LockedGhost) : worn;
            // The renderer keeps its colours between steps, so full opacity is written back too;
            // otherwise an accessory once locked would keep a faint outline.
            sprite.OutlineColor = sprite.OutlineColor.WithAlpha(locked ? LockedGhost : 1f);
        }
    }

    /// <summary>
    /// Switches the renderer and not the object, because the weapon and accessory searches in Run
    /// do not ask for inactive objects.
    /// </summary>
    static void SetSprite(GameObject go, bool on)
    {
        if (go.GetComponent<SpriteRenderer>() is { } sprite) sprite.Enabled = on;
    }
}
