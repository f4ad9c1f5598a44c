using Hingefight.Engine;
using Hingefight.Game.Fighter;

namespace Hingefight.Game.State;

/// <summary>
/// Each side's four steering keys (up, left, down, right): stored, handed to the input's
/// steering, named for the lesson and the customisation screen, and rebound from the settings.
/// </summary>
public static class KeyBindings
{
    public const int Up = 0, Left = 1, Down = 2, Right = 3;
    public static readonly string[] SlotNames = { "Up", "Left", "Down", "Right" };
    /// <summary>Keys the game keeps for itself: back, menus, pause, mute, the replay keys, full screen.</summary>
    public static readonly Key[] Reserved = { Key.Escape, Key.Enter, Key.Space, Key.Tab, Key.P, Key.M, Key.R, Key.K, Key.F11, Key.LeftShift, Key.RightShift };

    static StringKey Stored(bool red) => red ? StoredKeys.KeysRed : StoredKeys.KeysBlue;
    static Key[] Defaults(bool red) => Keys(red ? SteeringKeys.Red : SteeringKeys.Blue);

    public static Key[] Keys(StickKeys k) => new[] { k.Up, k.Left, k.Down, k.Right };
    static StickKeys Stick(Key[] k) => new(k[Up], k[Left], k[Down], k[Right]);

    /// <summary>The stored keys of a side; a damaged entry gives the side its usual keys.</summary>
    public static Key[] Read(bool red)
    {
        var names = Stored(red).Get().Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var keys = new List<Key>();
        foreach (var n in names)
            if (Enum.TryParse<Key>(n, out var k) && Enum.IsDefined(k) && k != Key.None && !Reserved.Contains(k)) keys.Add(k);
        var other = red ? ReadRaw(false) : null;
        bool sound = keys.Count == 4 && keys.Distinct().Count() == 4 && (other == null || !keys.Intersect(other).Any());
        return sound ? keys.ToArray() : (Key[])Defaults(red).Clone();
    }

    static Key[]? ReadRaw(bool red)
    {
        var keys = Stored(red).Get().Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(n => Enum.TryParse<Key>(n, out var k) ? k : Key.None).ToArray();
        return keys.Length == 4 ? keys : null;
    }

    /// <summary>Hands the stored keys to the input's steering.</summary>
    public static void Apply()
    {
        var sticks = EngineHost.Current.Input.Sticks;
        sticks.SetKeys(JoystickSide.Left.Index, Stick(Read(false)));
        sticks.SetKeys(JoystickSide.Right.Index, Stick(Read(true)));
    }

    /// <summary>
    /// Binds one slot of a side to a key. A key the same side uses elsewhere swaps places with the
    /// old one; the other side's keys and the game's own are refused, with the reason.
    /// </summary>
    public static string? Rebind(bool red, int slot, Key key)
    {
        if (Reserved.Contains(key)) return NameOf(key) + " is kept for the menus";
        var other = Read(!red);
        if (other.Contains(key)) return NameOf(key) + " already steers " + (red ? "blue" : "red");
        var keys = Read(red);
        int used = Array.IndexOf(keys, key);
        if (used >= 0) keys[used] = keys[slot];
        keys[slot] = key;
        Stored(red).Set(string.Join(' ', keys));
        Apply();
        return null;
    }

    public static void Reset()
    {
        StoredKeys.KeysBlue.Delete();
        StoredKeys.KeysRed.Delete();
        Apply();
    }

    public static string NameOf(Key k) => k switch
    {
        >= Key.Digit0 and <= Key.Digit9 => ((int)(k - Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.LeftControl => "Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.Backspace => "Backspace",
        _ => k.ToString(),
    };

    /// <summary>"W A S D", or "the arrow keys" for the usual red set.</summary>
    public static string Describe(bool red)
    {
        var keys = Read(red);
        if (keys.SequenceEqual(Defaults(red: true))) return "the arrow keys";
        return string.Join(' ', keys.Select(NameOf));
    }
}
