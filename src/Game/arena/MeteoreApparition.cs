using Hingefight.Engine;

namespace Hingefight.Game.Arena;

/// <summary>
/// A meteor rain: while a power keeps it switched on, it drops one copy of its template from high
/// above the arena every <c>fireTime</c> seconds, from a small pool.
/// </summary>
public sealed class MeteoreApparition : Component
{
    public const float DefaultDropHeight = 40f;

    public System.Numerics.Vector2 blocPoolPosition = new(10, 3);
    public float fireTime = 10f; // seconds between drops
    public Prefab? bloc;
    public float MinPosition;
    public float MaxPosition;
    public int pooledAmount = 3;
    public float xpos;
    public List<GameObject> blocs = new();
    public bool Enable;
    /// <summary>World height the meteors start from; an arena under a roof drops them below it. Scene setting.</summary>
    public float dropHeight = DefaultDropHeight;

    protected override void OnStart()
    {
        DropPool.Fill(blocs, bloc, pooledAmount, blocPoolPosition);
        InvokeRepeating(Drop, fireTime, fireTime);
    }

    void Drop()
    {
        if (!Enable) return;
        xpos = Rand.Range(MinPosition, MaxPosition);
        var at = new System.Numerics.Vector2(Transform.Position.X + xpos, dropHeight);
        if (DropPool.Drop(blocs, at, Transform.Rotation)) blocPoolPosition = at;
    }
}
