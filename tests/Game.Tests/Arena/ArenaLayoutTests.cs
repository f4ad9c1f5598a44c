/*
 * Examines the ground and the sides of each arena template without fighters, which keeps a failure
 * apart from fighter behaviour. Arena loads a template into a fresh scene; point probes check the
 * starting places, and a ball pushed outward stands in for a fighter. The ball's Touches component
 * collects what it meets, and Stops decides whether one of those things ends the push.
 */
using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Arena;
using Hingefight.Game.Scenes.Arenas;

namespace Hingefight.Game.Tests.Arena;

/// <summary>Every arena on its own, without fighters: where they start and where a push takes them.</summary>
public class ArenaLayoutTests
{
    public static TheoryData<string> Templates() => new(ArenaTable.All.Select(e => e.Template));

    static readonly float[] Starts = { -9.5f, -8f, -6f, 6f, 8f, 9.5f }; // the fighters start between 6 and 8 out; 9.5 leaves room

    static EngineHost Arena(string template) =>
        ArenaFixture.Scene(scene => scene.Instantiate(ArenaCatalog.Template(template)!, Vector2.Zero));

    [Fact]
    public void Every_arena_number_but_the_random_one_has_its_own_template_in_the_catalog()
    {
        // Distinct templates must number 28, and the two checks below compare table and catalog in
        // both directions, so a new arena has to be added to both and to this count.
        Assert.Equal(28, ArenaTable.All.Select(e => e.Template).Distinct().Count());
        Assert.All(ArenaTable.All, e => Assert.NotNull(ArenaCatalog.Template(e.Template)));
        Assert.All(ArenaCatalog.Names, n => Assert.Contains(ArenaTable.All, e => e.Template == n));
    }

    [Theory]
    [MemberData(nameof(Templates))]
    public void Both_fighters_start_on_ground_with_room_above(string template)
    {
        var host = Arena(template);
        foreach (var x in Starts)
        {
            // Just below y = 0, the height of the arena floor, so the probe lands inside the
            // ground and not on its edge.
            var under = Physics.OverlapPoint(new Vector2(x, -0.2f));
            Assert.NotNull(under);
            Assert.Equal("sol", under!.GameObject.Tag);
            Assert.Equal(10, under.GameObject.Layer);
            // Ten probes from 0.3 to 4.8, each of which must find free space above the start.
            for (float y = 0.3f; y < 5f; y += 0.5f)
                Assert.Null(Physics.OverlapPoint(new Vector2(x, y)));
        }
        host.Dispose();
    }

    sealed class Touches : Component
    {
        /// <summary>
        /// Holds an entry for each contact callback, so the same object can appear many times; the
        /// failure message removes the repeats.
        /// </summary>
        public readonly List<GameObject> Seen = new();
        protected override void OnContact(Contact c) => Seen.Add(c.GameObject);
    }

    static bool Stops(GameObject go) =>
        go.Tag == "mur" || go.GetComponent<BlockDes>() != null || go.GetComponent<Hingefight.Game.Match.endgame>() != null;

    [Theory]
    [MemberData(nameof(Templates))]
    public void A_ball_pushed_to_either_side_meets_a_knock_out_or_a_wall(string template)
    {
        foreach (var x in Starts)
        {
            // A new arena for each start, so that what one ball moved or set off cannot affect the
            // next.
            var host = Arena(template);
            var ball = new GameObject("Ball") { Layer = 11 };
            ball.Transform.Position = new Vector2(x, 0.6f);
            var body = ball.AddComponent<Body>();
            ball.AddComponent<CircleCollider>().Radius = 0.5f;
            var touches = ball.AddComponent<Touches>();
            // Pushes away from the centre: a start at -6 goes left, one at 6 goes right.
            float side = MathF.Sign(x);
            int steps = 0;
            // 750 steps are 15 s, in which the ball can cover about 120 units at speed 8.
            while (!touches.Seen.Any(Stops) && steps < 750)
            {
                body.Velocity = new Vector2(side * 8f, body.Velocity.Y);
                host.Steps(1);
                steps++;
            }
            Assert.True(touches.Seen.Any(Stops), $"pushed {(side < 0 ? "left" : "right")}, the ball ended at {ball.Transform.Position} touching {string.Join(", ", touches.Seen.Select(g => g.Name).Distinct())}");
            host.Dispose();
        }
    }
}
