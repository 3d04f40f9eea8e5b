using System.Runtime.InteropServices;
using Runner.Desktop.Render;

namespace Runner.Desktop.Window;

/// <summary>What draws the window's pixels, as OpenGL names it: a graphics card, or the CPU (Mesa's llvmpipe and kin).</summary>
internal static class GlRenderer
{
    private const uint GlRendererName = 0x1F01;

    // Names the software rasterisers give themselves: Mesa's, Google's, and Windows' fallbacks.
    private static readonly string[] SoftwareNames = ["llvmpipe", "softpipe", "software rasterizer", "swiftshader", "microsoft basic render", "gdi generic"];

    /// <summary>The renderer's name, or null if it cannot be asked; call with the window's context current.</summary>
    public static string? Name()
    {
        try
        {
            var text = OpenGl.GetString(GlRendererName);
            return text == 0 ? null : Marshal.PtrToStringUTF8(text);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    /// <summary>True when the name is one of a software rasteriser; an unknown renderer counts as a card.</summary>
    public static bool IsSoftware(string? name)
    {
        if (name is null)
        {
            return false;
        }

        foreach (var soft in SoftwareNames)
        {
            if (name.Contains(soft, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }
}
