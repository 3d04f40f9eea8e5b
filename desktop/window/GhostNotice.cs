using Raylib_cs;
using Runner.Engine;
using Runner.Game;

namespace Runner.Desktop.Window;

/// <summary>
/// What became of a ghost offered to the window (a dropped file, or --ghost): its one line, shown over
/// the game for a few seconds on a dark band, broken into as many rows as the window's width needs.
/// </summary>
internal sealed class GhostNotice : IWindowOverlay
{
    private const double ShownSeconds = 6;
    private const int MostRows = 4;

    private readonly TextLine[] rows = [new(), new(), new(), new()];
    private string text = string.Empty;
    private double shownAt = double.NegativeInfinity;
    private int rowCount;
    private float laidOutFor;

    /// <summary>Shows <paramref name="line"/>, counting its time from the first frame it is drawn on (the first may be seconds away).</summary>
    public void Show(string line)
    {
        text = line;
        shownAt = double.NaN;
        laidOutFor = 0f;
    }

    public void Draw(World world, in OverlayFrame frame)
    {
        if (double.IsNaN(shownAt))
        {
            shownAt = Raylib.GetTime();
        }

        if (Raylib.GetTime() - shownAt >= ShownSeconds)
        {
            return;
        }

        var size = Math.Max(14, (int)(20 * frame.UiScale));
        if (laidOutFor != frame.WindowSize.X)
        {
            laidOutFor = frame.WindowSize.X;
            LayOut((int)frame.WindowSize.X - (4 * size), size);
        }

        var rowHeight = size + (size / 3);
        // Over no control: in a run below the runner and above its buttons (the road ahead stays clear),
        // in the menu over the runner on its stand.
        var top = (int)(frame.WindowSize.Y * (world.Scenes.ActiveScene == SceneNames.NivelUno ? 0.74f : 0.42f));
        Raylib.DrawRectangle(0, top - (size / 2), (int)frame.WindowSize.X, (rowCount * rowHeight) + size, new Color(10, 12, 24, 245));
        for (var i = 0; i < rowCount; i++)
        {
            rows[i].DrawCentred((int)(frame.WindowSize.X / 2), top + (i * rowHeight), size, new Color(255, 214, 120, 255), frame.Fonts);
        }
    }

    /// <summary>Words into rows no wider than <paramref name="width"/>; a word too long for a row has one to itself.</summary>
    private void LayOut(int width, int size)
    {
        rowCount = 0;
        var probe = new TextLine();
        var current = string.Empty;
        foreach (var word in text.Split(' '))
        {
            var candidate = current.Length == 0 ? word : current + " " + word;
            if (current.Length > 0 && probe.Clear().Append(Shown(candidate)).Measure(size) > width && rowCount < MostRows - 1)
            {
                rows[rowCount++].Clear().Append(Shown(current));
                current = word;
            }
            else
            {
                current = candidate;
            }
        }

        rows[rowCount++].Clear().Append(Shown(current));
    }

    /// <summary>A no-break space keeps words together in a row; the typeface draws it as nothing, so it is drawn as a space.</summary>
    private static string Shown(string row) => row.Replace('\u00A0', ' ');
}
