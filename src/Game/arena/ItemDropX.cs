using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Arena;

/// <summary>One possible drop: a template and its chance in percent.</summary>
public sealed class ItemDrop
{
    public Prefab? itemPrefab;
    public int dropChance;
}

/// <summary>When it starts, drops each of its items that wins its roll, scattered a little.</summary>
public sealed class ItemDropX : Component
{
    public ItemDrop[] itemDropSetting = { new() };
    public float randomPosition = 1f; // world units of scatter
    public float dropUpward;

    protected override void OnStart()
    {
        foreach (var entry in itemDropSetting)
        {
            if (Rand.Range(0, 100) > entry.dropChance) continue;
            var offset = new Vector2(Rand.Range(0f, randomPosition), dropUpward);
            var depth = Rand.Range(0f, randomPosition);
            if (entry.itemPrefab == null) continue;
            var item = entry.itemPrefab.Instantiate(Transform.Position + offset);
            item.Transform.Z = Transform.Z + depth;
        }
    }
}
