/*
 * Pairs engine keys with raylib keys in one array, built once when the type is first used and
 * shared by its readers.
 */
using Raylib_cs;
using RushLine.Engine.Core;

namespace RushLine.Engine.Raylib.Window;

/// <summary>Our keys and the raylib keys behind them.</summary>
static class KeyMap
{
    public static readonly (Key Key, KeyboardKey Raylib)[] All = Build();

    static (Key, KeyboardKey)[] Build()
    {
        var list = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Space, KeyboardKey.Space), (Key.Enter, KeyboardKey.Enter),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.F1, KeyboardKey.F1), (Key.F2, KeyboardKey.F2), (Key.F3, KeyboardKey.F3), (Key.F11, KeyboardKey.F11), (Key.F12, KeyboardKey.F12),
        };
        // Adding i to both enum values pairs the right letters only while both enums number A to Z
        // consecutively: i = 2 gives A + 2 on each side.
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        return list.ToArray();
    }
}
