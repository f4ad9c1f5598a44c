using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Arena;
using Hingefight.Game.Match;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Tests.Arena;

/// <summary>Both fighters on every arena, left alone or shoved off to one side.</summary>
public class ArenaFighterTests
{
    public static TheoryData<string> Templates() => new(ArenaTable.All.Select(e => e.Template));

    const float Start = 8f; // each fighter's distance from the centre, as in the training fixture

    static EngineHost Arena(string template, out GameObject blue, out GameObject red)
    {
        GameObject b = null!, r = null!;
        var host = GameHost.Empty();
        GameSetup.Register(host);
        GameManagerPrefab.Build().OnePlayer = false; // two players, neither touching the controls
        host.Scenes.Register("Arena fixture", 60, scene =>
        {
            scene.Instantiate(ArenaCatalog.Template(template)!, Vector2.Zero);
            b = FighterBuilder.Build(FighterSide.Blue, new Vector2(-Start, 0));
            r = FighterBuilder.Build(FighterSide.Red, new Vector2(Start, 0));
        });
        host.Scenes.LoadScene("Arena fixture");
        host.Frame();
        (blue, red) = (b, r);
        return host;
    }

    static bool KnockedOut() => GameObject.FindAll<endgame>(true).Any(e => e.STOP);

    [Theory]
    [MemberData(nameof(Templates))]
    public void Left_alone_both_fighters_stand_on_the_ground_for_five_seconds(string template)
    {
        using var host = Arena(template, out var blue, out var red);
        host.Steps(250);
        Assert.False(KnockedOut());
        foreach (var f in new[] { blue, red })
        {
            var head = f.GetComponentsInChildren<Body>().First(b => b.GameObject.Tag == "tete");
            var lowest = f.GetComponentsInChildren<Body>().Min(b => b.Position.Y);
            Assert.True(head.Position.Y > 2.5f, $"{f.Name}'s head is down at {head.Position}");
            Assert.True(lowest > -0.8f, $"{f.Name} sank to {lowest}");
            var under = Physics.Raycast(head.Position, head.Position - new Vector2(0, 10), 1 << Layers.Ground);
            Assert.Contains(under?.GameObject.Tag, new[] { "sol", "rebond" });
        }
    }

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
    [MemberData(nameof(Templates))]
    public void A_fighter_shoved_to_either_side_meets_a_knock_out_or_a_wall(string template)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            using var host = Arena(template, out var blue, out var red);
            var fighter = side < 0 ? blue : red;
            var touches = fighter.GetComponentsInChildren<Collider>().Select(c => c.GameObject).Distinct()
                .Select(g => g.AddComponent<Touches>()).ToList();
            var bodies = fighter.GetComponentsInChildren<Body>();
            int steps = 0;
            while (!touches.Any(t => t.Stopped) && steps < 750)
            {
                foreach (var b in bodies) b.Velocity = new Vector2(side * 7f, b.Velocity.Y);
                host.Steps(1);
                steps++;
            }
            var chest = bodies.First(b => b.GameObject.Name is "Corps" or "Corps d");
            Assert.True(touches.Any(t => t.Stopped), $"{fighter.Name} shoved {(side < 0 ? "left" : "right")} ended at {chest.Position}");
        }
    }
}
