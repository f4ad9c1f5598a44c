/*
 * Builds one fixed array, when the class is first used, that pairs engine keys with raylib key
 * codes: letters, digits and function keys by offset, the rest by hand.
 */
using Hingefight.Engine;
using Raylib_cs;

namespace Hingefight.Desktop;

/// <summary>The keyboard keys the engine knows, as raylib names them.</summary>
static class Keys
{
    public static readonly (Key Key, KeyboardKey Raylib)[] Table = Build();

    static (Key, KeyboardKey)[] Build()
    {
        var list = new List<(Key, KeyboardKey)>();
        // Adding i to both sides works only while both enums number their letters consecutively: i
        // = 3 must give D in each. The digit and F-key loops rest on the same rule.
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.Digit0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, KeyboardKey.F1 + i));
        list.AddRange(new (Key, KeyboardKey)[]
        {
            (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down), (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right),
            (Key.Enter, KeyboardKey.Enter), (Key.Escape, KeyboardKey.Escape), (Key.Space, KeyboardKey.Space),
            (Key.Tab, KeyboardKey.Tab), (Key.Backspace, KeyboardKey.Backspace),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
        });
        return list.ToArray();
    }
}
