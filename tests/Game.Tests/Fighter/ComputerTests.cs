/*
 * Covers the computer opponent at three depths: the pure weight table and move choice, the
 * steering inside a training fight, and the simple chaser used by lone enemies. ForLevel builds
 * the weights, Capped adjusts them, and Pick maps a draw from 0 to Total - 1 onto a move. The
 * weight tests enumerate the whole range of draws instead of sampling, so their counts are exact
 * and need no seed.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Fighter;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Tests.Fighter;

public class ComputerTests
{
    // Level, chase, wander, shield, jump, rest, total, power after a chase (after the level caps).
    [Theory]
    [InlineData(1, 15, 24, 1, 2, 32, 74, 1)]
    [InlineData(3, 35, 18, 1, 6, 24, 84, 1)]
    [InlineData(4, 45, 15, 1, 8, 20, 89, 31)]
    [InlineData(6, 65, 9, 1, 12, 12, 99, 51)]
    [InlineData(7, 75, 6, 31, 14, 8, 134, 64)]
    [InlineData(9, 95, 0, 39, 18, 0, 152, 96)]
    public void The_weights_follow_the_level(int level, int chase, int wander, int shield, int jump, int rest, int total, int power)
    {
        var w = ComputerWeights.ForLevel(level).Capped(level);
        Assert.Equal((chase, wander, shield, jump, rest, total, power), (w.Cherche, w.Random, w.Shield, w.Jump, w.Rienfaire, w.Total, w.Ability));
    }

    [Fact]
    public void At_level_9_the_computer_never_wanders_or_rests()
    {
        var w = ComputerWeights.ForLevel(9).Capped(9);
        var moves = Enumerable.Range(0, w.Total).Select(a => ComputerDecision.Pick(w, a)).ToList();
        Assert.DoesNotContain(ComputerMove.Wander, moves);
        Assert.DoesNotContain(ComputerMove.Rest, moves);
        Assert.Equal(96, moves.Count(m => m == ComputerMove.Chase)); // the chase bracket holds R_Cherche + 1 draws
    }

    [Fact]
    public void At_level_1_every_bracket_is_reached()
    {
        var w = ComputerWeights.ForLevel(1).Capped(1);
        // 16 + 24 + 31 accounts for 71 of the 74 draws; the remaining 3 match the shield weight 1
        // plus the jump weight 2.
        var counts = Enumerable.Range(0, w.Total).GroupBy(a => ComputerDecision.Pick(w, a)).ToDictionary(g => g.Key, g => g.Count());
        Assert.Equal(16, counts[ComputerMove.Chase]);
        Assert.Equal(24, counts[ComputerMove.Wander]);
        Assert.Equal(31, counts[ComputerMove.Rest]); // the rest bracket holds R_Rienfaire - 1
    }

    [Fact]
    public void A_chase_release_zeroes_one_step_of_heading_then_chases_on()
    {
        using var t = new Training(onePlayer: true, aiLevel: 9);
        t.Steps(10);
        var red = t.Red.Steer;
        Assert.True(red.AI);
        Assert.True(red.direction.X < -0.9f, $"heading {red.direction} is not towards the blue fighter");
        // Emptying the ability by hand forces the release on the next step instead of waiting for
        // the chase to spend it.
        red.ability = 0f;
        t.Steps(1);
        Assert.Equal(Vector2.Zero, red.direction); // what a weapon reads as the stick let go
        Assert.Equal(1f, red.ability);
        t.Steps(1);
        Assert.True(red.direction.X < -0.9f);
    }

    [Fact]
    public void With_two_players_neither_fighter_is_the_computer()
    {
        using var t = new Training(onePlayer: false);
        t.Steps(1);
        Assert.False(t.Blue.Steer.AI);
        Assert.False(t.Red.Steer.AI);
    }

    [Theory]
    [InlineData(true, 1, 1f)]   // two-player survival, told to follow the red fighter
    [InlineData(true, 0, -1f)]
    [InlineData(false, 1, -1f)] // any other mode chases the blue fighter
    public void TheSimpleMoverChasesItsTarget(bool twoPlayerSurvival, int follow, float towards)
    {
        PlayerDirection? enemy = null;
        using var host = Fixture.Scene(() =>
        {
            GameManagerPrefab.Build().TwoPlayerSurvival = twoPlayerSurvival;
            // The targets stand 10 units to either side of the hand, so the sign of its heading
            // alone tells which one it chases.
            new GameObject("Corps").Transform.Position = new Vector2(-10f, 0f);
            new GameObject("Corps d").Transform.Position = new Vector2(10f, 0f);
            var hand = Fixture.Box("main ennemi", Vector2.Zero, new Vector2(0.2f, 0.2f), gravityScale: 0f);
            enemy = hand.GameObject.AddComponent<PlayerDirection>();
            enemy.rb = hand;
            enemy.AiMaster = true;
            enemy.speed = 2f;
            enemy.AiSuivrePlayer = follow;
            enemy.Charge = 5; // keeps its heading for the first steps
        });
        host.Steps(3);
        Assert.True(enemy!.AI);
        Assert.Equal(Vector2.Zero, enemy.direction);
        host.Steps(5); // well before the first decision at 0.5 s
        Assert.Equal(towards, enemy.direction.X, 3);
        // Eight steps have run and the first five kept the zero heading, leaving three moves of
        // 0.02 s at speed 2: 0.12 units.
        Assert.Equal(towards * 3 * 0.02f * 2f, enemy.rb!.Position.X, 0.01f); // chased from the sixth step on
    }
}
