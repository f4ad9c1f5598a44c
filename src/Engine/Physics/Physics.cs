using System.Numerics;

namespace Hingefight.Engine;

/// <summary>Physics queries and settings for game code, on the world of the host running this thread.</summary>
public static class Physics
{
    static PhysicsWorld World => EngineHost.Current.Physics;

    public static Vector2 Gravity
    {
        get => World.Gravity;
        set => World.Gravity = value;
    }

    /// <summary>The collider (triggers included) at a world point whose layer is in the mask; the lowest Z wins where several are.</summary>
    public static Collider? OverlapPoint(Vector2 point, int layerMask = -1) => World.OverlapPoint(point, layerMask);

    /// <summary>Every collider at the point, by increasing Z.</summary>
    public static List<Collider> OverlapPointAll(Vector2 point, int layerMask = -1) => World.OverlapPointAll(point, layerMask);

    public static void OverlapPointAll(Vector2 point, List<Collider> results, int layerMask = -1) => World.OverlapPointAll(point, results, layerMask);

    /// <summary>The colliders overlapping this one now, whatever the layers.</summary>
    public static List<Collider> Overlaps(Collider collider) => World.Overlaps(collider);

    public static void Overlaps(Collider collider, List<Collider> results) => World.Overlaps(collider, results);

    /// <summary>The nearest collider crossed by the segment from → to.</summary>
    public static Collider? Raycast(Vector2 from, Vector2 to, int layerMask = -1) => World.Raycast(from, to, layerMask);

    public static void SetLayerCollision(int a, int b, bool collide) => World.SetLayerCollision(a, b, collide);

    public static bool GetLayerCollision(int a, int b) => World.GetLayerCollision(a, b);
}
