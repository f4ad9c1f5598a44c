using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Arena;
using Hingefight.Game.Combat.Effects;
using Hingefight.Game.Match;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.Tests.Survival;

public class FallenEnemyTests
{
    /// <summary>
    /// The gauntlet's black hole takes every collider of whatever it swallows, for good: an enemy
    /// it swallows drops through the course. Each one must come back through its pool, whole, or
    /// a run whose pool has all been swallowed gets no enemies again and never ends.
    /// </summary>
    [Fact]
    public void Enemies_swallowed_by_a_black_hole_come_back_whole_through_their_pool()
    {
        using var host = SurvivalRun.Start(seed: 5);
        var scene = host.Scenes.ActiveScene;
        var bar = scene.Find(ObjectNames.BlueBar)!.GetComponent<barre>()!;
        var spawner = scene.FindAll<Createrrain>(includeInactive: true).Single(s => s.GameObject.Name == "Ennemis");
        var others = scene.FindAll<Createrrain>(includeInactive: true).Where(s => s != spawner).ToList();
        var hole = BlackHole();
        var swallowed = new HashSet<GameObject>();
        var returned = new HashSet<GameObject>();
        int swallows = 0, comebacks = 0;

        for (int step = 0; step < 4000 && comebacks <= spawner.blocs.Count; step++)
        {
            bar.Hp = 1f; // the player outlives the test: an ended run drops nothing
            // The creatures are kept out: they fly, and the hole takes only what hangs under a root.
            foreach (var other in others)
                foreach (var copy in other.blocs)
                    if (copy.ActiveSelf) copy.SetActive(false);

            // A swallowed enemy that went back to its pool and is dropped again whole has come
            // back; the first enemy standing whole on the course is swallowed next.
            GameObject? target = null;
            foreach (var copy in spawner.blocs)
            {
                if (!copy.ActiveSelf)
                {
                    if (swallowed.Remove(copy)) returned.Add(copy);
                    continue;
                }
                if (!Whole(copy) || swallowed.Contains(copy)) continue;
                if (returned.Remove(copy)) comebacks++;
                target ??= copy;
            }
            if (target != null && !hole.ActiveSelf)
            {
                hole.Transform.Position = Center(target);
                hole.SetActive(true);
                swallowed.Add(target);
                swallows++;
            }
            else if (hole.ActiveSelf) hole.SetActive(false);
            host.Steps(1);
        }

        Assert.True(comebacks > spawner.blocs.Count,
            $"{comebacks} swallowed enemies came back in {swallows} swallows from a pool of {spawner.blocs.Count}: the pool ran dry");
    }

    /// <summary>A field on the blue side's field layer, the gauntlet's black hole without its weapon.</summary>
    static GameObject BlackHole()
    {
        var hole = new GameObject("TrouNoir") { Layer = Layers.BlueField };
        var body = hole.AddComponent<Body>();
        body.Kind = BodyKind.Kinematic;
        var core = hole.AddComponent<CircleCollider>();
        core.Radius = 1.5f;
        core.IsTrigger = true;
        hole.AddComponent<electricity>();
        hole.SetActive(false);
        return hole;
    }

    // Solid, and turning freely as the course's limbs do: the hole also freezes every part's rotation.
    static bool Whole(GameObject copy) =>
        copy.GetComponentsInChildren<Collider>().All(c => c.Enabled)
        && copy.GetComponentsInChildren<Body>().All(b => (b.Constraints & BodyConstraints.FreezeRotation) == 0);
    static Vector2 Center(GameObject copy)
    {
        var bodies = copy.GetComponentsInChildren<Body>();
        return bodies.Aggregate(Vector2.Zero, (sum, b) => sum + b.Position) / bodies.Count;
    }
}
