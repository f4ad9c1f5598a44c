/*
 * Runs a two-player duel on each arena in the table. Numbers feeds the arena numbers to both
 * theories, and Duel opens the fight scene, steps past the start count and hands back the two
 * fighters' roots. One theory leaves the fighters alone and checks that they stay up; the other
 * pushes one of them sideways until a Touches probe reports something that stops it.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Arena;
using Hingefight.Game.Match;
using Hingefight.Game.Scenes;
using Hingefight.Harness;

namespace Hingefight.Game.Tests.Arena;

/// <summary>A duel on every arena: left alone, or one fighter shoved off to a side.</summary>
public class ArenaFighterTests
{
    public static TheoryData<int> Numbers() => new(ArenaTable.All.Select(e => e.Number));

    /// <summary>
    /// 250 steps for five seconds means 50 steps a second, 0.02 seconds each.
    /// </summary>
    const int FiveSeconds = 250; // steps

    /// <summary>The fight scene on arena <paramref name="number"/>, two players who touch nothing, released from the start count.</summary>
    static EngineHost Duel(int number, out GameObject blue, out GameObject red)
    {
        var host = FightFixture.Open(gm =>
        {
            gm.map = number;
            gm.OnePlayer = false;
            gm.HealthBar = number == ArenaTable.HealthBarArena;
        });
        // Guards the setup: had the scene picked another arena, the theory would pass or fail
        // under the wrong number.
        Assert.Equal(number, host.Scenes.ActiveScene.FindFirst<GameBegin>()!.RandomMap);
        host.Steps(FightScene.StartCount);
        blue = host.Scenes.ActiveScene.Find(FighterSide.Blue.RootName)!;
        red = host.Scenes.ActiveScene.Find(FighterSide.Red.RootName)!;
        return host;
    }

    static bool KnockedOut() => GameObject.FindAll<endgame>(true).Any(e => e.STOP);

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Left_alone_both_fighters_stand_on_the_ground_for_five_seconds(int number)
    {
        using var host = Duel(number, out var blue, out var red);
        host.Steps(FiveSeconds);
        Assert.False(KnockedOut());
        foreach (var f in new[] { blue, red })
        {
            var bodies = f.GetComponentsInChildren<Body>();
            var head = bodies.First(b => b.GameObject.Tag == "tete");
            Assert.True(head.Position.Y > 2.5f, $"{f.Name}'s head is down at {head.Position}");
            Assert.True(bodies.Min(b => b.Position.Y) > -0.8f, $"{f.Name} sank below the ground");
            // The mask keeps the ray to the ground layer, so colliders on other layers cannot
            // answer first.
            var under = Physics.Raycast(head.Position, head.Position - new Vector2(0, 10), 1 << Layers.Ground);
            Assert.Contains(under?.GameObject.Tag, new[] { "sol", "rebond" });
        }
    }

    /// <summary>
    /// Stopped latches: it stays true after the contact ends, so the loop can read it once the step
    /// is over.
    /// </summary>
    sealed class Touches : Component
    {
        public bool Stopped;
        protected override void OnContact(Contact c)
        {
            var go = c.GameObject;
            if (go.Tag == "mur" || go.GetComponent<BlockDes>() != null || go.GetComponent<endgame>() != null) Stopped = true;
        }
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void A_fighter_shoved_to_either_side_meets_a_knock_out_or_a_wall(int number)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            using var host = Duel(number, out var blue, out var red);
            var fighter = side < 0 ? blue : red;
            // Distinct keeps an object with several colliders from getting several probes.
            var touches = fighter.GetComponentsInChildren<Collider>().Select(c => c.GameObject).Distinct()
                .Select(g => g.AddComponent<Touches>()).ToList();
            var bodies = fighter.GetComponentsInChildren<Body>();
            int steps = 0;
            // The cap of 750 steps, 15 seconds, makes an arena with nothing at its side fail the
            // assertion below rather than loop forever.
            while (!touches.Any(t => t.Stopped) && steps < 750)
            {
                // Only X is forced, again before each step so that friction cannot use up the
                // shove; Y is left to the physics, so the fighter can still fall.
                foreach (var b in bodies) b.Velocity = new Vector2(side * 7f, b.Velocity.Y);
                host.Steps(1);
                steps++;
            }
            var chest = bodies.First(b => b.GameObject.Name is "Corps" or "Corps d");
            Assert.True(touches.Any(t => t.Stopped), $"{fighter.Name} shoved {(side < 0 ? "left" : "right")} ended at {chest.Position}");
        }
    }
}
