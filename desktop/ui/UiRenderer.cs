using System.Numerics;
using Raylib_cs;
using Runner.Desktop.Render;
using Runner.Engine;
using Image = Runner.Engine.Image;

namespace Runner.Desktop.Ui;

/// <summary>
/// Draws the UI over the 3D view, in the order the elements were built (later ones on top):
/// images and panels with their colour and fill, buttons with their normal, hover, pressed and
/// disabled looks, and labels from <see cref="LabelCache"/>.
/// </summary>
internal sealed class UiRenderer(TextureCache textures, string? typefacePath) : IDisposable
{
    // A pressed button sinks by this much of the canvas, so the press can be seen under the finger.
    private const float PressDepth = 2f;

    private readonly LabelCache labels = new(new FontCache(typefacePath));
    private int frame;

    public int Elements { get; private set; }

    /// <summary>The typeface file text is drawn in, or null for the built-in font.</summary>
    public string? Typeface => labels.Fonts.TypefacePath;

    /// <summary>The typefaces the UI draws with, for window overlays whose text should match.</summary>
    public FontCache Fonts => labels.Fonts;

    public int LabelRenders => labels.Renders;

    public void Draw(World world, Button? hovered)
    {
        frame++;
        Elements = 0;
        var ui = world.Ui;
        var buttons = ui.Buttons;
        for (int i = 0; i < buttons.Count; i++)
        {
            buttons[i].IsHovered = buttons[i] == hovered;
        }

        var elements = ui.Elements;
        for (int i = 0; i < elements.Count; i++)
        {
            var rect = elements[i];
            if (rect.GameObject.ActiveInHierarchy)
            {
                DrawElement(rect.GameObject, rect, ui);
            }
        }

        if (frame % 300 == 0)
        {
            labels.Sweep();
        }
    }

    public void Dispose() => labels.Dispose();

    private static Color ToColor(Vector4 c)
    {
        var b = Rgba32.FromVector(c);
        return new Color(b.R, b.G, b.B, b.A);
    }

    private static Vector4 Tint(Button button)
    {
        if (!button.CanBePressed)
        {
            return button.DisabledColor;
        }

        return button.IsPressed ? button.PressedColor : button.IsHovered ? button.HoverColor : button.NormalColor;
    }

    private void DrawElement(GameObject obj, RectTransform rect, UiSystem ui)
    {
        var (topLeft, size) = UiGeometry.WindowRect(rect, ui);
        var button = obj.GetComponent<Button>();
        var tint = Vector4.One;
        if (button is { Enabled: true })
        {
            tint = Tint(button);
            if (button.IsPressed)
            {
                topLeft.Y += PressDepth * ui.Scale;
            }
        }

        var image = obj.GetComponent<Image>();
        if (image is { Enabled: true })
        {
            DrawImage(image, topLeft, size, image.Color * tint);
        }
        else if (button is { Enabled: true })
        {
            // A button with no image of its own still needs a face to press.
            var face = new Rectangle(topLeft.X, topLeft.Y, size.X, size.Y);
            Raylib.DrawRectangleRounded(face, 0.25f, 6, ToColor(new Vector4(0.95f, 0.95f, 0.95f, 1f) * tint));
            Elements++;
        }

        if (button is { IsHovered: true, CanBePressed: true })
        {
            Raylib.DrawRectangleLinesEx(new Rectangle(topLeft.X, topLeft.Y, size.X, size.Y), MathF.Max(1f, ui.Scale * 2f), new Color(255, 255, 255, 160));
        }

        if (obj.GetComponent<Label>() is { Enabled: true } label)
        {
            DrawLabel(label, topLeft, size, ui.Scale);
        }
    }

    private void DrawImage(Image image, Vector2 topLeft, Vector2 size, Vector4 color)
    {
        if (image.FillAmount <= 0f || color.W <= 0f)
        {
            return;
        }

        Elements++;
        var c = ToColor(color);
        if (image.FillMethod == FillMethod.Radial && image.FillAmount < 1f)
        {
            var centre = topLeft + (size * 0.5f);
            float sweep = UiGeometry.RadialSweep(image.FillAmount);

            // raylib measures angles clockwise from three o'clock in screen space; start at twelve.
            Raylib.DrawCircleSector(centre, MathF.Min(size.X, size.Y) * 0.5f, -90f, -90f + sweep, 36, c);
            return;
        }

        var (fillTopLeft, fillSize) = UiGeometry.FillRect(topLeft, size, image.FillMethod, image.FillAmount);
        var dest = new Rectangle(fillTopLeft.X, fillTopLeft.Y, fillSize.X, fillSize.Y);
        if (image.Texture is null)
        {
            Raylib.DrawRectangleRec(dest, c);
            return;
        }

        // Show the same part of the texture as of the rectangle, so a meter crops rather than squeezes.
        var texture = textures.Gpu(textures.Resolve(image.Texture));
        float u = fillSize.X / MathF.Max(size.X, 1f);
        float v = fillSize.Y / MathF.Max(size.Y, 1f);
        var source = new Rectangle(0, texture.Height * (1f - v), texture.Width * u, texture.Height * v);
        Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, c);
    }

    private void DrawLabel(Label label, Vector2 topLeft, Vector2 size, float scale)
    {
        int pixelSize = (int)MathF.Round(label.FontSize * scale);
        if (label.Color.W <= 0f || !labels.TryGet(label, pixelSize, (int)size.X, out var texture))
        {
            return;
        }

        Elements++;
        float x = UiGeometry.AlignX(label.Align, topLeft.X, size.X, texture.Width);
        float y = topLeft.Y + ((size.Y - texture.Height) * 0.5f);
        Raylib.DrawTexture(texture, (int)MathF.Round(x), (int)MathF.Round(y), ToColor(label.Color));
    }
}
