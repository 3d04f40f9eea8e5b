using Raylib_cs;

namespace Runner.Desktop.Window;

/// <summary>
/// A replay must never pass for play: a strip on the road, clear of the game's own labels and buttons,
/// saying what is on screen and, when the player asked for it, how to get back. In the game's typeface
/// and sized by the UI scale, so it fits a phone-shaped window as well as a wide one.
/// </summary>
internal sealed class ReplayCaption
{
    private static readonly Color Strip = new(20, 22, 36, 200);
    private static readonly Color Title = new(255, 214, 90, 255);
    private static readonly Color Hint = new(255, 255, 255, 235);

    private readonly TextLine title = new TextLine().Append("REPETICIÓN");
    private readonly TextLine hint = new TextLine().Append("Una tecla o un clic para volver");

    public void Draw(bool watching, in OverlayFrame frame)
    {
        var size = Math.Max(14, (int)(30 * frame.UiScale));
        var small = Math.Max(12, (int)(20 * frame.UiScale));
        var height = size + (size / 2) + (watching ? small + (small / 2) : 0);
        var top = (int)(frame.WindowSize.Y * 0.4f);
        Raylib.DrawRectangle(0, top, (int)frame.WindowSize.X, height, Strip);

        var centre = (int)(frame.WindowSize.X / 2);
        title.DrawCentred(centre, top + (size / 4), size, Title, frame.Fonts);
        if (watching)
        {
            hint.DrawCentred(centre, top + size + (size / 4), small, Hint, frame.Fonts);
        }
    }
}
