/*
 * Drives the menu through MenuHost and reads the outcome from GameManager, the scene's objects,
 * the log and the recording platform. Tests of the customisation screen start from
 * OnePlayerScreen, while those of the title and of survival build their own MenuHost. A tap
 * includes one frame, so GameManager's values can be checked straight after it; labels, markers
 * and screen changes mostly get further steps first. Values are often written straight into
 * GameManager to reach a case that would take many taps. MenuAdsTests checks in the same way that
 * going home asks for no ad.
 */
using Hingefight.Engine;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;
using Hingefight.Game.Arena;

namespace Hingefight.Game.Tests.Menu;

/// <summary>The menu through real taps: a finger at a button's place on the screen.</summary>
public class MenuControlsTests
{
    /// <summary>
    /// "Player1" is a tag and not an object name, hence TapTag. The two steps let the customisation
    /// screen replace the title before a test looks for its buttons. The caller disposes the host.
    /// </summary>
    static MenuHost OnePlayerScreen(Action<EngineHost>? beforeLoad = null)
    {
        var m = new MenuHost(beforeLoad: beforeLoad);
        m.TapTag("Player1");
        m.Host.Steps(2);
        return m;
    }

    [Fact]
    public void Go_loads_the_fight_once_on_the_39th_step_with_the_score_cleared()
    {
        using var m = OnePlayerScreen();
        // Scores other than zero, so that the (0, 0) checked after the load proves a reset.
        m.Gm.GaucheVictory = 4;
        m.Gm.DroiteVictory = 1;
        int loads = m.Host.Scenes.LoadCount;

        m.Tap("Go");
        // Read after the tap's own frame, so the 39 steps are counted from the end of that frame.
        long tapped = m.Host.Clock.StepCount;
        Assert.Equal(GameManager.TransitionSteps, m.Gm.TransitionTimerFight);
        while (m.Host.Scenes.ActiveScene.Name != "game") m.Host.Steps(1);

        Assert.Equal(39, m.Host.Clock.StepCount - tapped);
        Assert.Equal((0, 0), (m.Gm.GaucheVictory, m.Gm.DroiteVictory));
        Assert.False(m.Gm.CharCustomize);
        // Longer than the whole transition, so a timer that fired a second time would show up as a
        // second load.
        m.Host.Steps(60);
        Assert.Equal(loads + 1, m.Host.Scenes.LoadCount);
    }

    /// <summary>
    /// Each row holds the button, the value to start from, how to read the result, and the value
    /// expected after one tap. Most rows cross an end: map 28 goes to 0 by "map+", and 0 goes to 28
    /// by "map-". "WeaponRed-" from 1 and "accessR+" from 24 stop on the end itself, which shows
    /// that 0 and 25 can be picked. AiLevel has a single button and goes from 9 back to 1, so 0 is
    /// not part of its round.
    /// </summary>
    public static TheoryData<string, Action<GameManager>, Func<GameManager, int>, int> Wraps => new()
    {
        { "AiLevel", gm => gm.AiLevel = 9, gm => gm.AiLevel, 1 },
        { "map+", gm => gm.map = 28, gm => gm.map, 0 },
        { "map-", gm => gm.map = 0, gm => gm.map, 28 },
        { "WeaponBlue-", gm => gm.weaponB = 0, gm => gm.weaponB, 28 },
        { "WeaponBlue+", gm => gm.weaponB = 28, gm => gm.weaponB, 0 },
        { "WeaponRed-", gm => gm.weaponR = 1, gm => gm.weaponR, 0 },
        { "accessB+", gm => gm.AccesorieB = 25, gm => gm.AccesorieB, 0 },
        { "accessB-", gm => gm.AccesorieB = 0, gm => gm.AccesorieB, 25 },
        { "accessR+", gm => gm.AccesorieR = 24, gm => gm.AccesorieR, 25 },
        { "skinB+", gm => gm.player1Skin = 13, gm => gm.player1Skin, 0 },
        { "skinB-", gm => gm.player1Skin = 0, gm => gm.player1Skin, 13 },
        { "skinY+", gm => gm.player2Skin = 13, gm => gm.player2Skin, 0 },
    };

    [Theory]
    [MemberData(nameof(Wraps))]
    public void Pickers_wrap_around_at_both_ends(string button, Action<GameManager> from, Func<GameManager, int> read, int expected)
    {
        using var m = OnePlayerScreen();
        // Written once the screen is up, so the tap is the only thing that acts on the start
        // value.
        from(m.Gm);

        m.Tap(button);

        Assert.Equal(expected, read(m.Gm));
    }

