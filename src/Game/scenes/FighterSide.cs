/*
 * Gathers the values that vary between the two fighters into one record with two shared instances,
 * Blue and Red, so that code can take a side as a parameter instead of branching on it.
 */
using Hingefight.Engine;

namespace Hingefight.Game.Scenes;

/// <summary>What differs between the blue and the red fighter: names, layers, colours, facing.</summary>
public sealed record FighterSide(
    string RootName,
    string RootTag,
    bool PlayerOneOrTwo,
    int BodyLayer,
    int WeaponLayer,
    Color Fill,
    Color Shade,
    Color Light,
    float Facing,                              // +1 looks right at the start, -1 left
    int SortingBase,                           // keeps one fighter's pieces together when they overlap
    IReadOnlyDictionary<string, string> Names) // bone key (and "tip", "face", "bar", "shield") to object name
{
    /// <summary>
    /// A key without an entry comes back unchanged, so a misspelt key raises no error. "tip" gives
    /// "bout" for Blue and "bout2" for Red.
    /// </summary>
    public string NameOf(string key) => Names.TryGetValue(key, out var n) ? n : key;

    public static readonly FighterSide Blue = new("Perso", "blue", false, Layers.BlueBody, Layers.BlueWeapon,
        Palette.Blue, Palette.BlueShade, Palette.BlueLight, 1f, 0,
        new Dictionary<string, string>
        {
            ["head"] = "Tete", ["chest"] = "Corps", ["hips"] = "Corps 2",
            ["arm"] = "bras", ["forearm"] = "bras 2", ["hand"] = "main 2", ["tip"] = "bout",
            ["backArm"] = "bras arriere", ["backForearm"] = "bras arriere 2",
            ["leg"] = "jambe", ["foot"] = "pied", ["backLeg"] = "jambe 2", ["backFoot"] = "pied 2",
            ["face"] = "visage", ["bar"] = "barre ability", ["shield"] = "Bouclier",
        });

    /// <summary>
    /// Both sides list the same keys; add a new one to both, or one side falls back to the bare
    /// key. The sorting base of 100 keeps red's pieces above blue's while the orders within a side
    /// span less than 100.
    /// </summary>
    public static readonly FighterSide Red = new("Perso 2", "red", true, Layers.RedBody, Layers.RedWeapon,
        Palette.Red, Palette.RedShade, Palette.RedLight, -1f, 100,
        new Dictionary<string, string>
        {
            ["head"] = "Tete (3)", ["chest"] = "Corps d", ["hips"] = "Corps 2 d",
            ["arm"] = "bras (3)", ["forearm"] = "bras 2 (3)", ["hand"] = "main 2d", ["tip"] = "bout2",
            ["backArm"] = "bras arriere (3)", ["backForearm"] = "bras arriere 2 (3)",
            ["leg"] = "jambe d", ["foot"] = "pied d", ["backLeg"] = "jambe 2 d", ["backFoot"] = "pied 2 d",
            ["face"] = "visage d", ["bar"] = "barre ability d", ["shield"] = "Bouclier d",
        });
}
