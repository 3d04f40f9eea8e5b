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

    /// <summary>
    /// The pixel sizes the world's shown labels ask of the typeface as the UI stands (a label shrunk to fit asks one
    /// more), smallest first, each once. Plain lists of numbers, whose code the runtime has ready, as this runs once
    /// at start-up, where compiling a sorted set's code would cost more than the sort.
    /// </summary>
    public static List<int> LabelSizes(World world)
    {
        var found = new List<int>();
        var ui = world.Ui;
        var elements = ui.Elements;
        for (int i = 0; i < elements.Count; i++)
        {
            var rect = elements[i];
            if (rect.GameObject.ActiveInHierarchy && rect.GameObject.GetComponent<Label>() is { Enabled: true } label
                && label.Color.W > 0f && label.Text.Length > 0 && LabelPixelSize(label, ui.Scale) is > 0 and var size
                && !found.Contains(size))
            {
                found.Add(size);
            }
        }

        found.Sort();
        return found;
    }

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
        var image = obj.GetComponent<Image>();
        var tint = Vector4.One;
        bool pressed = false;
        if (button is { Enabled: true })
        {
            tint = Tint(button);
            pressed = button.IsPressed;
        }

        float edge = image is { Enabled: true } ? image.Edge * ui.Scale : 0f;
        var (faceTop, faceSize) = UiGeometry.Face(topLeft, size, edge, pressed, PressDepth * ui.Scale);

        if (image is { Enabled: true })
        {
            if (edge > 0f && !pressed)
            {
                // Under an opaque face only the band its lower corners leave open shows: the rest is never drawn.
                var faceColor = image.Color * tint;
                float radius = UiGeometry.CornerRadius(image.Corner * ui.Scale, faceSize);
                bool opaque = faceColor.W >= 1f && image.FillAmount >= 1f && image.Ring <= 0f;
                var (edgeTop, edgeSize) = UiGeometry.EdgeShown(faceTop, faceSize, edge, radius, opaque);
                DrawFace(image, edgeTop, edgeSize, UiStyleShades.Edge(faceColor), radius);
            }

            DrawImage(image, faceTop, faceSize, image.Color * tint, ui.Scale);
            if (edge > 0f)
            {
                var glossSize = new Vector2(faceSize.X, faceSize.Y * 0.45f);
                DrawFace(image, faceTop, glossSize, UiStyleShades.Gloss, UiGeometry.CornerRadius(image.Corner * ui.Scale, glossSize));
            }
        }
        else if (button is { Enabled: true })
        {
            // A button with no image of its own still needs a face to press.
            var face = new Rectangle(faceTop.X, faceTop.Y, faceSize.X, faceSize.Y);
            Raylib.DrawRectangleRounded(face, 0.25f, 6, ToColor(new Vector4(0.95f, 0.95f, 0.95f, 1f) * tint));
            Elements++;
        }

        if (button is { IsHovered: true, CanBePressed: true })
        {
            var outline = new Rectangle(faceTop.X, faceTop.Y, faceSize.X, faceSize.Y);
            float roundness = image is { Corner: > 0f } ? Roundness(image.Corner * ui.Scale, faceSize) : 0f;
            Raylib.DrawRectangleRoundedLinesEx(outline, roundness, 6, MathF.Max(1f, ui.Scale * 2f), new Color(255, 255, 255, 160));
        }

        if (obj.GetComponent<Label>() is { Enabled: true } label)
        {
            DrawLabel(label, faceTop, faceSize, ui.Scale);
        }
    }

    private static int LabelPixelSize(Label label, float scale) => (int)MathF.Round(label.FontSize * scale);

    private static float Roundness(float radius, Vector2 size) => Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(size.X, size.Y)), 0f, 1f);

    // A plain shape in the image's outline (rounded by radius pixels, or square), for its lower edge and its gloss.
    private void DrawFace(Image image, Vector2 topLeft, Vector2 size, Vector4 color, float radius)
    {
        if (color.W <= 0f || image.Icon != UiIcon.None || image.Texture is not null)
        {
            return;
        }

        Elements++;
        var rect = new Rectangle(topLeft.X, topLeft.Y, size.X, size.Y);
        if (image.Corner > 0f)
        {
            Raylib.DrawRectangleRounded(rect, Roundness(radius, size), 8, ToColor(color));
        }
        else
        {
            Raylib.DrawRectangleRec(rect, ToColor(color));
        }
    }

    private void DrawImage(Image image, Vector2 topLeft, Vector2 size, Vector4 color, float scale)
    {
        if (image.FillAmount <= 0f || color.W <= 0f)
        {
            return;
        }

        Elements++;
        var c = ToColor(color);
        if (image.Icon != UiIcon.None)
        {
            UiIcons.Draw(image.Icon, topLeft, size, c);
            return;
        }

        if (image.FillMethod == FillMethod.Radial && (image.FillAmount < 1f || image.Ring > 0f))
        {
            var centre = topLeft + (size * 0.5f);
            float sweep = UiGeometry.RadialSweep(image.FillAmount);
            float radius = MathF.Min(size.X, size.Y) * 0.5f;

            // raylib measures angles clockwise from three o'clock in screen space; start at twelve.
            if (image.Ring > 0f)
            {
                Raylib.DrawRing(centre, MathF.Max(0f, radius - (image.Ring * scale)), radius, -90f, -90f + sweep, 48, c);
            }
            else
            {
                Raylib.DrawCircleSector(centre, radius, -90f, -90f + sweep, 36, c);
            }

            return;
        }

        var (fillTopLeft, fillSize) = UiGeometry.FillRect(topLeft, size, image.FillMethod, image.FillAmount);
        var dest = new Rectangle(fillTopLeft.X, fillTopLeft.Y, fillSize.X, fillSize.Y);
        if (image.Texture is null)
        {
            if (image.Corner > 0f)
            {
                Raylib.DrawRectangleRounded(dest, Roundness(image.Corner * scale, fillSize), 8, c);
            }
            else
            {
                Raylib.DrawRectangleRec(dest, c);
            }

            return;
        }

        // Show the same part of the texture as of the rectangle, so a meter crops rather than squeezes.
        int id = textures.Resolve(image.Texture);
        var texture = textures.Gpu(id);
        float u = fillSize.X / MathF.Max(size.X, 1f);
        float v = fillSize.Y / MathF.Max(size.Y, 1f);
        var source = new Rectangle(0, texture.Height * (1f - v), texture.Width * u, texture.Height * v);

        // Only the part of the picture that can show is drawn: its transparent margins would cost as much as its ink.
        if (UiGeometry.InkPart(source, dest, textures.Ink(id)) is { } ink)
        {
            Raylib.DrawTexturePro(texture, ink.Source, ink.Dest, Vector2.Zero, 0f, c);
        }
    }

    private void DrawLabel(Label label, Vector2 topLeft, Vector2 size, float scale)
    {
        int pixelSize = LabelPixelSize(label, scale);
        if (label.Color.W <= 0f || !labels.TryGet(label, pixelSize, (int)size.X, out var texture, out var outline))
        {
            return;
        }

        // Placed by the text's own size; an outlined label's rim and shadow are baked around it (LabelOutline).
        Elements++;
        int textWidth = texture.Width - outline.ExtraWidth;
        int textHeight = texture.Height - outline.ExtraHeight;
        int x = (int)MathF.Round(UiGeometry.AlignX(label.Align, topLeft.X, size.X, textWidth));
        int y = (int)MathF.Round(topLeft.Y + ((size.Y - textHeight) * 0.5f));
        Raylib.DrawTexture(texture, x - outline.Pad, y - outline.Pad, ToColor(label.Color));
    }
}
