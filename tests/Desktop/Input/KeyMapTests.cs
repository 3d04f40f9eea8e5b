/*
 * Checks the table that pairs engine keys with Raylib keys: first as a whole, for gaps and
 * clashes, then by sample pairs that would expose a shifted or swapped entry.
 */
using Raylib_cs;
using Runner.Desktop.Input;
using Runner.Platform;

namespace Runner.Tests.Desktop.Input;

public class KeyMapTests
{
    [Fact]
    public void Every_engine_key_has_its_own_raylib_key()
    {
        var engineKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
        var mapped = KeyMap.All.ToArray();

        // Comparing both sides sorted makes an engine key that is missing, extra or listed twice
        // in the map fail here, whatever the order of the table.
        Assert.Equal(engineKeys.Order(), mapped.Select(m => m.Key).Order());
        // Two engine keys on one Raylib key would make a single press count as both.
        Assert.Equal(mapped.Length, mapped.Select(m => m.Raylib).Distinct().Count());
        Assert.DoesNotContain(mapped, m => m.Raylib == KeyboardKey.Null);
    }

    [Theory]
    [InlineData(Key.A, KeyboardKey.A)]
    [InlineData(Key.Z, KeyboardKey.Z)]
    [InlineData(Key.X, KeyboardKey.X)]
    [InlineData(Key.Alpha0, KeyboardKey.Zero)]
    [InlineData(Key.Alpha9, KeyboardKey.Nine)]
    [InlineData(Key.F12, KeyboardKey.F12)]
    [InlineData(Key.Escape, KeyboardKey.Escape)]
    [InlineData(Key.Down, KeyboardKey.Down)]
    public void Keys_map_to_the_key_of_the_same_name(Key key, KeyboardKey expected) =>
        Assert.Equal(expected, KeyMap.ToRaylib(key));
}
