using System.Numerics;
using Raylib_cs;

namespace Runner.Desktop.Render;

/// <summary>An off-screen picture the 3D view is drawn into at a lower size, then stretched over the window.</summary>
internal sealed class ViewTarget : IDisposable
{
    // The stretch only copies: no tint, and no blending (the picture is opaque), so a software rasteriser
    // neither multiplies nor reads the window back for each of its pixels. It cost about as much as the
    // smaller view saved with raylib's own shader and blending.
    private const string CopyFragment = """
        #version 330
        in vec2 fragTexCoord;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            finalColor = texture(texture0, fragTexCoord);
        }
        """;

    private RenderTexture2D target;
    private bool made;
    private Shader copy;
    private bool copyLoaded;

    /// <summary>Starts drawing into a target of this size (made again if the size changed).</summary>
    public void Begin(int width, int height)
    {
        if (!made || target.Texture.Width != width || target.Texture.Height != height)
        {
            UnloadTarget();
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
        if (!copyLoaded)
        {
            // Should it fail, raylib hands back its default shader, which copies too, tinted white.
            copy = Raylib.LoadShaderFromMemory(null, CopyFragment);
            copyLoaded = true;
        }

        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Raylib.BeginShaderMode(copy);
        Raylib.DrawTexturePro(target.Texture, source, new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0f, Color.White);
        Raylib.EndShaderMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
    }

    public void Dispose()
    {
        UnloadTarget();
        if (copyLoaded && copy.Id != Rlgl.GetShaderIdDefault())
        {
            Raylib.UnloadShader(copy);
        }

        copyLoaded = false;
    }

    private void UnloadTarget()
    {
        if (made)
        {
            Raylib.UnloadRenderTexture(target);
            made = false;
        }
    }
}
