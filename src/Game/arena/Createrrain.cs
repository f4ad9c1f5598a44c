using Hingefight.Engine;

namespace Hingefight.Game.Arena;

/// <summary>Drops copies of one template into the arena from a small pool, one every <c>fireTime</c> seconds.</summary>
public sealed class Createrrain : Component
{
    public const float FirstDrop = 15f; // seconds before the first drop

    public System.Numerics.Vector2 blocPoolPosition = new(10, 3);
    public float fireTime = 10f; // seconds between drops
    public Prefab? bloc;
    public float MinPosition;
    public float MaxPosition;
    public int pooledAmount = 3;
    public float xpos;
    public float ypos;
    public float hauteurObjectmin;
    public float hauteurObjectmax;
    public List<GameObject> blocs = new();

    protected override void OnStart()
    {
        DropPool.Fill(blocs, bloc, pooledAmount, blocPoolPosition);
        InvokeRepeating(Drop, FirstDrop, fireTime);
    }

    void Drop()
    {
        ypos = Rand.Range(hauteurObjectmin, hauteurObjectmax);
        xpos = Rand.Range(MinPosition, MaxPosition);
        var at = new System.Numerics.Vector2(xpos, ypos);
        if (DropPool.Drop(blocs, at, Transform.Rotation)) blocPoolPosition = at;
    }
}