    [Fact]
    public void The_labels_and_colours_follow_the_picks()
    {
        using var m = OnePlayerScreen();
        // All three picks start at an end, so one tap wraps each: weapon 0 to 28, level 9 to 1,
        // skin 13 to 0.
        m.Gm.weaponB = 0;
        m.Gm.AiLevel = 9;
        m.Gm.player1Skin = 13;

        m.Tap("WeaponBlue-");
        m.Tap("AiLevel");
        m.Tap("skinB+");
        // The texts and sprites are brought up to date by a step, not by the tap that changes the
        // pick.
        m.Host.Steps(1);

        var label = m.Find("Text B weapon").GetComponent<TextMesh>()!;
        Assert.Equal("Shuriken", label.Text);
        Assert.Equal(Color.White, label.Color);
        Assert.Equal("AI Lv1", m.Find("Text Player2").GetComponent<TextMesh>()!.Text);
        Assert.Equal(Color.White, m.Gm.skinColor);
        Assert.Equal(Color.White, m.Find("Stick Bleu").GetComponent<SpriteRenderer>()!.Color);
        Assert.Contains("WHITE", m.Host.Log.Lines);

        // Skin 0 wraps back to 13, whose colour is full red and blue without green.
        m.Tap("skinB-");
        Assert.Equal(new Color(1, 0, 1), m.Gm.skinColor);
        // Set without a tap: the label follows the value itself, whoever changed it.
        m.Gm.weaponB = 23;
        m.Host.Steps(1);
        Assert.Equal("Infinity Gauntlet", label.Text);
        Assert.Equal(WeaponLabels.FontSize(15), label.FontSize);
    }

    [Fact]
    public void The_arena_picker_counts_its_arenas_one_to_twenty_eight_without_a_gap()
    {
        using var m = OnePlayerScreen();
        var title = m.Find("Arena Title").GetComponent<TextMesh>()!;
        // The walk starts on the random entry, whose title has no number and so could not be
        // parsed in the loop.
        m.Gm.map = ArenaTable.RandomArena;
        m.Host.Steps(1);
        Assert.Equal("Random arena", title.Text);

        var numbers = new List<int>();
        // The picker's round has 29 values, 0 to 28, and one of them is random. 28 taps therefore
        // visit each numbered arena once and stop just before random comes up again.
        for (int i = 0; i < ArenaTable.HighestArena; i++)
        {
            m.Tap("map+");
            m.Host.Steps(1);
            // The number is the part of the title before its first dot.
            numbers.Add(int.Parse(title.Text[..title.Text.IndexOf('.')], System.Globalization.CultureInfo.InvariantCulture));
        }
        // Random sits between the 21st and the 22nd, so the walk reads 22 to 28, then 1 to 21.
        Assert.Equal([.. Enumerable.Range(22, 7), .. Enumerable.Range(1, 21)], numbers);
    }

    [Theory]
    [InlineData("Fight", true)]
    [InlineData("Player1", false)]
    public void Survival_says_its_health_bars_are_always_on_instead_of_showing_a_switch_that_does_not_answer(string mode, bool survival)
    {
        // The modes are reached in two ways: "Fight" is an object's name, "Player1" is a tag.
        using var m = new MenuHost();
        if (survival) m.Tap(mode);
        else m.TapTag(mode);
        m.Host.Steps(2);

        // The collider picks out the row that answers taps, by the same test that MenuHost.Tap
        // uses.
        var row = m.Host.Scenes.ActiveScene.FindAllObjects().First(o => o.Name == "Coeur1" && o.GetComponent<Collider>() != null);
        bool switchShown = row.GetComponentsInChildren<SpriteRenderer>().Any(r => r.GameObject.Name is "Vie On" or "Vie Off");
        bool saysAlwaysOn = row.GetComponentsInChildren<TextMesh>().Any(t => t.Text == "always on");
        // Exactly one of the two must be there: the switch in a duel, the words in survival.
        Assert.Equal((!survival, survival), (switchShown, saysAlwaysOn));
    }

