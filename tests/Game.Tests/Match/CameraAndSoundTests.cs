/*
 * Checks the fight camera's framing, the volumes given to the effects and music sources, and the
 * delayed start of a spinning piece. The size rule is called directly with plain points, while the
 * other tests build a small scene in the MatchFixture callback, set the mode or volumes on f.Gm
 * where they matter, and then run frames or steps. The settling tests run many frames because they
 * compare resting positions, not the way there. A test that needs a scene makes and disposes its
 * own fixture.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Match;

namespace Hingefight.Game.Tests.Match;

public class CameraAndSoundTests
{
    /// <summary>
    /// Width over height. The camera's size is half the view's height, so a half-width is divided
    /// by this to be compared with it.
    /// </summary>
    const float Wide = 16f / 9f;

    [Theory]
    [InlineData(false, false, 12f, 0f, -1f)]    // an ordinary exchange: the close view
    [InlineData(false, false, 24f, 0f, 15f)]    // apart: as wide as both heads need
    [InlineData(false, false, 60f, 0f, -2f)]    // far apart: never past the farthest view
    [InlineData(false, false, 4f, 16f, 19f)]    // one thrown high: the view widens upward
    [InlineData(true, true, 2f, 0f, -1f)]       // two-player survival, close: stops at its focus (below the close view here)
    [InlineData(true, false, 40f, 0f, 9.5f)]    // one-player survival keeps its size
    public void The_size_stays_between_the_close_and_the_farthest_view(bool survival, bool twoSurvival, float dx, float dy, float expected)
    {
        // The target is the midpoint, so either head lies dx / 2 and dy / 2 from the centre: 12
        // units sideways for dx = 24, 8 units upward for dy = 16.
        var a = new Vector2(-dx / 2f, 0f);
        var b = new Vector2(dx / 2f, dy);
        var target = (a + b) / 2f;
        float size = cameraDualJoystick.Size(survival, twoSurvival, target, a, b, Wide, current: 9.5f, focus: 5f);
        // Four of the expected values are markers, swapped here for the camera's own constants.
        // The 15 row becomes (12 + Margin) / Wide, a half-width turned into a half-height; the 19
        // row is already vertical and needs no division. 9.5 falls through and equals the current
        // size passed in.
        float want = expected switch
        {
            -1f => cameraDualJoystick.CloseSize,
            -2f => cameraDualJoystick.FarthestSize,
            15f => (12f + cameraDualJoystick.Margin) / Wide,
            19f => 8f + cameraDualJoystick.Margin,
            _ => expected,
        };
        Assert.Equal(want, size, 3);
    }

    [Fact]
    public void Against_the_computer_the_camera_settles_five_sixths_toward_the_blue_fighter()
    {
        cameraDualJoystick follow = null!;
        using var f = new MatchFixture(_ =>
        {
            var blue = new GameObject("Blue");
            blue.Transform.Position = new Vector2(-6, 1);
            var red = new GameObject("Red");
            red.Transform.Position = new Vector2(18, 7);
            var go = new GameObject("Main Camera");
            var cam = go.AddComponent<Camera>();
            follow = go.AddComponent<cameraDualJoystick>();
            follow.cam = cam;
            follow.Joueur = blue;
            follow.Joueur2 = red;
        });
        f.Gm.OnePlayer = true;
        f.Gm.Survival = false;

        f.Host.Frames(600);

        // Five sixths of the way from red to blue, the view's centre a little under the heads.
        Assert.Equal(-2f, follow.Transform.Position.X, 2);
        // From red at (18, 7) toward blue at (-6, 1), five sixths of the gap is (-20, -5), which
        // lands on (-2, 2) before LookBelow is taken off.
        Assert.Equal(2f - cameraDualJoystick.LookBelow, follow.Transform.Position.Y, 2);
        Assert.Equal(cameraDualJoystick.FarthestSize, follow.cam!.OrthographicSize, 3);
        // Zoom comes out as the camera's position less blue's: -2 - (-6) = 4 across and 2 -
        // LookBelow - 1 upward.
        Assert.Equal(new Vector3(4f, 1f - cameraDualJoystick.LookBelow, 0f), follow.Zoom, new Vec3Tolerance(0.01f));
    }

    [Fact]
    public void A_fighter_sinking_in_lava_takes_the_view_no_lower_than_the_lava_and_no_wider_than_the_walls()
    {
        cameraDualJoystick follow = null!;
        GameObject blue = null!;
        using var f = new MatchFixture(_ =>
        {
            // Centred at -8 and 4 high, the lava spans y from -10 to -6. The view's lower limit is
            // its bottom, -10.
            var lava = new GameObject("Lava");
            lava.Transform.Position = new Vector2(0, -8);
            lava.AddComponent<BoxCollider>().Size = new Vector2(200, 4);
            lava.AddComponent<endgame>();
            new GameObject(WallNames.Left).Transform.Position = new Vector2(-34, 10);
            new GameObject(WallNames.Right).Transform.Position = new Vector2(34, 10);
            blue = new GameObject("Blue");
            var red = new GameObject("Red");
            red.Transform.Position = new Vector2(31, 0);
            var go = new GameObject("Main Camera");
            follow = go.AddComponent<cameraDualJoystick>();
            follow.cam = go.AddComponent<Camera>();
            follow.Joueur = blue;
            follow.Joueur2 = red;
        });
        f.Gm.OnePlayer = false;
        f.Gm.Survival = true; // the view follows the blue fighter alone
        follow.tailleCamera = cameraDualJoystick.CloseSize;

        f.Host.Frames(3); // the bounds are read with the fighters where they start
        blue.Transform.Position = new Vector2(33f, -30f);
        f.Host.Frames(600);

        float half = cameraDualJoystick.CloseSize;
        Assert.Equal(-10f + half, follow.Transform.Position.Y, 2);
        // The view's right edge rests at 35, one unit past the wall's centre at 34, so its own
        // centre is half a view width further left.
        Assert.Equal(35f - half * 1280f / 720f, follow.Transform.Position.X, 2);
    }

    sealed class Vec3Tolerance(float e) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= e;
        /// <summary>
        /// Equality within a tolerance gives no finer hash that two equal vectors are sure to
        /// share, so a constant keeps the comparer's contract.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    [Fact]
    public void Muting_silences_effects_and_music_on_the_next_frame_and_their_volumes_are_apart()
    {
        AudioSource effects = null!, music = null!;
        using var f = new MatchFixture(_ =>
        {
            var fx = new GameObject("SoundEffect");
            effects = fx.AddComponent<AudioSource>();
            fx.AddComponent<Sound>().source = effects;
            var m = new GameObject("Music");
            music = m.AddComponent<AudioSource>();
            var sm = m.AddComponent<SoundMusic>();
            sm.source = music;
            sm.VolumexD = 4f;
        });
        // The two volumes are set apart: the effects' does not scale the music.
        f.Gm.Volume = 0.8f;
        f.Gm.MusicMax = 0.4f;
        f.Host.Frame();
        // The music gets MusicMax / VolumexD, 0.4 / 4 = 0.1, untouched by the 0.8 of the effects.
        Assert.Equal((0.8f, 0.1f), (effects.Volume, music.Volume));

        // MusicMax stays at 0.4 here: a Volume of zero silences the music as well, although other
        // values do not scale it.
        f.Gm.Volume = 0f;
        f.Host.Frame();
        Assert.Equal((0f, 0f), (effects.Volume, music.Volume));
    }

    [Fact]
    public void A_spinning_piece_waits_150_steps_then_turns_every_step()
    {
        roundGo spinner = null!;
        using var f = new MatchFixture(_ =>
        {
            spinner = new GameObject("Spinner").AddComponent<roundGo>();
            spinner.turnSpeed = 2f;
        });
        // The fixture may already have stepped the clock, so only the remainder up to step 150 is
        // run.
        f.Host.Steps(150 - (int)f.Host.Clock.StepCount);
        Assert.Equal(0f, spinner.Transform.Rotation);
        f.Host.Steps(10);
        // Ten steps of 2 make 20 either way round. The direction is not fixed by the test, so the
        // size is compared here and the sign is read from sens below.
        Assert.Equal(20f, MathF.Abs(spinner.Transform.Rotation), 3);
        Assert.Equal(spinner.sens > 0 ? -2f : 2f, spinner.turnSpeed);
    }
}
