using System.Globalization;

namespace Runner.Engine;

/// <summary>
/// The text of a whole number as a label shows it (plain decimal, no separators), kept once made: a counter
/// that ticks every few frames (the metres, the coins) then costs nothing after its first pass over a value.
/// Values beyond the kept range are formatted afresh.
/// </summary>
public static class NumberText
{
    // Metres of a very long run and the coins of many: past this, a number is rare enough to format each time.
    private const int Kept = 100_000;

    private static string?[] texts = new string?[1024];

    public static string Of(int value)
    {
        if (value < 0 || value >= Kept)
        {
            return value.ToString(CultureInfo.InvariantCulture);
        }

        // Read once: worlds on other threads (tests) may grow the table meanwhile, and losing an entry costs only a string.
        var kept = texts;
        if (value >= kept.Length)
        {
            Array.Resize(ref kept, Math.Min(Kept, Math.Max(kept.Length * 2, value + 1)));
            texts = kept;
        }

        return kept[value] ??= value.ToString(CultureInfo.InvariantCulture);
    }
}
