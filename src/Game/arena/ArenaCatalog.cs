using Hingefight.Engine;

namespace Hingefight.Game.Arena;

/// <summary>The arena templates by name ("Map1" … "Map28", and the survival course).</summary>
public static class ArenaCatalog
{
    // Every arena template is listed here by its name.
    static readonly Dictionary<string, Prefab> templates = new()
    {
    };

    /// <summary>The template of this name, or null while it is not built yet.</summary>
    public static Prefab? Template(string name) => templates.GetValueOrDefault(name);

    public static IEnumerable<string> Names => templates.Keys;
}
