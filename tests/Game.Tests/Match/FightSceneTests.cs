/*
 * Runs the complete fight scene and checks rounds, weapons, looks, heads-up display, camera and
 * pause from the outside. Nearly every test calls Fight with a seed and a callback that sets the
 * picks on the GameManager, since the scene reads them while it is built. It then runs steps or
 * frames and looks objects up by name in the active scene. Steps advance the physics, while frames
 * also let colours, texts and layout catch up, so a frame usually comes before such things are
 * read. A new round loads a new scene, so objects found earlier must be looked up again, while the
 * GameManager keeps the score.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Match;
using Hingefight.Game.Progression;
using Hingefight.Game.Scenes;
using Hingefight.Game.Fighter;
using Hingefight.Game.State;
using Hingefight.Harness;

namespace Hingefight.Game.Tests.Match;

/// <summary>The real fight scene: the computer against the sim's bot on the player's stick.</summary>
public class FightSceneTests
{
    /// <summary>
    /// Sixty seconds at 50 physics steps a second.
    /// </summary>
    const int MinuteOfSteps = 3000;

    static EngineHost Fight(int seed, Action<GameManager>? picks = null) => FightFixture.Open(picks, seed);

    /// <summary>
    /// Looked up anew at each call, because the object belongs to one round's scene.
    /// </summary>
    static SpriteRenderer Message(EngineHost host) => host.Scenes.ActiveScene.Find("EndMessage")!.GetComponent<SpriteRenderer>()!;

    /// <summary>Plays until the round's end message shows; returns the steps it took and how it ended.</summary>
    static (long steps, string cause) PlayRound(EngineHost host, int seed)
    {
        // The clock runs on across rounds, so the length of a round is a difference from this
        // start.
        long start = host.Clock.StepCount;
        var message = Message(host);
        // One player steers with the right-hand stick.
        var bot = new StickBot(FightFixture.Stick(host, red: true), finger: 1, FighterSide.Blue, seed);
        // The 200 extra steps let an endless round leave the loop with a count above the minute,
        // so the caller's check fails with its message instead of the test hanging.
        while (!message.Enabled && host.Clock.StepCount - start < MinuteOfSteps + 200)
        {
            // The bot writes its finger into the input first, so that the frame after it acts on
            // the new position.
            bot.Frame(host.Input);
            host.Frame();
        }
        // The finger is lifted so that it does not stay down into the next round, which gets a new
        // bot.
        bot.Lift(host.Input);
        var knockedOut = host.Scenes.ActiveScene.FindAll<endgame>().Any(e => e.STOP);
        var emptied = host.Scenes.ActiveScene.FindAll<barre>().Any(b => b.STOP);
        // A knock-out is named first if both have happened. With neither flag set, the loop ran
        // out of steps and the cause is none.
        return (host.Clock.StepCount - start, knockedOut ? "knockout" : emptied ? "health" : "none");
    }

    /// <summary>
    /// Each row is seed, arena and health bars. The last row has no bars, so a knock-out is the one
    /// way its rounds may end.
    /// </summary>
    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(2, 21, true)]
    [InlineData(3, 7, true)]
    [InlineData(4, 0, false)]
    public void Whole_rounds_end_by_a_knock_out_or_an_empty_bar_within_a_minute(int seed, int map, bool healthBars)
    {
        using var host = Fight(seed, gm =>
        {
            gm.map = map;
            gm.HealthBar = healthBars;
            gm.AiLevel = 5;
        });
        var gm = GameManager.instance!;

        for (int round = 1; round <= 2; round++)
        {
            // Gives the bot a different seed in each round, such as 21 and 22 for seed 2, so the
            // second round is not a replay of the first.
            var (steps, cause) = PlayRound(host, seed * 10 + round);
            Assert.True(steps <= MinuteOfSteps, $"round {round} still running after {steps} steps");
            Assert.NotEqual("none", cause);
            if (!healthBars) Assert.Equal("knockout", cause);
            // The wins of both sides add up to the rounds played, so a round gives exactly one
            // point, whoever takes it.
            Assert.Equal(round, gm.GaucheVictory + gm.DroiteVictory);
            // The list of played sounds grows over the whole match: a second round-end sound in
            // one round would put the count ahead.
            Assert.Equal(round, host.Audio.Played.Count(p => p.ClipName == Sounds.RoundEnd.Name));
            Assert.Contains(host.Audio.Played, p => p.ClipName.StartsWith("thud") || p.ClipName.StartsWith("clang"));

            // The next round starts from a fresh scene that shows the score.
            int loads = host.Scenes.LoadCount;
            while (host.Scenes.LoadCount == loads) host.Steps(1);
            // The load happens within a step; one frame more lets the score texts be written
            // before they are compared.
            host.Frame();
            Assert.Equal(gm.GaucheVictory.ToString(), host.Scenes.ActiveScene.Find("ScoreGauche")!.GetComponent<TextMesh>()!.Text);
            Assert.Equal(gm.DroiteVictory.ToString(), host.Scenes.ActiveScene.Find("ScoreDroite")!.GetComponent<TextMesh>()!.Text);
            Assert.False(Message(host).Enabled);
        }
        Assert.Equal(0, host.Log.ErrorCount);
    }

    [Fact]
    public void The_fighters_hang_frozen_for_the_start_count_then_fight()
    {
        using var host = Fight(1);
        var chest = host.Scenes.ActiveScene.Find("Corps")!.GetComponent<Body>()!;
        Assert.Equal(BodyConstraints.FreezeAll, chest.Constraints);
        var begin = host.Scenes.ActiveScene.FindFirst<GameBegin>()!;
        while (begin.count > 2) host.Steps(1);
        // With the count at 2 the fighters must still hang, and the very next step frees them. The
        // two checks together pin down the step on which it happens.
        Assert.Equal(BodyConstraints.FreezeAll, chest.Constraints);
        host.Steps(1);
        Assert.Equal(BodyConstraints.None, chest.Constraints);
    }

    [Fact]
    public void A_push_and_release_as_soon_as_the_fighters_move_fires_the_power()
    {
        // Two players, so that the left stick steers blue, and weapon 19, whose object carries the
        // Hache component sought below.
        using var host = Fight(1, gm => (gm.OnePlayer, gm.weaponB) = (false, 19));
        var axe = host.Scenes.ActiveScene.FindFirst<Hingefight.Game.Combat.Weapons.Hache>()!;
        var begin = host.Scenes.ActiveScene.FindFirst<GameBegin>()!;
        while (begin.count > 0) host.Steps(1);
        // A cooldown at or below zero means the power is ready. Without this check, a power spent
        // during the count would make the last assertion pass for the wrong reason.
        Assert.True(axe.cycle.Cooldown <= 0, "the power was spent before the fight");

        FightFixture.PushAndRelease(host, FightFixture.Stick(host), new Vector2(0.25f, 0f));

        Assert.True(axe.cycle.Cooldown > 0, "the first release of the fight fired nothing");
    }

    /// <summary>
    /// Rows give blue's weapon, red's weapon and the projectiles each should own: weapon 7 has a
    /// pool of 5, weapon 15 one of 3, weapons 1 and 2 none.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 5, 0)]
    [InlineData(1, 7, 0, 5)]
    [InlineData(2, 15, 0, 3)]
    public void Only_the_carried_weapons_stay_and_only_their_projectile_pools(int blue, int red, int blueArrowsOrBombs, int redPool)
    {
        using var host = Fight(1, gm => (gm.weaponB, gm.weaponR) = (blue, red));
        var scene = host.Scenes.ActiveScene;
        // Inactive objects are searched too, so a weapon merely switched off counts as still there
        // and fails the comparison.
        var weapons = scene.FindAll<Effacable>(includeInactive: true).Select(e => e.GameObject.Name).ToHashSet();
        var expected = WeaponObjects.Names(blue, false).Concat(WeaponObjects.Names(red, true)).ToHashSet();
        Assert.Equal(expected, weapons);
        Assert.All(expected, n => Assert.True(scene.Find(n) != null, n + " is on"));

        // Counts direct children of the fighter's root, where the pooled projectiles hang under
        // one of these three names.
        int Pool(string root) => scene.Find(root)!.Transform.Children.Count(c => c.GameObject.Name is "Fleche" or "Bomb" or "Pioche");
        Assert.Equal(blueArrowsOrBombs, Pool("Perso"));
        Assert.Equal(redPool, Pool("Perso 2"));
    }

    [Fact]
    public void Random_picks_draw_each_side_on_its_own()
    {
        var seen = new HashSet<(int, int)>();
        for (int seed = 1; seed <= 6; seed++)
        {
            // A pick of 0 asks for a random weapon, which Carried then reports as a real number
            // from 1 to 28.
            using var host = Fight(seed, gm => (gm.weaponB, gm.weaponR) = (0, 0));
            var pick = host.Scenes.ActiveScene.FindFirst<weaponChoose>()!;
            int blue = pick.Carried(red: false), red = pick.Carried(red: true);
            Assert.InRange(blue, 1, 28);
            Assert.InRange(red, 1, 28);
            Assert.NotNull(host.Scenes.ActiveScene.Find(WeaponObjects.Names(blue, false)[0]));
            Assert.NotNull(host.Scenes.ActiveScene.Find(WeaponObjects.Names(red, true)[0]));
            seen.Add((blue, red));
        }
        // Single draws may coincide, so all that is asked of the six seeds is that they do not all
        // give the same pair.
        Assert.True(seen.Count > 1);
    }

    [Fact]
    public void A_black_blue_fighter_gets_white_outlines_and_eyes_and_an_outline_switched_off_is_removed()
    {
        using var host = Fight(1, gm =>
        {
            // Black ink would vanish on a black body, so blue's joints and eyes must turn white
            // while red's eyes keep the normal ink.
            gm.skinColor = Color.Black;
            gm.Outline1 = true;
            gm.Outline2 = false;
        });
        host.Frame();
        var scene = host.Scenes.ActiveScene;
        var blue = scene.Find("Perso")!.GetComponentsInChildren<Hingefight.Game.Fighter.Articulation>(true);
        Assert.NotEmpty(blue);
        Assert.All(blue, a => Assert.Equal(Color.White, a.GetComponent<SpriteRenderer>()!.Color));
        Assert.Equal(Color.White, scene.Find("visage")!.GetComponent<SpriteRenderer>()!.Color);
        Assert.Equal(Palette.Ink, scene.Find("visage d")!.GetComponent<SpriteRenderer>()!.Color);
        // The search includes inactive objects, so an empty result means the outlines are gone and
        // not just hidden.
        Assert.Empty(scene.Find("Perso 2")!.GetComponentsInChildren<Hingefight.Game.Fighter.Articulation>(true));
    }

    [Fact]
    public void A_picked_colour_paints_the_fighter_and_an_unpicked_side_keeps_its_own()
    {
        var green = new Color(0, 1, 0);
        using var host = Fight(1, gm => gm.skinColor = green);
        host.Frame();
        var scene = host.Scenes.ActiveScene;
        Color Fill(string bone) => scene.Find(bone)!.GetComponent<SpriteRenderer>()!.Color;
        Assert.Equal(green, Fill("Corps"));
        Assert.Equal(green, Fill("bras"));
        var back = Fill("jambe 2");
        // The back leg wears a darker shade of the picked colour: with pure green only G may
        // differ from zero, and it must lie between a half and one.
        Assert.True(back.G is > 0.5f and < 1f && back.R == 0 && back.B == 0, $"back leg {back}");
        Assert.Equal(Palette.Red, Fill("Corps d"));
        Assert.Equal(Palette.RedShade, Fill("jambe 2 d"));
    }

    [Fact]
    public void Each_fighter_wears_the_picked_accessory_on_its_head_and_only_that_one()
    {
        using var host = Fight(1, gm => (gm.AccesorieB, gm.AccesorieR) = (3, 0));
        host.Frame();
        var scene = host.Scenes.ActiveScene;
        // Accessories that are not worn may still exist in the scene, so the filter on active ones
        // decides what the fighter has on.
        var worn = scene.FindAll<SkinBleu>(includeInactive: true).Where(s => s.GameObject.ActiveInHierarchy).ToList();
        Assert.Equal(3, Assert.Single(worn).num);
        Assert.Same(scene.Find("Tete")!.Transform, worn[0].Transform.Parent);
        Assert.DoesNotContain(scene.FindAll<SkinRouge>(includeInactive: true), s => s.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Rows give one player, blue white, red white, the words, whether they are dark, and
    /// optionally that red scores. When both fighters are white, the banner reads K.O. instead of
    /// naming a colour.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, "BLUE WINS THE ROUND", false)]
    [InlineData(true, false, false, "YOU WIN THE ROUND", false)]
    [InlineData(false, true, false, "BLUE WINS THE ROUND", true)]
    [InlineData(false, true, true, "K.O.", true)]
    [InlineData(false, false, false, "RED WINS THE ROUND", false, true)]
    [InlineData(true, false, false, "CPU WINS THE ROUND", false, true)]
    public void The_round_banner_names_the_winner_in_words_that_read_on_its_colour(bool onePlayer, bool blueWhite, bool redWhite, string words, bool darkWords,
        bool redScores = false)
    {
        using var host = Fight(1, gm =>
        {
            gm.OnePlayer = onePlayer;
            if (blueWhite) gm.skinColor = Color.White;
            if (redWhite) gm.skinColor2 = Color.White;
        });
        // The fighters are painted during a frame, so one runs before the winner's head colour is
        // read for the banner.
        host.Frame();
        var scene = host.Scenes.ActiveScene;
        // Ends the round directly, with no fight needed; the next frame then fills in the banner.
        RoundOver.InScene().End(redScores, RoundCause.KnockOut, RoundEnd.HeadColor(redScores ? RoundEnd.RedHead : RoundEnd.BlueHead), scene.Find("EndMessage"), null, null);
        host.Frame();
        var text = scene.Find("EndMessage text")!.GetComponent<TextMesh>()!;
        Assert.Equal(words, text.Text);
        Assert.Equal(darkWords ? Palette.TextDark : Palette.Text, text.Color);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_score_pill_and_the_names_belong_to_duels(bool survival)
    {
        using var host = Fight(1, gm => gm.Survival = survival);
        host.Frame();
        var scene = host.Scenes.ActiveScene;
        Assert.Equal(!survival, scene.Find("Score") != null);
        Assert.Equal(!survival, scene.Find("ScoreGauche") != null);
        Assert.Equal(!survival, scene.Find("Nom bleu") != null);
        Assert.Equal(!survival, scene.Find("Nom rouge") != null);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(1024, 768)]
    [InlineData(1280, 1024)]
    [InlineData(800, 450)]
    [InlineData(2560, 1080)]
    public void The_health_bars_leave_the_score_between_them_and_stay_on_screen(int width, int height)
    {
        using var host = Fight(1);
        // The size changes after the scene is built, so the frames that follow are needed for the
        // display to move to its new places.
        host.SetScreenSize(width, height);
        host.Frames(3);
        var scene = host.Scenes.ActiveScene;
        var cam = Camera.Main!;
        (float left, float right) Span(string name, float designWidth)
        {
            var t = scene.Find(name)!.Transform;
            // Half the design width in pixels becomes world units through HudAnchor.Pixel and the
            // object's own scale. Both ends are then projected, which makes the spans comparable
            // in screen pixels.
            float half = designWidth / 2f * HudAnchor.Pixel * t.LocalScale.X;
            return (cam.WorldToScreen(t.Position - new Vector2(half, 0)).X, cam.WorldToScreen(t.Position + new Vector2(half, 0)).X);
        }
        var blue = Span("Barre vert frame", FightHud.BarSize.X);
        var pill = Span("Score", FightHud.PillSize.X);
        var red = Span("Barre rouge frame", FightHud.BarSize.X);
        Assert.True(blue.left >= 0 && blue.right < pill.left, $"blue bar {blue}, score {pill}");
        Assert.True(pill.right < red.left && red.right <= width, $"score {pill}, red bar {red}");
    }

    [Theory]
    [InlineData(1, 1280, 720)]
    [InlineData(2, 1920, 1080)]
    [InlineData(2, 1024, 768)]
    [InlineData(1, 2560, 1080)]
    public void The_sun_and_clouds_show_in_the_sky_under_the_bars_at_the_close_and_the_farthest_view(int map, int width, int height)
    {
        using var host = Fight(1, gm => gm.map = map);
        host.SetScreenSize(width, height);
        var scene = host.Scenes.ActiveScene;
        var sky = scene.FindAll<SkyDecor>().Select(d => d.GetComponent<SpriteRenderer>()!).ToList();
        Assert.Equal(5, sky.Count);
        var cam = Camera.Main!;
        // The names under the bars end 84 px down at 720 px; the sky starts below them.
        float hudBottom = height - 90f * height / 720f;

        // Screen y grows upward, so the strip kept for the bars is taken off the height: at 1080
        // px it is 135 px deep and the sky must end by 945.
        void AssertInTheSky(string when)
        {
            foreach (var r in sky)
            {
                Assert.True(r.Enabled && r.GameObject.ActiveInHierarchy, $"{r.GameObject.Name} hidden {when}");
                var scale = r.Transform.LocalScale.Y;
                // The sprite's bounds are local to it, so they are scaled and moved to the
                // object's position before they are projected. The y scale serves both axes.
                var low = cam.WorldToScreen(r.Transform.Position + r.Sprite!.BoundsMin * scale);
                var high = cam.WorldToScreen(r.Transform.Position + r.Sprite.BoundsMax * scale);
                Assert.True(high.Y <= hudBottom && low.Y > 0f, $"{r.GameObject.Name} spans y {low.Y}..{high.Y} of {height} {when}");
                Assert.True(low.X >= 0f && high.X <= width, $"{r.GameObject.Name} spans x {low.X}..{high.X} of {width} {when}");
            }
        }

        host.Steps(120);
        AssertInTheSky("at the close view");

        // The red fighter carried far off to the right widens the view to its farthest.
        var root = scene.Find(FighterSide.Red.RootName)!;
        // The bodies are shifted together by the same amount, which keeps the fighter's joints in
        // their pose.
        foreach (var body in root.GetComponentsInChildren<Body>(true)) body.Transform.Position += new Vector2(30f, 0f);
        host.Frames(2);
        Assert.Equal(cameraDualJoystick.FarthestSize, cam.OrthographicSize, 2);
        AssertInTheSky("at the farthest view");
    }

    /// <summary>
    /// Arenas 0 to 28 without 21, which makes 28 cases.
    /// </summary>
    public static IEnumerable<object[]> Arenas() =>
        Enumerable.Range(0, 29).Where(m => m != 21).Select(m => new object[] { m });

    [Theory]
    [MemberData(nameof(Arenas))]
    public void Both_fighters_stand_in_the_view_when_a_round_starts(int map)
    {
        using var host = Fight(1, gm => (gm.OnePlayer, gm.map) = (false, map));
        // Runs past the start count, so the fighters have been let go and have had 30 frames to
        // drop or settle.
        host.Frames(FightScene.StartCount + 30);
        var cam = Camera.Main!;
        foreach (var side in new[] { FighterSide.Blue, FighterSide.Red })
            foreach (var part in new[] { "head", "chest" })
            {
                var at = cam.WorldToScreen(host.Scenes.ActiveScene.Find(side.NameOf(part))!.Transform.Position);
                Assert.True(at.X > 0 && at.X < host.ScreenWidth && at.Y > 0 && at.Y < host.ScreenHeight,
                    $"arena {map}: the {side.RootName} {part} is at {at} on the screen");
            }
    }

    [Fact]
    public void The_two_power_dials_stay_clear_of_each_other_when_the_hands_meet()
    {
        using var host = Fight(1, gm => (gm.weaponB, gm.weaponR) = (1, 2));
        host.Steps(60);
        var scene = host.Scenes.ActiveScene;
        var dials = scene.FindAll<Hingefight.Game.Combat.GaugeDial>().Select(d => d.GetComponent<Hingefight.Game.Combat.HoldBeside>()!).ToList();
        Assert.Equal(2, dials.Count);
        // The dials may be found in either order; blue faces right, so its offset is the positive
        // one.
        var (blue, red) = dials[0].offset.X > 0 ? (dials[0], dials[1]) : (dials[1], dials[0]);

        // Red's hand put where its dial, forward of it, lands on blue's, forward of blue's hand.
        var shift = blue.target!.Position + blue.offset - (red.target!.Position + red.offset);
        // The shift makes both wished-for places the same point. If blue's is at x = 2 and red's
        // at x = 4, red moves by -2, and without a rule to part them the dials would lie exactly
        // on top of each other.
        foreach (var body in scene.Find(FighterSide.Red.RootName)!.GetComponentsInChildren<Body>(true)) body.Transform.Position += shift;
        host.Frame();

        float apart = Vector2.Distance(blue.Transform.Position, red.Transform.Position);
        // Two discs of equal radius are clear of each other once their centres are two radii
        // apart.
        Assert.True(apart >= 2f * WeaponBuilder.DiscRadius, $"the dials' centres are {apart} apart: they overlap");
        // Pushing the dials apart has a limit as well: neither may end up more than two radii from
        // its usual place beside the hand.
        foreach (var d in dials)
            Assert.True(Vector2.Distance(d.Transform.Position, d.target!.Position + d.offset) <= 2f * WeaponBuilder.DiscRadius, "a dial strayed from its hand");
    }

    [Fact]
    public void A_hit_shortens_each_bar_toward_its_outer_end_by_reshaping_the_same_picture()
    {
        using var host = Fight(1, gm => gm.HealthBar = true);
        host.Frames(3);
        var scene = host.Scenes.ActiveScene;
        (SpriteRenderer fill, SpriteRenderer shine, barre bar) Parts(string name)
        {
            var frame = scene.Find(name + " frame")!.Transform;
            SpriteRenderer Child(string child) =>
                frame.Children.Select(c => c.GameObject).First(g => g.Name == child).GetComponent<SpriteRenderer>()!;
            return (Child("fill"), Child("TexteVert"), scene.Find(name)!.GetComponent<barre>()!);
        }
        var blue = Parts("Barre vert");
        var red = Parts("Barre rouge");
        Assert.True(blue.fill.Enabled && red.fill.Enabled, "the bars show in a duel with health bars");
        // Copied as numbers before the hit, because the same sprite is reshaped in place and would
        // afterwards report its new size.
        float width = blue.fill.Sprite!.Size.X, height = blue.fill.Sprite.Size.Y;
        var (blueFill, blueShine, redFill) = (blue.fill.Sprite, blue.shine.Sprite, red.fill.Sprite);

        blue.bar.Hp = 0.5f;
        red.bar.Hp = 0.25f;
        host.Frame();

        // The same sprite objects must still be in use, so a hit resizes them and creates no new
        // picture.
        Assert.Same(blueFill, blue.fill.Sprite);
        Assert.Same(blueShine, blue.shine.Sprite);
        Assert.Same(redFill, red.fill.Sprite);
        Assert.Equal(width * 0.5f, blue.fill.Sprite!.Size.X, 4);
        Assert.Equal(width * 0.25f, red.fill.Sprite!.Size.X, 4);
        // The shine stays half a bar height inside the fill at either end. For a bar 400 wide and
        // 20 high at half health, that is 200 - 20 = 180.
        Assert.Equal(width * 0.5f - height, blue.shine.Sprite!.Size.X, 4);
        // Blue keeps its left end, red its right one: the screen's outer edges.
        float Left(SpriteRenderer r) => r.Transform.LocalPosition.X - r.Sprite!.Size.X / 2f;
        float Right(SpriteRenderer r) => r.Transform.LocalPosition.X + r.Sprite!.Size.X / 2f;
        Assert.Equal(-width / 2f, Left(blue.fill), 4);
        Assert.Equal(width / 2f, Right(red.fill), 4);
        Assert.Equal(-width / 2f + height / 2f, Left(blue.shine), 4);
    }

    [Fact]
    public void Esc_stops_the_fight_and_resume_lets_it_run_again()
    {
        using var host = Fight(1);
        host.Steps(80);
        host.Input.SetKey(Key.Escape, true);
        host.Frame();
        host.Input.SetKey(Key.Escape, false);
        Assert.True(host.Paused);
        Assert.NotNull(host.Scenes.ActiveScene.Find("Resume"));
        // The list is kept for the end of the test, where the same canvases must be switched on
        // again.
        var joysticks = host.Scenes.ActiveScene.FindAll<Canvas>();
        Assert.NotEmpty(joysticks);
        Assert.All(joysticks, c => Assert.False(c.Enabled)); // nothing of the overlay over the card
        var head = host.Scenes.ActiveScene.Find("Tete")!.Transform.Position;
        long steps = host.Clock.StepCount;
        // Frames go on being drawn under the pause, but neither the step count nor the head may
        // move.
        host.Frames(30);
        Assert.Equal(steps, host.Clock.StepCount);
        Assert.Equal(head, host.Scenes.ActiveScene.Find("Tete")!.Transform.Position);

        var cam = Camera.Main!;
        var resume = cam.WorldToScreen(host.Scenes.ActiveScene.Find("Resume")!.Transform.Position);
        host.Input.BeginTouch(7, resume);
        host.Frame();
        host.Input.EndTouch(7);
        host.Frame();
        Assert.False(host.Paused);
        Assert.Null(host.Scenes.ActiveScene.Find("Resume"));
        Assert.All(joysticks, c => Assert.True(c.Enabled));
        // Steps the fight on after the pause, so that an exception on resuming would fail the
        // test.
        host.Steps(5);
    }

    /// <summary>
    /// The frame between down and up lets the press be seen, and the one after the release makes a
    /// later press of the same key count as new.
    /// </summary>
    static void Press(EngineHost host, Key key)
    {
        host.Input.SetKey(key, true);
        host.Frame();
        host.Input.SetKey(key, false);
        host.Frame();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Leaving_from_the_pause_card_home_by_keys_or_to_the_weapons_by_a_tap(bool weapons)
    {
        using var host = Fight(1);
        host.Steps(100);
        Press(host, Key.P);
        if (weapons)
        {
            var button = host.Scenes.ActiveScene.Find("Weaponize")!;
            host.Input.BeginTouch(5, Camera.Main!.WorldToScreen(button.Transform.Position));
            host.Frame();
            // No frame follows the lift, so the checks below see what the touch did on the frame
            // it began.
            host.Input.EndTouch(5);
        }
        else
        {
            Press(host, Key.Up); // from Resume round to Home, the last
            Press(host, Key.Enter);
        }
        var gm = GameManager.instance!;
        Assert.False(host.Paused); // the countdown runs in physics steps
        Assert.True(gm.TransitionTimerHome > 0);
        Assert.Equal(weapons, gm.CharCustomize);
        while (host.Scenes.ActiveScene.Name != "Menu" && host.Clock.StepCount < 1000) host.Frame();
        // The wait gives up at step 1000, and a fight that never leaves fails here by its scene
        // name. That limit works because the clock is running, as checked above.
        Assert.Equal("Menu", host.Scenes.ActiveScene.Name);
    }

    public static IEnumerable<object[]> EveryWeapon() => Enumerable.Range(1, WeaponObjects.Count).Select(w => new object[] { w });

    [Theory]
    [MemberData(nameof(EveryWeapon))]
    public void Every_weapon_is_held_by_its_fighter_and_strikes_the_other_fighters_bar(int weapon)
    {
        using var host = Fight(1, gm => (gm.weaponB, gm.weaponR) = (weapon, weapon));
        host.Steps(150);
        var scene = host.Scenes.ActiveScene;
        // Weapons worn on the feet hang from a foot, the others from a hand, and this decides
        // which body the hinge must hold.
        bool feet = WeaponTable.Row(weapon).OnFeet;
        foreach (var (red, hand, otherBar) in new[] { (false, feet ? "pied" : "main 2", "Barre rouge"), (true, feet ? "pied d" : "main 2d", "Barre vert") })
        {
            var held = scene.Find(WeaponObjects.Names(weapon, red)[0])!;
            Assert.Equal("arme", held.Tag);
            Assert.Contains(held.Layer, new[] { 9, 12, 18, 19 });
            var hinge = held.GetComponent<HingeJoint>()!;
            Assert.Same(scene.Find(hand)!.GetComponent<Body>(), hinge.ConnectedBody);
            // A weapon strikes the opponent's bar, so blue's must point at the red bar and red's
            // at the green one.
            Assert.Equal(otherBar, held.GetComponent<CollisionWeapon>()!.AutreJoueur!.GameObject.Name);
            var grip = held.GetComponent<Body>()!.Position;
            // Broken physics shows up as NaN. It is caught here first, as the distance check below
            // would report it as a weapon that came off.
            Assert.False(float.IsNaN(grip.X) || float.IsNaN(grip.Y));
            // After 150 steps of hanging and swinging, the weapon may have drifted less than 0.3
            // units from the part that holds it.
            Assert.True(Vector2.Distance(grip, scene.Find(hand)!.Transform.Position) < 0.3f, $"weapon {weapon} came off its holder");
        }
    }
}
