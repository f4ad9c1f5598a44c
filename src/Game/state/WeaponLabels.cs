namespace Hingefight.Game.State;

/// <summary>The label the customisation screen shows for each weapon number, and its font size.</summary>
public static class WeaponLabels
{
    public const int Highest = 28;
    /// <summary>The size a label takes when the pick changes.</summary>
    public const int DefaultSize = 30;
    /// <summary>World units of line height per unit of label size on the menu's camera.</summary>
    public const float UnitsPerSize = 0.0085f;

    static readonly string[] labels =
    {
        "Random", "Sword", "Hammer", "Grapnel", "Gun", "Scepter", "Flail", "Bow", "Boomerang", "Gauntlet",
        "Ice cream", "Boot", "Dagger", "Guitar", "Katana", "Bomb", "Portal Gun", "Sickle", "Circular Saw", "Axe",
        "Lance", "Sniper", "Shield", "Infinity Gauntlet", "Spear", "Lightsaber", "Bazooka", "Pickaxe", "Shuriken",
    };

    // Long names are written smaller so they fit their field.
    static readonly Dictionary<string, int> smaller = new()
    {
        ["Boomerang"] = 23, ["Portal Gun"] = 23, ["Ice cream"] = 24,
        ["Circular Saw"] = 20, ["Lightsaber"] = 20, ["Infinity Gauntlet"] = 15,
    };

    public static IReadOnlyList<string> All => labels;

    /// <summary>The label of a weapon number; numbers outside the table show nothing.</summary>
    public static string Label(int weapon) => weapon is >= 0 and <= Highest ? labels[weapon] : "";

    /// <summary>The label size of this text, or null when it keeps the size it has.</summary>
    public static int? SizeOf(string label) => smaller.TryGetValue(label, out var s) ? s : null;

    public static float FontSize(int size) => size * UnitsPerSize;
}
