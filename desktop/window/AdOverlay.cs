using System.Numerics;
using Raylib_cs;
using Runner.Desktop.Ui;
using Runner.Engine;
using Runner.Platform;

namespace Runner.Desktop.Window;

/// <summary>
/// The local advert service on screen: a test advert covers the whole window with its placement, a
/// countdown and a close button (closing before the countdown ends skips it), and the banner is a strip
/// along the edge the game put it at. While the advert shows the world is suspended, so the pointer is the overlay's alone.
/// </summary>
internal sealed class AdOverlay : IWindowOverlay
{
    private static readonly Color Backdrop = new(18, 20, 32, 255);
    private static readonly Color Card = new(44, 52, 84, 255);
    private static readonly Color BannerColour = new(250, 214, 64, 255);
    private static readonly Color Waiting = new(120, 120, 130, 255);
    private static readonly Color Watched = new(60, 170, 80, 255);

    private readonly TextLine line = new();
    private bool pressedOnClose;

    public void Draw(World world, in OverlayFrame frame)
    {
        if (world.Ads is not { } ads)
        {
            return;
        }

        var layout = AdOverlayLayout.For(frame.WindowSize, world.Ui.CanvasSize, frame.UiScale);
        if (ads.Current is { } advert)
        {
            DrawAdvert(ads, advert, layout, frame, world.Time.UnscaledSeconds);
            return;
        }

        pressedOnClose = false;
        if (ads.BannerVisible && ads.BannerPlacement is { } banner)
        {
            DrawBanner(banner, layout, ads.BannerPosition == BannerPosition.TopCenter, frame.Fonts);
        }
    }

    private static void Rect((Vector2 TopLeft, Vector2 Size) r, Color colour) =>
        Raylib.DrawRectangle((int)r.TopLeft.X, (int)r.TopLeft.Y, (int)r.Size.X, (int)r.Size.Y, colour);

    // The game's look: rounded corners, as its own panels and buttons have.
    private static void Rounded((Vector2 TopLeft, Vector2 Size) r, float radius, Color colour) =>
        Raylib.DrawRectangleRounded(new Rectangle(r.TopLeft.X, r.TopLeft.Y, r.Size.X, r.Size.Y), Math.Clamp(2f * radius / MathF.Max(1f, MathF.Min(r.Size.X, r.Size.Y)), 0f, 1f), 8, colour);

    private void DrawAdvert(LocalAdService ads, LocalAdvert advert, AdOverlayLayout layout, in OverlayFrame frame, double now)
    {
        Raylib.DrawRectangle(0, 0, (int)frame.WindowSize.X, (int)frame.WindowSize.Y, Backdrop);
        var centre = (int)layout.CentreX;
        var card = (layout.CanvasTopLeft + (new Vector2(40f, 300f) * layout.Scale), new Vector2(layout.Canvas.X - 80f, 360f) * layout.Scale);
        Rounded(card, 14f * layout.Scale, Card);
        var sign = new Vector2(56f, 56f) * layout.Scale;
        UiIcons.Draw(UiIcon.Video, new Vector2(centre - (sign.X / 2f), card.Item1.Y - (sign.Y * 1.4f)), sign, new Color(255, 255, 255, 200));
        line.Clear().Append(advert.PlacementId).DrawCentred(centre, layout.Y(340f), layout.Size(44f), Color.White, frame.Fonts);
        line.Clear().Append("anuncio de prueba").DrawCentred(centre, layout.Y(400f), layout.Size(30f), Color.LightGray, frame.Fonts);

        var remaining = advert.Remaining(now);
        line.Clear().Append((int)MathF.Ceiling(remaining)).DrawCentred(centre, layout.Y(470f), layout.Size(120f), Color.White, frame.Fonts);

        // Top-left origin, as the layout is; the frame's pointer has the game's bottom-left origin.
        var pointer = new Vector2(frame.Pointer.X, frame.WindowSize.Y - frame.Pointer.Y);
        var close = layout.CloseButton;
        Rounded(close, 14f * layout.Scale, remaining > 0f ? Waiting : Watched);
        line.Clear().Append("cerrar").DrawCentred((int)(close.TopLeft.X + (close.Size.X / 2f)), (int)(close.TopLeft.Y + (close.Size.Y * 0.25f)), layout.Size(30f), Color.White, frame.Fonts);

        // A close is a press and a release on the button, so the release never lands on the game behind it.
        if (frame.PointerPressed)
        {
            pressedOnClose = layout.OnClose(pointer);
        }

        if (frame.PointerReleased && pressedOnClose && layout.OnClose(pointer))
        {
            pressedOnClose = false;
            ads.CloseByPlayer();
        }
    }

    private void DrawBanner(string placement, AdOverlayLayout layout, bool atTop, FontCache? fonts)
    {
        var strip = layout.Banner(atTop);
        Rect(strip, BannerColour);
        line.Clear().Append(placement).Append(" - anuncio de prueba").DrawCentred((int)layout.CentreX, (int)(strip.TopLeft.Y + (strip.Size.Y * 0.3f)), layout.Size(24f), Color.Black, fonts);
    }
}
