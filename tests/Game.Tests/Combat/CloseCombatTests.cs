/*
 * Fires each close-combat power in the real fight and follows it step by step until it wears off.
 * A test opens a Fight with a weapon number, fetches that weapon's component, and lets
 * PushAndRelease fire the power. Durations are counted from the release step, at whose end the
 * cooldown still reads its full value; most tests stop one step before a change, check that
 * nothing has happened yet, then take one more. Counts therefore shift if a test adds a step in
 * between.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat;
using Hingefight.Game.Combat.Weapons;
using Hingefight.Game.Fighter;
using Hingefight.Game.Progression;
using Hingefight.Game.Scenes;
using Hingefight.Game.State;
using Hingefight.Harness;

namespace Hingefight.Game.Tests.Combat;

/// <summary>The close-combat powers in the real fight scene, the blue player's stick moved by the test.</summary>
public class CloseCombatTests
{
    /// <summary>
    /// Owns the host and both sticks for one test; disposing of it disposes of the host.
    /// </summary>
    sealed class Fight : IDisposable
    {
        public readonly EngineHost Host;
        public readonly Scene Scene;
        readonly Joystick blueStick, redStick;

        public Fight(int weapon, Action<GameManager>? picks = null)
        {
            Host = FightFixture.Open(gm =>
            {
                gm.OnePlayer = false; // both sticks are the test's: nothing moves on its own
                (gm.weaponB, gm.weaponR) = (weapon, weapon);
                // Runs after the defaults above, so a test's own choices win over them.
                picks?.Invoke(gm);
            });
            Scene = Host.Scenes.ActiveScene;
            blueStick = FightFixture.Stick(Host);
            redStick = FightFixture.Stick(Host, red: true);
            Host.Steps(FightFixture.SettledSteps);
        }

        /// <summary>
        /// Turns the component's type into a weapon number, then into the object names for that
        /// side, and takes the first name. The type asked for has to match the number given to the
        /// constructor.
        /// </summary>
        public T Weapon<T>(bool red = false) where T : Component =>
            Scene.Find(WeaponObjects.Names(WeaponNumber<T>(), red)[0])!.GetComponent<T>()!;

        /// <summary>
        /// Covers just the weapons tested here; a test for another one needs its number added, or
        /// the lookup throws.
        /// </summary>
        static int WeaponNumber<T>() => typeof(T).Name switch
        {
            nameof(katana) => 14,
            nameof(SCi) => 18,
            nameof(Faux) => 17,
            nameof(IceCream) => 10,
            nameof(Guitarre) => 13,
            nameof(Pioche) => 27,
            _ => throw new ArgumentException(typeof(T).Name),
        };

        /// <summary>Pushes a stick for a couple of steps, then lets go: the step of the release fires a ready power.</summary>
        public void PushAndRelease(Vector2 aim, bool red = false) => FightFixture.PushAndRelease(Host, red ? redStick : blueStick, aim);

        public void Dispose() => Host.Dispose();
    }

    [Fact]
    public void Katana_burns_and_steers_ten_times_harder_for_148_steps_after_the_firing_step()
    {
        using var f = new Fight(14);
        var k = f.Weapon<katana>();
        // Read before firing, since the power multiplies it and the test needs the normal value
        // twice.
        float maniment = k.cycle.maniment;
        f.PushAndRelease(new Vector2(0.25f, 0f));

        Assert.Equal(katana.PowerCooldown, k.cycle.Cooldown);
        Assert.True(k.fire!.ActiveSelf);
        Assert.Equal(maniment * 10f, k.cycle.maniment, 3);
        Assert.Equal(0.3f, k.cycle.symboleUlt!.Color.A, 3);

        f.PushAndRelease(new Vector2(-0.25f, 0f)); // while it burns the power cannot fire again
        // The second push and release took three steps, and the cooldown fell by exactly those
        // three. Had the power fired again, it would read the full value.
        Assert.Equal(katana.PowerCooldown - 3, k.cycle.Cooldown);

        // 3 + 144 = 147 steps after the firing step the sword still burns; the next one, the
        // 148th, puts it out and restores both the steering and the symbol.
        f.Host.Steps(144);
        Assert.True(k.fire.ActiveSelf);
        Assert.Equal(maniment * 10f, k.cycle.maniment, 3);
        f.Host.Steps(1);
        Assert.False(k.fire.ActiveSelf);
        Assert.Equal(maniment, k.cycle.maniment, 3);
        Assert.Equal(Color.White, k.cycle.symboleUlt.Color);
    }

    [Fact]
    public void Saw_blade_and_its_collider_reach_five_times_as_far_for_85_steps()
    {
        using var f = new Fight(18);
        var saw = f.Weapon<SCi>();
        var blade = saw.Transform.Find("lame")!;
        var bladeBox = blade.GameObject.GetComponent<BoxCollider>()!;
        float length = bladeBox.Size.Y;
        // Asks the physics world whether the blade's box covers a point that far along the blade,
        // so it tests the collider in use and not only the drawn scale.
        bool Reaches(float along) => Physics.OverlapPointAll(blade.Position + blade.Up * along).Contains(bladeBox);

        Assert.True(Reaches(length * 0.9f));
        Assert.False(Reaches(length * 3f));

        f.PushAndRelease(new Vector2(0f, 0.25f));
        f.Host.Steps(1); // the bigger box is in the world from the next step
        Assert.Equal(5f, blade.LocalScale.Y, 4);
        Assert.Equal(1f, blade.LocalScale.X, 4);
        // The stretch is on the blade alone. The saw that carries it keeps its scale.
        Assert.Equal(1f, saw.Transform.LocalScale.Y, 4);
        Assert.True(Reaches(length * 4.5f));

        // With the step above, this leaves the cooldown at Shrink + 1, the last step at full
        // length. The next step brings it to Shrink and the blade back to 1.
        f.Host.Steps(SCi.PowerCooldown - SCi.Shrink - 2);
        Assert.Equal(5f, blade.LocalScale.Y, 4);
        f.Host.Steps(1);
        Assert.Equal(1f, blade.LocalScale.Y, 4);
        // As with the growth, the physics world takes up the smaller box one step after the scale
        // changes.
        f.Host.Steps(1);
        Assert.False(Reaches(length * 3f));
    }

    [Theory]
    [InlineData(false, false, Layers.BlueBody)]
    [InlineData(true, false, Layers.RedBody)]
    [InlineData(true, true, Layers.BlueBody)] // two-player survival: the red fighter fights on the blue side's layers
    public void Sickle_circle_closes_in_on_the_sickle_while_the_body_is_a_ghost_for_50_steps(bool red, bool twoPlayerSurvival, int bodyLayer)
    {
        // Both flags are set together, before the scene is built, as the fighters' layers depend
        // on the mode.
        using var f = new Fight(17, gm => gm.Survival = gm.TwoPlayerSurvival = twoPlayerSurvival);
        var faux = f.Weapon<Faux>(red);
        var side = red ? FighterSide.Red : FighterSide.Blue;
        var head = f.Scene.Find(side.NameOf("head"))!;
        var headLook = head.GetComponent<SpriteRenderer>()!;
        var sickleLook = faux.GetComponent<SpriteRenderer>()!;
        var disc = faux.cycle.symboleUlt!.Transform.Parent!.GameObject;
        var discLook = disc.GetComponent<SpriteRenderer>()!;
        // Taken before the power fires, to show later that ending the ghost gives back the disc's
        // own faint alpha and not a full 1.
        float discAlpha = discLook.Color.A;
        var circle = faux.ObjectEnvoi!.GetComponent<CircleCollider>()!;

        f.PushAndRelease(new Vector2(0.25f, 0.1f), red);

        Assert.True(faux.ObjectEnvoi.ActiveSelf);
        // The release step already shrinks the circle once.
        Assert.Equal(Faux.StartRadius - Faux.ShrinkStep, circle.Radius, 3);
        Assert.Equal(Layers.Ghost, head.Layer);
        Assert.Equal(Faux.GhostAlpha, headLook.Color.A, 3);
        Assert.NotEqual(Layers.Ghost, faux.GameObject.Layer); // the sickle itself stays solid
        Assert.Equal(1f, sickleLook.Color.A, 3);

        // Stops at a cooldown of Solid + 1, where the head is still a ghost; the next step makes
        // it solid on the layer the case expects.
        f.Host.Steps(Faux.PowerCooldown - Faux.Solid - 1);
        Assert.Equal(Layers.Ghost, head.Layer);
        f.Host.Steps(1);
        Assert.Equal(bodyLayer, head.Layer);
        Assert.Equal(1f, headLook.Color.A, 3);
        // The indicator was faint and on its own layer before the ghost: it keeps both.
        Assert.Equal(discAlpha, discLook.Color.A, 3);
        Assert.Equal(Layers.Ghost, disc.Layer);

        // Both numbers count from the release: 50 steps are behind, so this reaches step 92, where
        // the radius is still above zero. Step 93 takes it below.
        f.Host.Steps(92 - 50);
        Assert.True(circle.Radius > 0f);
        f.Host.Steps(1);
        Assert.True(circle.Radius < 0f);
        // Placed on the sickle before the step moves it on: within a step's travel of it.
        Assert.True(Vector2.Distance(faux.Transform.Position, faux.ObjectEnvoi.Transform.Position) < 0.1f);
        f.Host.Steps(6);
        // A negative radius is expected here: it ends at -1, with the circle's object switched
        // off.
        Assert.Equal(-1f, circle.Radius, 3);
        Assert.False(faux.ObjectEnvoi.ActiveSelf);
    }

    [Fact]
    public void Ice_cream_scoop_flies_out_of_the_cone_and_the_red_cone_shows_red_when_ready()
    {
        using var f = new Fight(10);
        var ice = f.Weapon<IceCream>();
        Assert.Equal(ControllerCycle.BlueReady, ice.cycle.symboleUlt!.Color);
        // The red cone has a ready colour of its own, while the blue one uses the colour shared
        // through ControllerCycle.
        Assert.Equal(IceCream.RedReady, f.Weapon<IceCream>(red: true).cycle.symboleUlt!.Color);

        f.PushAndRelease(new Vector2(0f, 0.25f));
        var scoop = ice.Montagne!.GetComponent<Body>()!;
        Assert.True(ice.Montagne.ActiveSelf);
        Assert.Equal(Color.White, ice.cycle.symboleUlt.Color);
        f.Host.Steps(1);
        // The cone's own velocity is taken off, leaving the direction in which the scoop left it.
        // A dot product above 0.9 allows about 26 degrees either side of the cone's right.
        var along = Vector2.Normalize(scoop.Velocity - ice.GetComponent<Body>()!.Velocity);
        Assert.True(Vector2.Dot(along, ice.Transform.Right) > 0.9f, $"the scoop left along {along}, the cone points {ice.Transform.Right}");
    }

    [Theory]
    [InlineData(Guitarre.LaserNote, "guitar-laser")]
    [InlineData(Guitarre.UpNote, "guitar-up")]
    [InlineData(Guitarre.AttackNote, "guitar-hold")]
    public void Guitar_plays_the_offered_note_with_its_sound_and_offers_the_next(int note, string sound)
    {
        using var f = new Fight(13);
        var g = f.Weapon<Guitarre>();
        // Overrides whichever note was on offer; the step that follows lets the symbol take that
        // note's colour.
        g.StatePower = note;
        f.Host.Steps(1);
        Assert.Equal(Guitarre.NoteColors[note], g.cycle.symboleUlt!.Color);
        var played = new[] { g.Laser!, g.UpSouffle!, g.RandomAttackNote! };
        var own = note switch { Guitarre.LaserNote => g.Laser!, Guitarre.UpNote => g.UpSouffle!, _ => g.RandomAttackNote! };

        f.PushAndRelease(new Vector2(0.2f, 0.15f));

        // Exactly one of the three objects may show, the one that belongs to the note played.
        Assert.All(played, o => Assert.Equal(o == own, o.ActiveSelf));
        Assert.Equal(1, f.Host.Audio.Played.Count(p => p.ClipName == sound));
        Assert.Equal(Color.White, g.cycle.symboleUlt.Color);
        // Only the laser freezes the guitar's rotation; the other two notes leave it free to turn.
        Assert.Equal(note == Guitarre.LaserNote, g.cycle.rb!.Constraints.HasFlag(BodyConstraints.FreezeRotation));

        // The laser and the updraft ride on the guitar; the note stays where it was played.
        var at = own.Transform.Position;
        // Twenty steps give the guitar time to move, so an object that rides on it can be told
        // from one that stays behind.
        f.Host.Steps(20);
        float gap = Vector2.Distance(own.Transform.Position, g.Transform.Position);
        if (note == Guitarre.AttackNote) Assert.Equal(at, own.Transform.Position);
        else Assert.True(gap < 0.2f, $"{own.Name} is {gap} from the guitar");
        if (note == Guitarre.LaserNote) Assert.Equal(g.Transform.Rotation - 90f, own.Transform.Rotation, 1);
    }

    [Fact]
    public void Guitar_laser_locks_the_guitars_turn_for_78_steps_after_the_firing_step_and_fades_after_90()
    {
        using var f = new Fight(13);
        var g = f.Weapon<Guitarre>();
        g.StatePower = Guitarre.LaserNote;
        f.PushAndRelease(new Vector2(0.25f, 0f));
        // One below LaserLock, because the firing step is already counted.
        Assert.Equal(Guitarre.LaserLock - 1, g.CountLaserBlock);

        // After 77 steps the turn is still locked, and the 78th frees it.
        f.Host.Steps(77);
        Assert.True(g.cycle.rb!.Constraints.HasFlag(BodyConstraints.FreezeRotation));
        f.Host.Steps(1);
        Assert.False(g.cycle.rb.Constraints.HasFlag(BodyConstraints.FreezeRotation));

        while (g.cycle.Cooldown > Guitarre.FollowUntil + 1) f.Host.Steps(1);
        // The loop stopped one step above FollowUntil, the last moment at which the laser shows.
        // Its lock on the turn ended earlier, so the two limits are checked apart.
        Assert.True(g.Laser!.ActiveSelf);
        f.Host.Steps(1);
        Assert.False(g.Laser.ActiveSelf);
    }

    [Theory]
    [InlineData(Pioche.Dynamite)]
    [InlineData(Pioche.RockTool)]
    [InlineData(Pioche.PistonTool)]
    public void Pickaxe_uses_the_offered_tool_and_offers_the_next_only_once_it_is_ready(int tool)
    {
        using var f = new Fight(27);
        var pick = f.Weapon<Pioche>();
        // Maps a tool number to its picture on the sign.
        GameObject Picture(int t) => t switch { Pioche.Dynamite => pick.TntLogo!, Pioche.RockTool => pick.RockLogo!, _ => pick.PistonLogo! };
        Assert.True(pick.Logo!.ActiveSelf);
        // Compares all three pictures at once: the offered tool's shows and the other two do not.
        Assert.Equal(new[] { 0, 1, 2 }.Select(t => t == pick.StatePower), new[] { 0, 1, 2 }.Select(t => Picture(t).ActiveSelf));
        // On the pickaxe the symbol is off while the power is ready and on while it cools, the
        // reverse of the sign.
        Assert.False(pick.symboleUlt!.Enabled);

        // The tests pick the offer: the sign shows what it offers.
        Picture(pick.StatePower).SetActive(false);
        // Has to come after the old picture is hidden, since that picture is found through
        // StatePower. The other way round, the old one would stay lit beside the new.
        pick.StatePower = tool;
        Picture(tool).SetActive(true);
        var aim = Vector2.Normalize(new Vector2(1f, 1f));
        f.PushAndRelease(aim * 0.25f);

        var used = tool switch { Pioche.Dynamite => pick.Tnt!, Pioche.RockTool => pick.Rock!, _ => pick.Piston! };
        Assert.True(used.ActiveSelf);
        Assert.All(new[] { pick.Tnt!, pick.Rock!, pick.Piston! }.Where(o => o != used), o => Assert.False(o.ActiveSelf));
        Assert.False(pick.Logo.ActiveSelf);
        Assert.False(Picture(tool).ActiveSelf);
        Assert.True(pick.symboleUlt.Enabled);
        var grip = pick.Transform;
        if (tool == Pioche.Dynamite)
        {
            var body = used.GetComponent<Body>()!;
            // Above 0.95 means within about 18 degrees of the aim.
            Assert.True(Vector2.Dot(Vector2.Normalize(body.Velocity), aim) > 0.95f, $"thrown at {body.Velocity}");
        }
        // The rock stands upright however the pickaxe is turned.
        if (tool == Pioche.RockTool) Assert.Equal(0f, used.Transform.Rotation, 1);
        // Rock and piston come two units to the side of the pickaxe, off the handle's line.
        if (tool != Pioche.Dynamite) Assert.True(Vector2.Distance(grip.Position + grip.Up * 2f, used.Transform.Position) < 0.3f);
        // Placed before the step turned the pickaxe on a little: within a degree or two of it.
        if (tool == Pioche.PistonTool) Assert.True(MathF.Abs(Mathf360(used.Transform.Rotation - grip.Rotation - 90f)) < 2f);

        while (pick.cycle.Cooldown > 1) f.Host.Steps(1);
        // At a cooldown of 1 the sign is still hidden. The step that brings it to 0 shows it again
        // with the picture of the new offer.
        Assert.False(pick.Logo.ActiveSelf);
        f.Host.Steps(1);
        Assert.True(pick.Logo.ActiveSelf);
        Assert.True(Picture(pick.StatePower).ActiveSelf);
        Assert.False(pick.symboleUlt.Enabled);
    }

    /// <summary>
    /// Folds an angle into -180 up to, but not including, 180, so that turns either side of zero
    /// compare as small. 359 gives 899 % 360 - 180 = -1. Adding 540 keeps the second remainder from
    /// being negative, as C#'s % takes the sign of its left side.
    /// </summary>
    static float Mathf360(float degrees) => ((degrees % 360f) + 540f) % 360f - 180f;
}
