/*
 * Tests the flying creature of survival mode, which is spent by its first touch, vanishes a little
 * later and comes back faster. Flying takes an EnemyFixture, switches its stick enemy off and adds
 * a creature in its place. Touch drives the fixture's player or weapon into the creature and parks
 * it again, so that the tests can read the player's bar and the creature's state. The caller
 * disposes the fixture.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Tests.Survival;

public class CreatureTests
{
    static (EnemyFixture f, Ai_HP creature) Flying(Vector2 at)
    {
        var f = new EnemyFixture();
        f.Enemy.SetActive(false);
        var creature = EnemyBuilder.Bestiole.Instantiate(at).GetComponent<Ai_HP>()!;
        f.Host.Steps(1);
        return (f, creature);
    }

    /// <summary>Puts a body against the creature from the right and lets the touch be told.</summary>
    static void Touch(EnemyFixture f, Body what, Ai_HP creature)
    {
        // The fixture freezes the player's body, which would keep it from moving into the
        // creature.
        what.Constraints = BodyConstraints.None;
        what.GravityScale = 0f;
        // The player is 1 wide, so 0.6 beyond the creature's radius leaves a gap of 0.1; the
        // weapon, with radius 0.3, starts 0.3 away.
        what.Position = creature.rb!.Position + new Vector2(EnemyBuilder.CreatureRadius + 0.6f, 0f);
        what.Velocity = new Vector2(-15f, 0f);
        f.Host.Steps(3);
        what.Position = EnemyFixture.Parked;
        what.Velocity = Vector2.Zero;
        f.Host.Steps(1);
    }

    /// <summary>
    /// A bite takes BiteDamage from a full bar of 1. After a weapon's touch the bar stays at 1,
    /// although the player touches the creature next.
    /// </summary>
    [Theory]
    [InlineData(false, 1f - Ai_HP.BiteDamage)]
    [InlineData(true, 1f)]
    public void A_creature_bites_once_unless_a_weapon_gets_it_first_and_is_gone_a_moment_later(bool weaponFirst, float hpAfter)
    {
        var (f, creature) = Flying(new Vector2(0f, 6f));
        using var _ = f;
        f.Host.Steps(50); // its facing ticks are under way
        Touch(f, weaponFirst ? f.Weapon : f.Player, creature);
        Assert.True(creature.HasTouch);
        Assert.False(creature.MouvementAi!.Enabled);
        Assert.True(creature.yeuxMort!.ActiveSelf);

        Touch(f, f.Player, creature); // spent: no more harm
        Assert.Equal(hpAfter, f.Bar.Hp, 4);

        // Two calls of Touch have run, each taking 3 + 1 steps.
        int steps = 8; // since it was spent
        // The limit of 200 ends the loop even if the creature never disappears.
        while (creature.GameObject.ActiveSelf && steps < 200)
        {
            f.Host.Steps(1);
            steps++;
        }
        // Four facing ticks of 0.4 s after the hit, the first of them up to 0.4 s away.
        Assert.InRange(steps * Time.StepDuration, 1.2f, 1.65f);
    }

    [Fact]
    public void A_creature_comes_back_faster_each_time_up_to_its_top_speed()
    {
        var (f, creature) = Flying(new Vector2(0f, 6f));
        using var _ = f;
        float first = creature.MouvementAi!.speed;
        // The first activation already counts as a return, so the speed starts one gain above the
        // base.
        Assert.Equal(EnemyBuilder.CreatureSpeed + Ai_HP.SpeedGain, first);
        for (int i = 0; i < 8; i++)
        {
            // Switching the object off and on is what renews the creature: the touch is forgotten,
            // the normal eyes return and the speed rises until it is capped.
            creature.GameObject.SetActive(false);
            creature.GameObject.SetActive(true);
            Assert.False(creature.HasTouch);
            Assert.True(creature.yeuxNormal!.ActiveSelf && !creature.yeuxMort!.ActiveSelf);
        }
        Assert.Equal(Ai_HP.TopSpeed, creature.MouvementAi.speed);
    }
}
