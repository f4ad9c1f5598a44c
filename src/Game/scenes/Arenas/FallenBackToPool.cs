using System.Numerics;
using Hingefight.Engine;
using Hingefight.Game.Arena;
using Hingefight.Game.Match;

namespace Hingefight.Game.Scenes.Arenas;

/// <summary>
/// Sends a spawner's copy that has dropped below the course back to its pool, whole again: an
/// enemy the black hole swallowed (which takes its colliders for good) or one thrown clear of the
/// course would otherwise hold its place for the rest of the run, and a run whose pool has all
/// gone that way gets no enemies again and never ends. It goes back as a beaten enemy is removed,
/// but scores nothing: nobody beat it. Out is the duel's rule, below everything the arena is built of.
/// </summary>
public sealed class FallenBackToPool : Component
{
    public Createrrain? spawner;

    /// <summary>A copy as the run began: what the fall or a power may have changed is put back from here.</summary>
    sealed record Copy(GameObject Root, Body[] Bodies, BodyConstraints[] Constraints, Collider[] Colliders, bool[] On);

    Copy[] copies = Array.Empty<Copy>();
    float floor = float.NegativeInfinity;
    bool looked;

    protected override void OnStep()
    {
        // The course is laid on the run's first frame: it is measured at the first step.
        if (!looked)
        {
            looked = true;
            floor = FellOut.Floor();
            if (spawner != null) copies = spawner.blocs.Select(Read).ToArray();
        }
        if (float.IsNegativeInfinity(floor)) return;
        foreach (var copy in copies)
            if (copy.Root.ActiveSelf && Below(copy)) Return(copy);
    }

    static Copy Read(GameObject root)
    {
        var bodies = root.GetComponentsInChildren<Body>(includeInactive: true).ToArray();
        var colliders = root.GetComponentsInChildren<Collider>(includeInactive: true).ToArray();
        return new Copy(root, bodies, bodies.Select(b => b.Constraints).ToArray(), colliders, colliders.Select(c => c.Enabled).ToArray());
    }

    // Every body of it: a limb still hooked on a ledge keeps the enemy in play.
    bool Below(Copy copy)
    {
        for (int i = 0; i < copy.Bodies.Length; i++)
            if (copy.Bodies[i].Position.Y >= floor) return false;
        return copy.Bodies.Length > 0;
    }

    static void Return(Copy copy)
    {
        copy.Root.SetActive(false);
        for (int i = 0; i < copy.Colliders.Length; i++) copy.Colliders[i].Enabled = copy.On[i];
        for (int i = 0; i < copy.Bodies.Length; i++)
        {
            var body = copy.Bodies[i];
            body.Constraints = copy.Constraints[i];
            body.Velocity = Vector2.Zero;
            body.AngularVelocity = 0f;
        }
    }
}
