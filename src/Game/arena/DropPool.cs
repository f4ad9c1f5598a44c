using System.Numerics;
using Hingefight.Engine;

namespace Hingefight.Game.Arena;

/// <summary>What the droppers share: a pool of switched-off copies of a template, and putting the first free one in place.</summary>
public static class DropPool
{
    public static void Fill(List<GameObject> pool, Prefab? template, int count, Vector2 at)
    {
        if (template == null) return;
        for (int i = 0; i < count; i++)
        {
            var copy = template.Instantiate(at);
            copy.SetActive(false);
            pool.Add(copy);
        }
    }

    /// <summary>Switches on the first copy not in play at a point; false when every one is.</summary>
    public static bool Drop(List<GameObject> pool, Vector2 at, float rotation)
    {
        GameObject? free = null;
        for (int i = 0; i < pool.Count && free == null; i++)
            if (!pool[i].ActiveSelf) free = pool[i];
        if (free == null) return false;
        free.Transform.Position = at;
        free.Transform.Z = 0f;
        free.Transform.Rotation = rotation;
        free.SetActive(true);
        return true;
    }
}
