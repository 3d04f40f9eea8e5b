using Raylib_cs;
using Runner.Engine;

namespace Runner.Desktop.Window;

/// <summary>
/// A second window on a data folder another one holds saves nothing; this says so on screen for as
/// long as it is open, so nobody plays a run there believing it counts.
/// </summary>
internal sealed class ReadOnlyNote : IWindowOverlay
{
    private static readonly Color Strip = new(20, 22, 36, 220);
    private static readonly Color Text = new(255, 214, 90, 255);

    private readonly TextLine first = new TextLine().Append("El juego ya está abierto en esta carpeta de datos:");
    private readonly TextLine second = new TextLine().Append("esta ventana no guarda nada.");

    public void Draw(World world, in OverlayFrame frame)
    {
        if (!world.Files.ReadOnly)
        {
            return;
        }

        var size = Math.Max(12, (int)(20 * frame.UiScale));
        // Under the menu's title and the level's distance, over the scene rather than over any button.
        var top = (int)(216 * frame.UiScale);
        Raylib.DrawRectangle(0, top, (int)frame.WindowSize.X, (size * 3) - (size / 2), Strip);
        var centre = (int)(frame.WindowSize.X / 2);
        first.DrawCentred(centre, top + (size / 3), size, Text, frame.Fonts);
        second.DrawCentred(centre, top + (size / 3) + size + (size / 4), size, Text, frame.Fonts);
    }
}
