using System.Globalization;
using Raylib_cs;

namespace Runner.Desktop.Window;

/// <summary>
/// Saves what is on screen as a PNG. raylib's own screenshot call writes only into the working
/// folder, so this reads the frame back and writes it where it is asked to.
/// </summary>
internal static class ScreenCapture
{
    /// <summary>Call after everything of the frame is drawn and before it is shown.</summary>
    public static bool Save(string path)
    {
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
        }

        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        bool saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return saved;
    }

    /// <summary>A fresh name in the data folder's screenshot folder.</summary>
    public static string NextPath(string dataFolder)
    {
        var folder = Path.Combine(dataFolder, "screenshots");
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var path = Path.Combine(folder, $"screenshot-{stamp}.png");
        for (int n = 2; File.Exists(path); n++)
        {
            path = Path.Combine(folder, $"screenshot-{stamp}-{n}.png");
        }

        return path;
    }
}
