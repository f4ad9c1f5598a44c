/*
 * Checks how the camera frames two fighters, how the manager's volume reaches effects and music,
 * and when a stage piece turns. The size rule is called directly with plain numbers. The other
 * tests build a small scene in a MatchFixture callback, keep its components in captured locals,
 * then set values and run frames or steps. Those locals are null until the callback has run, so
 * they are read only once the fixture exists.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Match;

namespace Hingefight.Game.Tests.Match;

public class CameraAndSoundTests
{
    [Theory]
    [InlineData(false, false, false, 16.9f, 11.69f)]
    [InlineData(false, false, false, 26.9f, 14.19f)]
    [InlineData(false, false, true, 26.9f, 13.69f)]
    [InlineData(true, true, false, 26.9f, 12.69f)]
    [InlineData(true, true, false, 2f, 11f)]       // stops at the focus value
    [InlineData(true, false, false, 40f, 9.5f)]    // one-player survival keeps its size
    public void The_size_follows_the_distance_by_mode(bool survival, bool twoSurvival, bool onePlayer, float d, float size)
    {
        // In a duel the size is 11.69 at a distance of 16.9 and grows by a quarter of the excess:
        // 26.9 gives 11.69 + 10 / 4 = 14.19. Against the computer the divisor is 5, in two-player
        // survival it is 10.
        Assert.Equal(size, cameraDualJoystick.Size(survival, twoSurvival, onePlayer, d, current: 9.5f, focus: 11f), 3);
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

        // Red minus blue is (24, 6); a sixth of that is (4, 1), the expected Zoom, and blue's (-6,
        // 1) plus it gives (-2, 2).
        Assert.Equal(-2f, follow.Transform.Position.X, 2);
        Assert.Equal(2f, follow.Transform.Position.Y, 2);
        float d = Vector2.Distance(new Vector2(-6, 1), new Vector2(18, 7));
        Assert.Equal(11.69f + (d - 16.9f) / 5f, follow.cam!.OrthographicSize, 3);
        Assert.Equal(new Vector3(4f, 1f, 0f), follow.Zoom, new Vec3Tolerance(0.01f));
    }

    sealed class Vec3Tolerance(float e) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= e;
        /// <summary>
        /// Values within a tolerance can be equal yet differ in every bit, so only a constant hash
        /// agrees with Equals.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }

    [Fact]
    public void Muting_silences_effects_and_music_on_the_next_frame()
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
        f.Gm.Volume = 0.8f;
        f.Host.Frame();
        // Music gets 0.8 / 4 = 0.2; dividing by a power of two adds no rounding, so exact equality
        // holds.
        Assert.Equal((0.8f, 0.2f), (effects.Volume, music.Volume));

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
        // Steps already run while the fixture was built count toward the 150, so only the
        // remainder is run.
        f.Host.Steps(150 - (int)f.Host.Clock.StepCount);
        Assert.Equal(0f, spinner.Transform.Rotation);
        f.Host.Steps(10);
        Assert.Equal(20f, MathF.Abs(spinner.Transform.Rotation), 3);
        Assert.Equal(spinner.sens > 0 ? -2f : 2f, spinner.turnSpeed);
    }
}
