using System.Globalization;
using Raylib_cs;
using Runner.Desktop.Hosting;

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

        // raylib truncates the file it exports to: it writes a temporary one (whose ending picks the
        // format), which then takes the name, so a failed export leaves an old picture whole.
        var temp = OutputFile.TempFor(path, Path.GetExtension(path));
        bool saved = Raylib.ExportImage(image, temp);
        Raylib.UnloadImage(image);
        try
        {
            if (saved)
            {
                OutputFile.Commit(temp, path);
                return true;
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            saved = false;
        }

        OutputFile.Discard(temp);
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
