using Raylib_cs;

namespace Runner.Desktop.Render;

/// <summary>
/// Clears colour, depth and stencil together. raylib clears colour and depth only, and a window's depth
/// buffer shares its words with the stencil: Mesa's llvmpipe then keeps each word's stencil byte by hand,
/// a word at a time, where clearing all three is one plain fill. That masked clear was about a tenth of the
/// window's whole CPU in the level. Falls back to raylib's clear where the GL library cannot be reached.
/// </summary>
internal static class ScreenClear
{
    private const uint ColourDepthStencil = 0x00004000 | 0x00000100 | 0x00000400;

    private static bool unavailable;

    public static void To(Color colour)
    {
        if (unavailable)
        {
            Raylib.ClearBackground(colour);
            return;
        }

        // Whatever raylib still holds from before goes out first, so it cannot land on top of the cleared frame later.
        Rlgl.DrawRenderBatchActive();
        Rlgl.ClearColor(colour.R, colour.G, colour.B, colour.A);
        try
        {
            OpenGl.Clear(ColourDepthStencil);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            unavailable = true;
            Raylib.ClearBackground(colour);
        }
    }
}
