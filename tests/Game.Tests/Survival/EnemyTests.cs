/*
 * Drives one enemy from EnemyFixture through blows, defeat, removal, return and contact with the
 * player. Strike throws the weapon at the chest, and the tests then read the outcome from the
 * enemy's own components and from the bar, where TimeRecord holds the score and Hp the health.
 * Physics moves only when the host is stepped, so each check follows a fixed number of steps. The
 * last class calls the mover's decision directly, without stepping.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Tests.Survival;

public class EnemyTests
{
    [Theory]
    [InlineData(4f, false)]
    [InlineData(30f, true)]
    public void Every_weapon_blow_stuns_the_enemy_itself_but_only_a_hard_one_defeats_it_and_only_once(float speed, bool defeats)
    {
        using var f = new EnemyFixture();
        // Only the chest and hips are checked for stun, each through its own balance component.
        var ownTorso = new[] { f.Part("chest"), f.Part("hips") }.Select(b => b.GameObject.GetComponent<Equilibre>()!).ToArray();
        f.Strike(speed);

        // The enemy's own balance already wears its stun down in the steps the blow takes to land.
        Assert.All(ownTorso, b => Assert.True(b.stun > skinad.StunBase / 2f, $"{b.GameObject.Name} stun {b.stun}"));
        // The red fighter shares the enemies' side, not their bodies: a blow on an enemy leaves it standing.
        Assert.All(f.RedTorso, b => Assert.Equal(0f, b.stun));
        Assert.Equal(!defeats, f.Mover.Enabled);
        // A defeat adds exactly one to the score, and the weak blow at speed 4 adds nothing.
        Assert.Equal(defeats ? 1f : 0f, f.Bar.TimeRecord);
        if (!defeats) return;
        Assert.All(f.Enemy.GetComponentsInChildren<Pied>(true), p => Assert.False(p.Enabled));
        // Desactive counts down towards the removal. It is read before the second blow because a
        // restarted countdown would stand at or above this value afterwards, while one left alone
        // is lower.
        int countdown = f.Part("chest").GameObject.GetComponent<skinad>()!.Desactive;

        f.Strike(speed);
        Assert.Equal(1f, f.Bar.TimeRecord);
        Assert.True(f.Part("chest").GameObject.GetComponent<skinad>()!.Desactive < countdown, "a second blow restarted the removal");
    }

    [Fact]
    public void A_defeat_while_the_player_is_out_of_health_scores_nothing()
    {
        using var f = new EnemyFixture();
        f.Bar.Hp = 0f;
        f.Strike(30f);
        Assert.False(f.Mover.Enabled);
        Assert.Equal(0f, f.Bar.TimeRecord);
    }

    [Fact]
    public void A_defeated_enemy_is_removed_then_comes_back_standing_and_chasing_where_it_is_dropped()
    {
        using var f = new EnemyFixture(playerX: 30f);
        // Maps each limb to the height its bone has in the table, matched by the enemy's name for
        // that bone, so the pose after removal can be compared with the built one.
        var build = f.Enemy.GetComponentsInChildren<skinad>(true).ToDictionary(s => s,
            s => FighterBones.Table.First(b => EnemyBuilder.Enemy.NameOf(b.Key) == s.GameObject.Name).Origin.Y);
        f.Strike(30f);
        // Two steps beyond the removal time leave room for the blow to land and start the
        // countdown.
        f.Host.Steps(skinad.RemovalSteps + 2);
        Assert.False(f.Enemy.ActiveSelf);
        foreach (var (limb, y) in build)
        {
            Assert.Equal(-5, limb.Desactive);
            Assert.Equal(y, limb.Transform.LocalPosition.Y, 0.02f); // the hand is the arm tip, reset to 1.5
        }
        Assert.True(f.Mover.Enabled && f.Balance.All(b => b.Enabled));

        // What a spawner does with a copy it finds switched off.
        f.Enemy.Transform.Position = new Vector2(10f, 0f);
        f.Enemy.SetActive(true);
        // Half a second at 50 steps a second: enough to show that it stands, with its head above
        // 2.5, and still near the drop point at x = 10.
        f.Host.Steps(25);
        var head = f.Part("head");
        Assert.True(head.Position.Y > 2.5f && MathF.Abs(head.Position.X - 10f) < 3f, $"the enemy came back at {head.Position}");
        Assert.All(f.Enemy.GetComponentsInChildren<skinad>(true), s => Assert.Equal(11, s.GameObject.Layer));
        f.Host.Steps(250);
        // The player stands at x = 30, so a chase from 10 has to carry the head to the right.
        Assert.True(head.Position.X > 14f, $"it does not come at the player: head at {head.Position}");
    }

    [Theory]
    [InlineData("Perso", "Corps", true)]
    [InlineData("Perso", "Slice Teleportation", false)]
    [InlineData("Perso 2", "Corps", false)] // no second bar in one-player survival
    public void An_enemy_touching_the_player_costs_health(string root, string part, bool hurts)
    {
        using var f = new EnemyFixture(playerRoot: root, playerPart: part);
        f.Player.Constraints = BodyConstraints.None;
        // Without gravity, and with the fixture's freeze lifted, the torso drifts level into the
        // chest at 0.06 units a step.
        f.Player.GravityScale = 0f;
        f.Player.Position = f.Part("chest").Position + new Vector2(0.9f, 0f);
        f.Player.Velocity = new Vector2(-3f, 0f);
        f.Host.Steps(3);
        // More than one touch can count within the three steps, so the loss is bounded by four
        // touches instead of fixed at one.
        if (hurts) Assert.True(f.Bar.Hp < 1f && f.Bar.Hp >= 1f - 4 * skinad.TouchDamage, $"Hp {f.Bar.Hp}");
        else Assert.Equal(1f, f.Bar.Hp);
    }
}

public class EnemyChaseTests
{
    [Fact]
    public void In_a_two_player_run_the_simple_mover_picks_either_player_to_chase()
    {
        using var f = new EnemyFixture();
        var picked = new HashSet<int>();
        for (int i = 0; i < 200; i++)
        {
            f.Mover.Decide();
            // The choice varies from call to call, so 200 decisions are gathered into a set, which
            // must end up holding both players, 0 and 1, and no other value.
            if (f.Mover.PowerWeapon == 2) picked.Add(f.Mover.AiSuivrePlayer);
        }
        Assert.Equal(new[] { 0, 1 }, picked.Order());
    }
}
