using System.Numerics;
using Raylib_cs;
using Runner.Desktop.Ui;

namespace Runner.Desktop.Window;

/// <summary>
/// The band that tells a replay from play. It runs along the top of the game's canvas, where only the
/// banner advert goes, so it covers none of the game's own labels, panels or buttons (the countdown, the
/// lessons' pictures, the revive panel's gems all sit lower); while a test advert covers the window it
/// moves under the advert's close button, above its sign.
/// </summary>
internal sealed class ReplayCaption
{
    /// <summary>As high as the banner it covers, in canvas units.</summary>
    public const float Height = AdOverlayLayout.BannerHeight;

    /// <summary>From the canvas's top while an advert shows: below its close button (24 + 64), above its sign (from 222).</summary>
    public const float UnderClose = 104f;

    private static readonly Color Band = new(10, 16, 32, 255);
    private static readonly Color HintColour = new(230, 236, 255, 255);

    private readonly TextLine caption = new TextLine().Append("REPETICIÓN");
    private readonly TextLine hint = new TextLine().Append("una tecla o un clic para volver");

    /// <summary>The band's rectangle in the window (top-left origin, pixels): the canvas's width, the banner's height.</summary>
    public static (Vector2 TopLeft, Vector2 Size) Strip(AdOverlayLayout layout, bool advertShown)
    {
        var size = new Vector2(layout.Canvas.X, Height) * layout.Scale;
        var y = layout.CanvasTopLeft.Y + ((advertShown ? UnderClose : 0f) * layout.Scale);
        return (new Vector2(layout.CanvasTopLeft.X, y), size);
    }

    /// <param name="watching">The menu's last run is on show, which a key or a click leaves: the band says so under its title.</param>
    public void Draw(AdOverlayLayout layout, bool advertShown, bool watching, FontCache? fonts)
    {
        var (topLeft, size) = Strip(layout, advertShown);
        Raylib.DrawRectangle((int)topLeft.X, (int)topLeft.Y, (int)size.X, (int)size.Y, Band);
        var centre = (int)layout.CentreX;
        if (watching)
        {
            caption.DrawCentred(centre, (int)(topLeft.Y + (5f * layout.Scale)), layout.Size(24f), Color.White, fonts);
            hint.DrawCentred(centre, (int)(topLeft.Y + (32f * layout.Scale)), layout.Size(17f), HintColour, fonts);
        }
        else
        {
            caption.DrawCentred(centre, (int)(topLeft.Y + (14f * layout.Scale)), layout.Size(28f), Color.White, fonts);
        }
    }
}
