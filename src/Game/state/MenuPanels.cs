using Hingefight.Engine;
using Hingefight.Game.Scenes;

namespace Hingefight.Game.State;

/// <summary>Which menu panels each mode shows and hides. Panels are `MenuType` objects known by name.</summary>
public static class MenuPanels
{
    public enum Column { Survival, OnePlayer, TwoPlayers }

    // Shown per column (survival, one player, two players); null leaves the panel as it is.
    static readonly (string Panel, bool? Survival, bool? One, bool? Two)[] table =
    {
        (ObjectNames.RedPanel, false, true, true),
        ("Player Gauche", true, true, true),
        ("Centre Go", true, true, true),
        ("Titre", false, false, false),
        ("Bouton Selection", false, false, false),
        ("Player Droite IMAGE", false, false, false),
        ("Player Gauche IMAGE", false, false, false),
        ("Player Droite activation", true, false, null),
    };

    public static void Apply(Column column)
    {
        var panels = GameObject.FindAll<MenuType>(includeInactive: true);
        foreach (var (name, survival, one, two) in table)
        {
            bool? show = column switch { Column.Survival => survival, Column.OnePlayer => one, _ => two };
            if (show is not bool s) continue;
            foreach (var p in panels)
                if (p.GameObject.Name == name) p.GameObject.SetActive(s);
        }
    }

    /// <summary>The first panel of this name, switched off ones included.</summary>
    public static MenuType? First(string name) =>
        GameObject.FindAll<MenuType>(includeInactive: true).FirstOrDefault(p => p.GameObject.Name == name);
}
