/*
 * Opens a real fight, puts a card over it and presses the card's buttons through CardDriver, then
 * reads the outcome from the host's card stack, its paused flag, the scene's objects and the
 * stored keys. Fight builds the host, and OpenPause brings up the pause card that several tests
 * start from. Two kinds of card are covered: the game's own Card components, found in the scene,
 * and the platform's cards, held by a StandInPlatform. The latter need platform.Update called by
 * hand between loading and showing, and again after an answer, because host.Frame is not relied on
 * for that.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Match;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;
using Hingefight.Harness;

namespace Hingefight.Game.Tests.Match;

/// <summary>
/// Every card over a fight takes its own input: each button pressed by key, by pad and by click
/// does its job with the blue fighter standing right behind it, and the fight gets no press the
/// card answered.
/// </summary>
public class CardTests
{
    /// <summary>
    /// The seed is fixed so that runs repeat. The default 80 steps put the fight under way before a
    /// card opens; the lesson test passes 0, since it must see the very first frame.
    /// </summary>
    static EngineHost Fight(IPlatform? platform = null, bool survival = false, bool interactive = false, int steps = 80)
    {
        var host = FightFixture.Open(new EngineHost(new EngineOptions { Seed = 1, Platform = platform, Interactive = interactive }), gm =>
        {
            gm.OnePlayer = true;
            gm.Survival = survival;
        });
        if (steps > 0) host.Steps(steps);
        return host;
    }

    static Card PauseCard(EngineHost host) => host.Scenes.ActiveScene.Find("Pause card")!.GetComponent<Card>()!;
    /// <summary>
    /// Gives null when nothing of that name is in the active scene, which is how the tests tell
    /// that a card is closed.
    /// </summary>
    static GameObject? Shown(EngineHost host, string name) => host.Scenes.ActiveScene.Find(name);

    /// <summary>Whether the pause button is drawn: it hides under any card, whose edge it would stick out of.</summary>
    static bool PauseButtonDrawn(EngineHost host) =>
        host.Scenes.ActiveScene.Find(FightPause.PauseButtonName)!.GetComponentsInChildren<SpriteRenderer>(true).All(r => r.Enabled);

    /// <summary>
    /// CardDriver.Key runs one frame with the key down and one with it up, so the card is open and
    /// P is released by the time it is returned.
    /// </summary>
    static Card OpenPause(EngineHost host)
    {
        CardDriver.Key(host, Key.P);
        Assert.True(host.Paused);
        return PauseCard(host);
    }

    /// <summary>
    /// Five buttons by three ways of pressing make 15 cases. The names must match those of the
    /// card's button objects, as they are looked up by name.
    /// </summary>
    public static IEnumerable<object[]> PauseButtons() =>
        from b in new[] { FightPause.ResumeName, FightPause.ControlsName, FightPause.SettingsName, "Weaponize", "Home" }
        from how in Enum.GetValues<PressBy>()
        select new object[] { b, how };

    [Theory]
    [MemberData(nameof(PauseButtons))]
    public void Each_pause_button_does_its_job_with_a_fighter_behind_it(string button, PressBy how)
    {
        using var host = Fight();
        var card = OpenPause(host);
        var target = card.buttons.First(b => b.Name == button);
        // Done after the pause, so the fight takes no step that would carry the fighter away from
        // the button again.
        CardDriver.FighterUnder(host, target.Transform.Position);

        // For key and pad, the driver counts Down presses from the card's present focus, wrapping
        // round: from index 4 to index 0 of 5 buttons is ((0 - 4) % 5 + 5) % 5 = 1 press.
        CardDriver.Choose(host, card, button, how);

        var gm = GameManager.instance!;
        switch (button)
        {
            case FightPause.ResumeName:
                Assert.False(host.Paused);
                Assert.Null(Shown(host, "Pause card"));
                Assert.True(PauseButtonDrawn(host));
                break;
            case FightPause.ControlsName:
                Assert.Same(Shown(host, "Lesson card")!.GetComponent<Card>(), host.Input.Cards.Top);
                break;
            case FightPause.SettingsName:
                Assert.Same(Shown(host, "Settings card")!.GetComponent<Card>(), host.Input.Cards.Top);
                break;
            default:
                // Weaponize and Home share one way out, a countdown that leaves the fight, and
                // differ only in CharCustomize. The fight must be unpaused, or the countdown would
                // not run.
                Assert.True(gm.TransitionTimerHome > 0, "no countdown to leave the fight");
                Assert.Equal(button == "Weaponize", gm.CharCustomize);
                Assert.False(host.Paused);
                break;
        }
    }

    [Fact]
    public void The_view_holds_still_under_the_pause_card_and_follows_again_after_it()
    {
        using var host = Fight();
        OpenPause(host);
        var cam = Camera.Main!.Transform;
        var held = cam.Position;
        // Blue's chest goes 6 units to the right of the view's centre, far enough that a camera
        // still following would move within the 30 frames.
        CardDriver.FighterUnder(host, held + new Vector2(6f, 0f));
        host.Frames(30);
        Assert.Equal(held, cam.Position); // the card's buttons stay under the pointer

        CardDriver.Key(host, Key.Escape);
        host.Frames(30);
        // The view need not have arrived after 30 frames, so more than one unit of travel toward
        // the fighter is enough.
        Assert.True(cam.Position.X > held.X + 1f, "the view no longer follows the fighter");
    }

    [Theory]
    [InlineData(PressBy.Key)]
    [InlineData(PressBy.Pad)]
    [InlineData(PressBy.Click)]
    public void The_lesson_and_the_settings_close_back_to_the_pause_card(PressBy how)
    {
        using var host = Fight();
        var pause = OpenPause(host);
        CardDriver.Choose(host, pause, FightPause.ControlsName, how);
        var lesson = (Card)host.Input.Cards.Top!;
        CardDriver.Choose(host, lesson, LessonCard.CloseName, how);
        // The same Card object must be on top again, not a second pause card. Its focus stays
        // wherever the last choice left it, which the driver allows for in the next one.
        Assert.Same(pause, host.Input.Cards.Top);

        CardDriver.Choose(host, pause, FightPause.SettingsName, how);
        var settings = (Card)host.Input.Cards.Top!;
        CardDriver.Choose(host, settings, SettingsRows.DoneName, how);
        Assert.Same(pause, host.Input.Cards.Top);
        Assert.True(host.Paused);

        // Esc on the pause card is Resume, and the fight's Esc does not pause it again at once.
        CardDriver.Key(host, Key.Escape);
        Assert.False(host.Paused);
        Assert.False(host.Input.Cards.Any);
    }

    [Theory]
    [InlineData(PressBy.Key)]
    [InlineData(PressBy.Pad)]
    [InlineData(PressBy.Click)]
    public void Settings_buttons_change_and_store_the_volumes_full_screen_smooth_edges_and_keys(PressBy how)
    {
        using var host = Fight();
        var pause = OpenPause(host);
        // The way in is by key in each case; only the presses on the settings card itself vary
        // with how.
        CardDriver.Choose(host, pause, FightPause.SettingsName, PressBy.Key);
        var card = (Card)host.Input.Cards.Top!;
        var gm = GameManager.instance!;

        CardDriver.Choose(host, card, SettingsRows.MusicDown, how);
        CardDriver.Choose(host, card, SettingsRows.EffectsDown, how);
        CardDriver.Choose(host, card, SettingsRows.EffectsDown, how);
        // One press takes the music to 0.9 and two take the effects to 0.8. The stored values and
        // the running game's are both checked, since a change has to be heard at once and kept.
        Assert.Equal((0.9f, 0.8f), (StoredKeys.MusicVolume.Get(), StoredKeys.EffectsVolume.Get()));
        Assert.Equal((0.9f, 0.8f, 0.8f), (gm.MusicMax, gm.VolumeMax, gm.Volume));

        CardDriver.Choose(host, card, SettingsRows.FullScreenName, how);
        Assert.True(Settings.FullScreen);

        // Smooth edges go round automatic, on and off, stored for the next start, which the card says.
        var smooth = Shown(host, SettingsRows.AntiAliasingName + " label")!.GetComponent<TextMesh>()!;
        // Before the first press no value is stored at all. The full round ends on Auto again, but
        // with -1 stored, so automatic can be either a missing key or -1.
        Assert.Equal(("Auto", false), (smooth.Text, StoredKeys.AntiAliasing.Exists));
        CardDriver.Choose(host, card, SettingsRows.AntiAliasingName, how);
        Assert.Equal(("On", 1), (smooth.Text, StoredKeys.AntiAliasing.Get()));
        Assert.Contains("next starts", Shown(host, "Settings message")!.GetComponent<TextMesh>()!.Text);
        CardDriver.Choose(host, card, SettingsRows.AntiAliasingName, how);
        Assert.Equal(("Off", 0), (smooth.Text, StoredKeys.AntiAliasing.Get()));
        CardDriver.Choose(host, card, SettingsRows.AntiAliasingName, how);
        Assert.Equal(("Auto", -1), (smooth.Text, StoredKeys.AntiAliasing.Get()));

        // Blue's up becomes I; then red's left, asked for blue's I, is refused with the reason.
        CardDriver.Choose(host, card, SettingsRows.BlueKeyPrefix + "0", how);
        // After a key button is chosen, the next key pressed becomes the binding. Index 0 is up
        // and index 1 is left, so only the first of blue's four keys changes here.
        CardDriver.Key(host, Key.I);
        Assert.Equal(new StickKeys(Key.I, Key.A, Key.S, Key.D), host.Input.Sticks.KeysOf(0));
        Assert.Equal("I A S D", StoredKeys.KeysBlue.Get());
        CardDriver.Choose(host, card, SettingsRows.RedKeyPrefix + "1", how);
        CardDriver.Key(host, Key.I);
        // A refused key leaves red's whole set as it was, so it still equals the default one.
        Assert.Equal(Hingefight.Game.Fighter.SteeringKeys.Red, host.Input.Sticks.KeysOf(1));
        Assert.Contains("already steers blue", Shown(host, "Settings message")!.GetComponent<TextMesh>()!.Text);

        CardDriver.Choose(host, card, SettingsRows.ResetName, how);
        Assert.Equal(Hingefight.Game.Fighter.SteeringKeys.Blue, host.Input.Sticks.KeysOf(0));
    }

    public static IEnumerable<object[]> EndButtons() =>
        from b in new[] { "Replay Survival", "Watch Video", "Home" }
        from how in Enum.GetValues<PressBy>()
        select new object[] { b, how };

    [Theory]
    [MemberData(nameof(EndButtons))]
    public void Each_button_of_a_survival_run_end_does_its_job_with_the_fighter_frozen_behind_it(string button, PressBy how)
    {
        // With ads enabled the end card can offer its video and Home can bring the intermission;
        // both cases below depend on this platform.
        var platform = new StandInPlatform(adsEnabled: true, "Hingefight", _ => { });
        using var host = Fight(platform, survival: true);
        platform.Update(0f);
        // Emptying blue's bar by hand ends the run. The two steps after it let the end be noticed
        // and the card put up.
        host.Scenes.ActiveScene.Find("Barre vert")!.GetComponent<barre>()!.Hp = 0f;
        host.Steps(2);
        // One of the card's buttons bears this name too, so the button to press is taken from
        // card.buttons and not from a search of the scene.
        var card = host.Scenes.ActiveScene.Find("Replay Survival")!.GetComponent<Card>()!;
        Assert.Same(card, host.Input.Cards.Top);
        Assert.False(PauseButtonDrawn(host));
        var target = card.buttons.First(b => b.Name == button);
        CardDriver.FighterUnder(host, target.Transform.Position);
        // Kept so that a replay can be told from the old run: the reloaded scene has the same role
        // but must be another object.
        var scene = host.Scenes.ActiveScene;

        // Esc on the end card is its Home, never the pause card behind it.
        CardDriver.Choose(host, card, button, how);

        Assert.Null(Shown(host, "Pause card"));
        switch (button)
        {
            case "Replay Survival":
                Assert.NotSame(scene, host.Scenes.ActiveScene);
                break;
            case "Watch Video":
                Assert.Equal(PlatformCardKind.RewardedVideo, platform.ActiveCard?.Kind);
                // Skipped, the video pays nothing: the run stays over.
                CardDriver.Key(host, Key.Escape);
                platform.Update(0f);
                host.Frames(3);
                Assert.Null(platform.ActiveCard);
                // A reward would have refilled the bar, so an empty one shows that none was given.
                Assert.Equal(0f, host.Scenes.ActiveScene.Find("Barre vert")!.GetComponent<barre>()!.Hp);
                break;
            case "Home":
                Assert.True(GameManager.instance!.TransitionTimerHome > 0);
                // Home from a survival run always brings the intermission.
                Assert.Equal(PlatformCardKind.Interstitial, platform.ActiveCard?.Kind);
                break;
        }
    }

    [Fact]
    public void Esc_on_the_survival_end_card_goes_home_and_opens_no_pause()
    {
        using var host = Fight(survival: true);
        host.Scenes.ActiveScene.Find("Barre vert")!.GetComponent<barre>()!.Hp = 0f;
        host.Steps(2);
        CardDriver.Key(host, Key.Escape);
        Assert.Null(Shown(host, "Pause card"));
        Assert.True(GameManager.instance!.TransitionTimerHome > 0);
    }

    /// <summary>
    /// Three kinds of card, with both of the review card's buttons, by three ways of pressing: 12
    /// cases. The kind travels as a string and is parsed back into the enum in the test.
    /// </summary>
    public static IEnumerable<object[]> PlatformButtons() =>
        from c in new[] { ("Interstitial", 0), ("RewardedVideo", 0), ("Review", 0), ("Review", 1) }
        from how in Enum.GetValues<PressBy>()
        select new object[] { c.Item1, c.Item2, how };

    [Theory]
    [MemberData(nameof(PlatformButtons))]
    public void Each_platform_card_button_answers_over_a_fight_and_leaves_no_press_behind(string kind, int button, PressBy how)
    {
        var platform = new StandInPlatform(adsEnabled: true, "Hingefight", _ => { });
        using var host = Fight(platform);
        int rewards = 0;
        ReviewOperation? review = null;
        platform.RewardedVideo.Rewarded += _ => rewards++;
        switch (Enum.Parse<PlatformCardKind>(kind))
        {
            case PlatformCardKind.Interstitial:
                // The order matters: Load asks for the ad, Update lets the platform finish
                // loading, and only then is there something to show.
                var ad = platform.CreateInterstitial("unit");
                ad.Load();
                platform.Update(0f);
                ad.Show();
                break;
            case PlatformCardKind.RewardedVideo:
                platform.RewardedVideo.Load("unit");
                platform.Update(0f);
                platform.RewardedVideo.Show();
                break;
            default:
                review = platform.LaunchReview(new ReviewInfo());
                break;
        }
        var card = platform.ActiveCard!;
        var b = PlatformCardLayout.Buttons(card.Kind, host.ScreenWidth, host.ScreenHeight)[button];
        // The layout measures y from the top of the screen and input measures it from the bottom,
        // so the button's centre is flipped. On a 720 px screen, a button at y 400 and 60 high is
        // pressed at 720 - 430 = 290.
        var screen = new Vector2(b.X + b.Width / 2f, host.ScreenHeight - (b.Y + b.Height / 2f));
        CardDriver.FighterUnder(host, Camera.Main!.ScreenToWorld(screen));
        long steps = host.Clock.StepCount;
        host.Frame();
        Assert.Equal(steps, host.Clock.StepCount); // the fight waits behind the card

        // A review card moves its focus left and right; the others have one button.
        int count = card.Kind == PlatformCardKind.Review ? 2 : 1;
        // With one button, any distance modulo 1 is 0, so the press follows at once. On the review
        // card, going from focus 1 to button 0 takes (0 - 1) modulo 2 = 1 move.
        CardDriver.Choose(host, card.Focus, button, count, screen, how);
        platform.Update(0f);
        host.Frame();

        Assert.Null(platform.ActiveCard);
        Assert.Equal(0, rewards); // Skip pays nothing
        // Both answers complete the operation, so code waiting on the review goes on whichever
        // button is pressed.
        if (review != null) Assert.True(review.IsDone);
        Assert.False(host.Input.Cards.Any);
        Assert.Null(Shown(host, "Pause card"));
        Assert.True(host.Clock.StepCount > steps, "the fight goes on after the card");
    }

    [Fact]
    public void The_review_card_moves_its_focus_with_left_and_right_by_key_and_pad()
    {
        var platform = new StandInPlatform(adsEnabled: true, "Hingefight", _ => { });
        using var host = Fight(platform);
        platform.LaunchReview(new ReviewInfo());
        var card = platform.ActiveCard!;
        Assert.Equal(1, card.Focus); // Rate, the main answer

        CardDriver.Key(host, Key.Left);
        Assert.Equal(0, card.Focus);
        CardDriver.Key(host, Key.Right);
        Assert.Equal(1, card.Focus);
        CardDriver.Pad(host, GamepadButtons.DpadLeft);
        Assert.Equal(0, card.Focus);
        CardDriver.Pad(host, GamepadButtons.DpadRight);
        Assert.Equal(1, card.Focus);
        // The blue player's own left and right keys, as the game set them.
        CardDriver.Key(host, Key.A);
        Assert.Equal(0, card.Focus);
        CardDriver.Key(host, Key.D);
        Assert.Equal(1, card.Focus);
        // Moving the focus must not answer the card, so the same one is still showing.
        Assert.Same(card, platform.ActiveCard);
        Assert.Null(Shown(host, "Pause card"));
    }

    [Fact]
    public void A_key_held_through_a_platform_card_steers_again_after_it_and_its_Esc_opens_no_pause()
    {
        var platform = new StandInPlatform(adsEnabled: true, "Hingefight", _ => { });
        using var host = Fight(platform);
        var ad = platform.CreateInterstitial("unit");
        ad.Load();
        platform.Update(0f);
        ad.Show();

        // The window's loop: the keys' virtual fingers, then the engine's frame.
        var fingers = new VirtualFingers();
        void Frame()
        {
            fingers.Update(host);
            host.Frame();
        }
        // D goes down while the card is open and is never let go or pressed again. The stick can
        // therefore move only if the held key is taken up afresh once the card has gone.
        host.Input.SetKey(Key.D, true); // held under the card
        Frame();
        host.Input.SetKey(Key.Escape, true);
        Frame();
        host.Input.SetKey(Key.Escape, false);
        Frame();
        Assert.Null(platform.ActiveCard);
        // A few more frames give the virtual finger time to land and push, and would also bring up
        // a pause card if the Esc had leaked through to the fight.
        for (int i = 0; i < 5; i++) Frame();

        Assert.Null(Shown(host, "Pause card"));
        var stick = host.Scenes.ActiveScene.Find("Right Joystick")!.GetComponent<Hingefight.Game.Fighter.Joystick>()!;
        Assert.True(stick.IsTouching);
        Assert.True(stick.inputVector.X > 0.2f);
    }

    [Fact]
    public void The_first_fight_waits_behind_the_lesson_once_and_the_store_remembers_it()
    {
        using var host = Fight(interactive: true, steps: 0);
        // A single frame is enough for the lesson to open and pause the fight.
        host.Frame();
        var lesson = Shown(host, "First lesson");
        Assert.NotNull(lesson);
        Assert.True(host.Paused);
        // The view waits on the fighters, not where the scene put the camera.
        var view = Camera.Main!.Transform.Position;
        var blueHead = host.Scenes.ActiveScene.Find(FighterSide.Blue.NameOf("head"))!.Transform.Position;
        // Against the computer the view rests a sixth of the gap away from blue, on red's side, so
        // it should be a little to the right of blue's head.
        Assert.InRange(view.X - blueHead.X, 0f, 3f);
        Assert.Equal("Fight!", Shown(host, LessonCard.CloseName + " label")!.GetComponent<TextMesh>()!.Text);

        CardDriver.Key(host, Key.Enter);
        Assert.False(host.Paused);
        Assert.Null(Shown(host, "First lesson"));
        Assert.Equal(1, StoredKeys.LessonSeen.Get());

        // Loading the scene again stands for a second fight; the stored 1 is what keeps the lesson
        // away.
        host.Scenes.LoadScene(FightScene.GameName);
        host.Frames(3);
        Assert.Null(Shown(host, "First lesson"));
        Assert.False(host.Paused);
    }
}
