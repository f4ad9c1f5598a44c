using Hingefight.Engine;

namespace Hingefight.Game.Scenes;

/// <summary>The game's collision layers and which of them collide: a project setting.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Ui = 5;
    public const int BlueBody = 8;
    public const int BlueWeapon = 9;
    public const int Ground = 10;
    public const int RedBody = 11;
    public const int RedWeapon = 12;
    public const int AxeBlueWeapon = 18;
    public const int AxeRedWeapon = 19;
    public const int Ghost = 20;
    // The saw's blade: a weapon that cuts into the arena instead of standing on it. Stretched
    // five times in an instant it would otherwise wedge itself under a platform and pin its fighter.
    public const int SawBlueBlade = 21;
    public const int SawRedBlade = 22;
    public const int Portal = 23;
    // A field that seizes whoever of the other side it touches: it meets that side's body and
    // nothing else, not even the ground, which it would otherwise seize too.
    public const int BlueField = 24;
    public const int RedField = 25;

    // Each fighter's own limbs and weapon pass through each other; they meet the other side.
    static readonly (int Layer, int[] CollidesWith)[] matrix =
    {
        (BlueBody, new[] { RedBody, RedWeapon, AxeRedWeapon, SawRedBlade }),
        (BlueWeapon, new[] { RedBody, RedWeapon, AxeRedWeapon, SawRedBlade }),
        (RedBody, new[] { BlueBody, BlueWeapon, AxeBlueWeapon, SawBlueBlade }),
        (RedWeapon, new[] { BlueBody, BlueWeapon, AxeBlueWeapon, SawBlueBlade }),
        (AxeBlueWeapon, new[] { RedBody, RedWeapon, AxeRedWeapon, SawRedBlade }),
        (AxeRedWeapon, new[] { BlueBody, BlueWeapon, AxeBlueWeapon, SawBlueBlade }),
        (SawBlueBlade, new[] { RedBody, RedWeapon, AxeRedWeapon, SawRedBlade }),
        (SawRedBlade, new[] { BlueBody, BlueWeapon, AxeBlueWeapon, SawBlueBlade }),
        (Ghost, Array.Empty<int>()),
        // A portal's mouth meets the fighters' parts and weapon objects, never pushing them: it is a trigger.
        (Portal, new[] { BlueBody, BlueWeapon, RedBody, RedWeapon }),
        (BlueField, new[] { RedBody }),
        (RedField, new[] { BlueBody }),
        (Ui, Array.Empty<int>()),
    };

    /// <summary>Ground meets every layer but the UI's, the saw blades' and the fields'; the listed layers meet only what they list.</summary>
    public static bool Collide(int a, int b)
    {
        if (a == Ui || b == Ui) return false;
        if (a == Ground || b == Ground) return !IsSawBlade(a) && !IsSawBlade(b) && !IsField(a) && !IsField(b);
        var rowA = Row(a);
        var rowB = Row(b);
        if (rowA == null && rowB == null) return true;
        if (rowA != null && Array.IndexOf(rowA, b) >= 0) return true;
        if (rowB != null && Array.IndexOf(rowB, a) >= 0) return true;
        return false;
    }

    static bool IsSawBlade(int layer) => layer is SawBlueBlade or SawRedBlade;

    static bool IsField(int layer) => layer is BlueField or RedField;

    static int[]? Row(int layer)
    {
        foreach (var (l, with) in matrix)
            if (l == layer) return with;
        return null;
    }

    public static void Apply()
    {
        for (int a = 0; a < 32; a++)
            for (int b = a; b < 32; b++)
                Physics.SetLayerCollision(a, b, Collide(a, b));
    }
}
