/*
 * Runs three projectiles in a full fight scene and checks their timing by stepping the host a
 * counted number of steps. The tests don't fire the weapons: they take the projectile from the
 * weapon or the scene, move it while it is switched off, then switch it on, since activation is
 * what starts it. The dynamite and ice cream tests repeat the cycle on the same objects, so state
 * left over from the first round would fail the second.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Combat.Effects;
using Hingefight.Game.Combat.Weapons;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Tests.Combat;

/// <summary>The pickaxe's time bomb, the bomb thrower's mine and the ice cream's seed, in the real fight scene.</summary>
public class ProjectileTests
{
    [Fact]
    public void Dynamite_counts_fifteen_seconds_down_on_its_label_blows_up_at_zero_and_counts_afresh_when_thrown_again()
    {
        using var f = new PowerFight(27);
        var pick = f.Weapon<Pioche>();
        var tnt = pick.Tnt!;
        var bomb = tnt.GetComponent<TimeBomb>()!;
        var label = bomb.TimeBombe!.GetComponent<TextMesh>()!;
        // The second throw reuses the same bomb and explosion. The wait at the end of the round
        // lets the blast switch itself off, or the check that there is no explosion yet would fail
        // next time.
        for (int throws = 0; throws < 2; throws++)
        {
            tnt.SetActive(false);
            tnt.Transform.Position = new Vector2(-2f, 1f);
            tnt.SetActive(true);
            f.Host.Steps(1);
            Assert.Equal(TimeBomb.Seconds, bomb.timeToActivate);
            Assert.Equal("15", label.Text);
            f.Host.Steps(50);
            Assert.Equal("14", label.Text);
            // Fifty steps make one second on the label. Thirteen seconds take it from 14 to 1, and
            // the five extra steps keep the reading clear of the moment the number changes.
            f.Host.Steps(50 * 13 + 5);
            Assert.Equal("1", label.Text);
            Assert.False(bomb.Explosion!.ActiveSelf);
            f.Host.Steps(50);
            Assert.Equal("0", label.Text);
            Assert.True(bomb.Explosion.ActiveSelf);
            Assert.True(Vector2.Distance(bomb.Explosion.Transform.Position, tnt.Transform.Position) < 0.1f);
            Assert.Equal(BodyConstraints.FreezeAll, tnt.GetComponent<Body>()!.Constraints);
            while (bomb.Explosion.ActiveSelf) f.Host.Steps(1);
        }
    }

    [Theory]
    [InlineData("foot")]
    [InlineData("weapon")]
    public void Mine_touched_by_a_fighter_or_a_weapon_clicks_and_goes_off_in_the_third_step(string by)
    {
        using var f = new PowerFight(15);
        var mine = f.Scene.FindAll<Trap>(includeInactive: true).Single(t => !t.GameObject.Transform.Root.GameObject.Name.EndsWith(" 2"));
        // The foot case puts the mine 0.3 above red's foot; the weapon case puts it 0.8 along the
        // local x axis of red's weapon 1, the default opponent in PowerFight.
        var at = by == "foot"
            ? f.Bone(FighterSide.Red, "foot").Position + new Vector2(0f, 0.3f)
            : f.Scene.Find(Hingefight.Game.Progression.WeaponObjects.Names(1, true)[0])!.Transform.TransformPoint(new Vector2(0.8f, 0f));
        mine.Transform.Position = at;
        mine.GameObject.SetActive(true);
        // A kinematic body is not carried off by gravity or contacts, so the mine stays where the
        // touch is expected.
        mine.GetComponent<Body>()!.Kind = BodyKind.Kinematic;
        int steps = 0;
        while (!mine.Etat && steps++ < 5) f.Host.Steps(1);
        Assert.True(mine.Etat, "the mine was set off");
        Assert.Equal(mine.ColorGrenade, mine.piege!.GetComponent<SpriteRenderer>()!.Color);
        Assert.True(f.Host.Audio.Played.Any(a => a.ClipName == mine.PowerAbility!.Name && Math.Abs(a.Volume - 0.2f * mine.source!.Volume) < 0.01f), "the click at a fifth of the source's volume");
        // Counted from the step in which Etat was seen set: after two more steps the mine is still
        // there, and the third swaps it for the explosion.
        f.Host.Steps(2);
        Assert.True(mine.GameObject.ActiveSelf);
        f.Host.Steps(1);
        Assert.False(mine.GameObject.ActiveSelf);
        Assert.True(mine.Explose!.ActiveSelf);
        Assert.True(mine.Explose.GetComponent<BombEffector>()!.Effet!.ActiveSelf, "the blast pushes");
    }

    [Fact]
    public void Ice_cream_scoop_plants_a_mound_where_it_lands_and_each_planting_grows_from_nothing()
    {
        using var f = new PowerFight(10);
        var ice = f.Weapon<IceCream>();
        var seed = ice.Montagne!.GetComponent<MontagneApp>()!;
        var mound = seed.Montagne!;
        for (int plantings = 0; plantings < 2; plantings++)
        {
            ice.Montagne.SetActive(false);
            // The seed starts at height 3 and has to fall; the second drop is one unit further
            // right.
            ice.Montagne.Transform.Position = new Vector2(-2f + plantings, 3f);
            ice.Montagne.SetActive(true);
            int steps = 0;
            while (ice.Montagne.ActiveSelf && steps++ < 100) f.Host.Steps(1);
            Assert.False(ice.Montagne.ActiveSelf, "the seed is spent where it lands");
            Assert.True(mound.ActiveSelf);
            Assert.True(seed.MontagneCollision!.ActiveSelf);
            // In the second round the mound was left at about MoundWidth, so a small scale here
            // shows that planting resets it.
            Assert.True(mound.Transform.LocalScale.X < 0.5f, $"it grows from nothing, not from {mound.Transform.LocalScale.X}");
            Assert.True(Vector2.Distance(mound.Transform.Position, seed.MontagneCollision.Transform.Position) < 0.01f);
            f.Host.Steps(20);
            Assert.InRange(mound.Transform.LocalScale.X, WeaponBuilder.MoundWidth * 0.95f, WeaponBuilder.MoundWidth * 1.05f);
        }
    }
}
