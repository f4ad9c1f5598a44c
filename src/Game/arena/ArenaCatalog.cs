using Hingefight.Engine;
using Hingefight.Game.Scenes.Arenas;

namespace Hingefight.Game.Arena;

/// <summary>The arena templates by name ("Map1" … "Map28"), each with its layout.</summary>
public static class ArenaCatalog
{
    static readonly ArenaLayout[] layouts =
    {
        Map1.Layout, Map2.Layout, Map3.Layout, Map4.Layout, Map5.Layout, Map6.Layout, Map7.Layout,
        Map8.Layout, Map9.Layout, Map10.Layout, Map11.Layout, Map12.Layout, Map13.Layout, Map14.Layout,
        Map15.Layout, Map16.Layout, Map17.Layout, Map18.Layout, Map19.Layout, Map20.Layout, Map21.Layout,
        Map22.Layout, Map23.Layout, Map24.Layout, Map25.Layout, Map26.Layout, Map27.Layout, Map28.Layout,
    };

    static readonly Dictionary<string, ArenaLayout> byName = layouts.ToDictionary(l => l.Template);

    static readonly Dictionary<string, Prefab> templates =
        layouts.ToDictionary(l => l.Template, l => new Prefab(l.Template, () => ArenaBuilder.Build(l)));

    /// <summary>The template of this name, or null when there is none.</summary>
    public static Prefab? Template(string name) => templates.GetValueOrDefault(name);

    /// <summary>The pieces, name and idea of a template, or null when there is none.</summary>
    public static ArenaLayout? Layout(string name) => byName.GetValueOrDefault(name);

    /// <summary>The layout an arena number builds, or null for 21 (random) and numbers out of range.</summary>
    public static ArenaLayout? LayoutOf(int number) => ArenaTable.TryGet(number, out var e) ? Layout(e.Template) : null;

    public static IEnumerable<string> Names => templates.Keys;
}