    [Fact]
    public void Arena_arrows_do_nothing_in_survival_and_its_picture_is_the_course()
    {
        using var m = new MenuHost();
        m.Tap("Fight");
        m.Host.Steps(2);
        // An end value, so a working arrow would be noticed either way: "map+" would give 0 and
        // "map-" 27.
        m.Gm.map = 28;

        foreach (var arrows in new[] { "map+", "map-" })
        {
            // The search includes inactive objects, so an arrow is found even where survival hides
            // it. The touch then goes straight to checkTouch at the arrow's place, because Tap
            // looks the button up without asking for inactive ones.
            var button = m.Host.Scenes.ActiveScene.FindAllObjects(includeInactive: true).First(o => o.Name == arrows);
            m.Gm.checkTouch(new System.Numerics.Vector3(Camera.Main!.WorldToScreen(button.Transform.Position), 0));
        }
        m.Host.Steps(1);

        Assert.Equal(28, m.Gm.map);
        var shown = GameObject.FindAll<map>().Select(p => p.MapNum).ToList();
        // One picture in all, so no arena preview is left beside the course.
        Assert.Equal([ArenaTable.SurvivalArena], shown);
        Assert.Contains("SURVIE", m.Host.Log.Lines);
    }

    [Fact]
    public void A_shown_locked_accessory_refuses_Go_with_the_refusal_sound_and_says_why()
    {
        using var m = OnePlayerScreen();
        m.Host.Frames(30); // the skin manager reads the owned set after 0.1 s
        m.Gm.AccesorieB = 5; // won with skin bit 2, which a fresh install does not own
        m.Host.Steps(15);

        Assert.True(m.Find("VerrouBleu").ActiveSelf);
        // Drops the sounds made on the way here, so the list below holds only what this Go played.
        m.Host.Audio.ClearPlayed();
        m.Tap("Go");

        // A timer at 0 means that no transition to the fight has begun.
        Assert.Equal(0, m.Gm.TransitionTimerFight);
        Assert.True(m.Gm.CharCustomize);
        Assert.Equal([Sounds.Refusal.Name], m.Host.Audio.Played.Select(p => p.ClipName));
        // Said on screen, over the screen, which waits behind the card until OK.
        Assert.Equal("Blue's Top hat is locked.", m.Find("Refusal reason").GetComponent<TextMesh>()!.Text);
        // With the card still open, a second Go must not get through to the button behind it.
        m.Tap("Go");
        Assert.Equal(0, m.Gm.TransitionTimerFight);
        m.Tap("Refusal OK");
        Assert.False(m.Host.Input.Cards.Any);

        m.Gm.AccesorieB = 3; // free
        m.Host.Steps(15);
        // The lock follows the accessory worn, so it goes away without another tap on the picker.
        Assert.Null(GameObject.Find("VerrouBleu"));
        m.Tap("Go");
        Assert.Equal(GameManager.TransitionSteps, m.Gm.TransitionTimerFight);
    }

    [Theory]
    [InlineData(Match.PressBy.Key)]
    [InlineData(Match.PressBy.Pad)]
    [InlineData(Match.PressBy.Click)]
    public void The_refusal_card_closes_on_OK_by_key_pad_or_click_and_the_press_goes_no_further(Match.PressBy how)
    {
        using var m = OnePlayerScreen();
        m.Host.Frames(30);
        m.Gm.AccesorieB = 5; // locked on a fresh install
        m.Host.Steps(15);
        // Go by the keyboard (the screen's focus starts on it), so that the focus rests on Go behind the card.
        m.Press(Key.Enter);
        var card = m.Find(Refusal.CardName).GetComponent<Card>()!;
        Assert.Same(card, m.Host.Input.Cards.Top);
        // OK lies over the outline toggles: a click must not reach them.
        var ok = card.buttons.Single(b => b.Name == MenuScene.RefusalOk);
        var under = Physics.OverlapPointAll(ok.Transform.Position).Select(c => c.GameObject.Name).ToList();
        // Makes sure the test means something: if no outline toggle lay under OK, the unchanged
        // outlines checked below would prove nothing.
        Assert.Contains(under, n => n.StartsWith("Outline"));
        var outlines = (m.Gm.Outline1, m.Gm.Outline2);

        Match.CardDriver.Choose(m.Host, card, MenuScene.RefusalOk, how);
        // Gives a press that leaked through the card time to take effect before the checks.
        m.Host.Steps(5);

        Assert.Null(GameObject.Find(Refusal.CardName));
        Assert.False(m.Host.Input.Cards.Any);
        Assert.Equal(0, m.Gm.TransitionTimerFight); // the OK did not press Go behind it
        Assert.Equal(outlines, (m.Gm.Outline1, m.Gm.Outline2));
        Assert.True(m.Gm.CharCustomize);
    }

