using System.Numerics;
using Raylib_cs;

namespace Runner.Desktop.Render;

/// <summary>An off-screen picture the 3D view is drawn into at a lower size, then stretched over the window.</summary>
internal sealed class ViewTarget : IDisposable
{
    private RenderTexture2D target;
    private bool made;

    /// <summary>Starts drawing into a target of this size (made again if the size changed).</summary>
    public void Begin(int width, int height)
    {
        if (!made || target.Texture.Width != width || target.Texture.Height != height)
        {
            Dispose();
            target = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
            made = true;
        }

        Raylib.BeginTextureMode(target);
    }

    /// <summary>Ends drawing into the target and stretches it over the window (a render texture is stored upside down).</summary>
    public void EndOnto(int windowWidth, int windowHeight)
    {
        Raylib.EndTextureMode();
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        Raylib.DrawTexturePro(target.Texture, source, new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0f, Color.White);
    }

    public void Dispose()
    {
        if (made)
        {
            Raylib.UnloadRenderTexture(target);
            made = false;
        }
    }
}
