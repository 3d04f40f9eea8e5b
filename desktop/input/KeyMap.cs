/*
 * Pairs the engine's keys with raylib's in one table, built once, which the window's input walks
 * in full each frame to poll the keyboard and searches for single keys when the gamepad stands in
 * for them.
 */
using Raylib_cs;
using Runner.Platform;

namespace Runner.Desktop.Input;

/// <summary>The engine's key names and the raylib keys behind them.</summary>
internal static class KeyMap
{
    private static readonly (Key Key, KeyboardKey Raylib)[] Table = Build();

    /// <summary>
    /// The order matters to RaylibInput.Poll, which keeps the first pressed arrow it meets: Left
    /// wins over Right when both go down in one frame.
    /// </summary>
    public static ReadOnlySpan<(Key Key, KeyboardKey Raylib)> All => Table;

    /// <summary>
    /// Scans the table from its start; a key with no entry, such as Key.None, gives
    /// KeyboardKey.Null.
    /// </summary>
    public static KeyboardKey ToRaylib(Key key)
    {
        foreach (var (k, r) in Table)
        {
            if (k == key)
            {
                return r;
            }
        }

        return KeyboardKey.Null;
    }

    private static (Key, KeyboardKey)[] Build()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Left, KeyboardKey.Left),
            (Key.Right, KeyboardKey.Right),
            (Key.Up, KeyboardKey.Up),
            (Key.Down, KeyboardKey.Down),
            (Key.Space, KeyboardKey.Space),
            (Key.Escape, KeyboardKey.Escape),
            (Key.Enter, KeyboardKey.Enter),
            (Key.Tab, KeyboardKey.Tab),
            (Key.Backspace, KeyboardKey.Backspace),
        };

        // Letters, digits and function keys run in the same order in both enumerations.
        for (int i = 0; i < 26; i++)
        {
            map.Add((Key.A + i, KeyboardKey.A + i));
        }

        for (int i = 0; i < 10; i++)
        {
            // Digits pair by offset from zero, so i = 9 joins the two 9 keys.
            map.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        }

        for (int i = 0; i < 12; i++)
        {
            map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        }

        return [.. map];
    }
}