    [Fact]
    public void Go_on_the_health_bar_arena_turns_health_bars_on()
    {
        using var m = OnePlayerScreen();
        // Turns the bars off first, so that the final true can only come from Go.
        m.Tap("Coeur1");
        Assert.False(m.Gm.HealthBar);
        // The "Vie On" and "Vie Off" objects change over in the step after the switch.
        m.Host.Steps(1);
        Assert.NotNull(GameObject.Find("Vie Off"));
        Assert.Null(GameObject.Find("Vie On"));
        m.Gm.map = MenuControls.HealthBarMap;

        m.Tap("Go");

        Assert.True(m.Gm.HealthBar);
    }

    [Fact]
    public void The_outline_preview_is_white_around_a_black_fighter_and_black_otherwise()
    {
        using var m = OnePlayerScreen();
        // The name alone may match several objects, so the one with a SpriteRenderer is taken;
        // Single fails if there are two. Inactive ones are searched too.
        var outline = m.Host.Scenes.ActiveScene.FindAllObjects(true)
            .Where(o => o.Name == "Outline Bleu").Select(o => o.GetComponent<SpriteRenderer>()).Single(r => r != null)!;

        m.Gm.skinColor = Color.Black;
        m.Host.Steps(1);
        Assert.Equal(Color.White, outline.Color);
        // Dark but not black: the white outline is kept for pure black alone.
        m.Gm.skinColor = new Color(0.1f, 0.2f, 0.5f);
        m.Host.Steps(1);
        Assert.Equal(Color.Black, outline.Color);

        // Tap picks the object of this name that has a collider; switching the outline off also
        // disables the preview's renderer.
        m.Tap("Outline Bleu");
        m.Host.Steps(1);
        Assert.False(m.Gm.Outline1);
        Assert.False(outline.Enabled);
    }

    [Fact]
    public void Muting_shows_the_marker_and_unmuting_restores_the_full_volume()
    {
        using var m = new MenuHost();
        // Read before muting, as the value that unmuting has to bring back.
        float full = m.Gm.VolumeMax;

        m.TapTag("son");
        Assert.Equal(0f, m.Gm.Volume);
        Assert.NotNull(GameObject.Find("SoundStop"));
        Assert.Contains("Son = 0", m.Host.Log.Lines);

        m.TapTag("son");
        Assert.Equal(full, m.Gm.Volume);
        Assert.Null(GameObject.Find("SoundStop"));
    }

    [Fact]
    public void M_and_the_speaker_button_share_one_mute_which_the_marker_follows()
    {
        using var m = new MenuHost();
        float full = m.Gm.VolumeMax;

        // Both orders are tried: muted by the key and released by the button, then the other way
        // round. With two separate mutes, the second press would leave the volume at 0.
        m.Press(Key.M);
        Assert.Equal(0f, m.Gm.Volume);
        Assert.NotNull(GameObject.Find("SoundStop"));

        m.TapTag("son"); // the button undoes the key's mute, not a second one of its own
        Assert.Equal(full, m.Gm.Volume);
        Assert.Null(GameObject.Find("SoundStop"));

        m.TapTag("son");
        m.Press(Key.M);
        Assert.Equal(full, m.Gm.Volume);
        Assert.Null(GameObject.Find("SoundStop"));
    }

    [Fact]
    public void Home_during_a_transition_only_logs_and_clears_two_player_survival()
    {
        using var m = OnePlayerScreen();
        // Starts the transition to the fight, so that Home is tapped while it runs.
        m.Tap("Go");
        m.Gm.TwoPlayerSurvival = true;

        m.TapTag("home");

        Assert.Contains("Full BUG home", m.Host.Log.Lines);
        Assert.False(m.Gm.TwoPlayerSurvival);
        // Home's own transition must not start on top of the one under way.
        Assert.Equal(0, m.Gm.TransitionTimerHome);
    }

    [Fact]
    public void Mode_buttons_are_ignored_while_a_transition_runs()
    {
        using var m = new MenuHost();
        // Stands for a running transition without having to tap Home first.
        m.Gm.TransitionTimerHome = 10;

        m.TapTag("Player2");
        m.Tap("Fight");

        Assert.False(m.Gm.CharCustomize);
        Assert.False(m.Gm.Survival);
    }

