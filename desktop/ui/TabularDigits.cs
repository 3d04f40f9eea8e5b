using Raylib_cs;

namespace Runner.Desktop.Ui;

/// <summary>
/// Gives the ten digits one advance, each centred in it, so counters and prices keep their width as
/// they change and columns of numbers line up, whatever the typeface does.
/// </summary>
internal static class TabularDigits
{
    /// <param name="glyphs">The font's glyphs.</param>
    /// <param name="widths">The width of each glyph's rectangle, used where a glyph has no advance of its own.</param>
    public static void Apply(Span<GlyphInfo> glyphs, ReadOnlySpan<float> widths)
    {
        var widest = 0;
        for (var i = 0; i < glyphs.Length; i++)
        {
            if (IsDigit(glyphs[i]))
            {
                widest = Math.Max(widest, Advance(glyphs[i], widths[i]));
            }
        }

        for (var i = 0; i < glyphs.Length; i++)
        {
            if (IsDigit(glyphs[i]))
            {
                ref var glyph = ref glyphs[i];
                glyph.OffsetX += (widest - Advance(glyph, widths[i])) / 2;
                glyph.AdvanceX = widest;
            }
        }
    }

    private static bool IsDigit(in GlyphInfo glyph) => glyph.Value is >= '0' and <= '9';

    private static int Advance(in GlyphInfo glyph, float width) => glyph.AdvanceX != 0 ? glyph.AdvanceX : (int)width;
}