    [Fact]
    public void A_second_survival_player_joins_and_leaves()
    {
        using var m = new MenuHost();
        m.Tap("Fight");
        m.Host.Steps(2);
        // The right-hand fighter is missing until a second player joins, so its presence shows the
        // join on screen.
        Assert.Null(GameObject.Find("Player Droite"));

        m.Tap("AddPlayer");
        Assert.True(m.Gm.TwoPlayerSurvival);
        Assert.False(m.Gm.OnePlayer);
        Assert.NotNull(GameObject.Find("Player Droite"));
        Assert.NotNull(GameObject.Find("Survival Partner"));

        // The same button undoes the join, and OnePlayer has to come back along with it.
        m.Tap("AddPlayer");
        Assert.False(m.Gm.TwoPlayerSurvival);
        Assert.True(m.Gm.OnePlayer);
        Assert.Null(GameObject.Find("Player Droite"));
    }

    [Fact]
    public void Links_open_their_addresses()
    {
        using var m = new MenuHost();
        m.TapTag("Privacy");
        m.TapTag("MoreGame");
        m.Tap("Twitter Bouton");
        m.Tap("Youtube Bouton");
        m.Tap("Rate Bouton");

        // Each link its own page: the privacy policy, the maker's games, the page to rate the game.
        Assert.Equal([MenuScene.PrivacyLink, MenuScene.StoreLink, MenuScene.SocialLink, MenuScene.VideoLink, MenuScene.RateLink], m.Platform.OpenedUrls);
        // Five links were tapped, yet just three of these log lines are expected.
        Assert.Equal(3, m.Host.Log.Lines.Count(l => l == "Privacy"));
    }

    [Fact]
    public void Weapons_in_the_fight_return_to_the_customisation_screen_with_every_pick_kept()
    {
        using var m = OnePlayerScreen();
        // Both picks are moved off their starting values, so a return that reset them would be
        // noticed.
        m.Tap("WeaponBlue+");
        m.Tap("map-");
        (int weapon, int arena) = (m.Gm.weaponB, m.Gm.map);
        m.Tap("Go");
        // Enough for the transition, which loads the fight 39 steps after the tap.
        m.Host.Steps(45);
        Assert.Equal("game", m.Host.Scenes.ActiveScene.Name);

        m.Press(Key.Escape); // the fight's pause card holds the way back
        m.Tap("Weaponize");
        m.Host.Steps(45);

        Assert.Equal("Menu", m.Host.Scenes.ActiveScene.Name);
        Assert.True(m.Gm.CharCustomize);
        Assert.NotNull(GameObject.Find("Player Gauche"));
        // The same scene opens on the customisation screen and not on its title, because
        // CharCustomize is set.
        Assert.Null(GameObject.Find("Titre"));
        Assert.NotNull(GameObject.Find("Home Button"));
        Assert.Equal((weapon, arena), (m.Gm.weaponB, m.Gm.map));
        Assert.Equal(WeaponLabels.Label(weapon), m.Find("Text B weapon").GetComponent<TextMesh>()!.Text);
    }

    [Fact]
    public void Home_from_the_customisation_screen_returns_to_the_title()
    {
        using var m = OnePlayerScreen();
        m.TapTag("home");
        // The flag drops with the tap itself, while the title only appears once the transition has
        // run.
        Assert.False(m.Gm.CharCustomize);
        m.Host.Steps(45);

        Assert.Equal("Menu", m.Host.Scenes.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("Titre"));
        Assert.Null(GameObject.Find("Player Gauche"));
        Assert.Null(GameObject.Find("Home Button"));
    }
}

/// <summary>
/// Uses the recording platform's interstitials, so an ad can be made ready without a real ad
/// service.
/// </summary>
public class MenuAdsTests
{
    [Fact]
    public void Backing_out_of_the_customisation_screen_asks_for_no_interstitial()
    {
        using var m = new MenuHost();
        m.Tap("Fight");
        m.Host.Steps(2);
        // The interstitial of the ad glue on "Admob" (the second ad component keeps one of its own).
        m.Platform.Interstitials.Last(a => a.UnitId == m.Find("Admob").GetComponent<Hingefight.Game.Services.Admobs>()!.interstitialUnitId).IsLoaded = true;

        m.TapTag("home");

        Assert.DoesNotContain("Showroi", m.Host.Log.Lines);
        // Shows that Home was accepted, so the missing ad is not due to a tap that did nothing.
        Assert.True(m.Gm.TransitionTimerHome > 0);
    }
}
