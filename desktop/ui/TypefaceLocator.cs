using System.Diagnostics;

namespace Runner.Desktop.Ui;

/// <summary>
/// Finds an open typeface on this machine for the UI: fontconfig's choice on Linux (asked of its library,
/// or of its fc-match tool where the library cannot be loaded), then the usual font files of each desktop.
/// Nothing is shipped with the game; with no typeface found the built-in font is used.
/// </summary>
internal static class TypefaceLocator
{
    // fontconfig answers in milliseconds; a machine where it hangs must not hold the window back for long.
    private const int FontconfigTimeoutMs = 3000;

    private const string Pattern = "sans:bold";

    /// <summary>Fallbacks when fontconfig is missing or says nothing useful, bold faces first.</summary>
    public static IReadOnlyList<string> KnownFiles { get; } = MakeKnownFiles();

    /// <summary>The path of a usable typeface file, or null.</summary>
    public static string? Find() => Choose(OperatingSystem.IsLinux() ? FontconfigLibrary.Match(Pattern) ?? AskFontconfig() : null, KnownFiles, File.Exists);

    /// <summary>Starts the search on a thread of its own, so it runs while the window opens; the result is read once the window is up.</summary>
    public static Func<string?> FindAside()
    {
        string? found = null;
        var search = new Thread(() => found = Find()) { IsBackground = true, Name = "typeface search" };
        search.Start();
        return () =>
        {
            search.Join();
            return found;
        };
    }

    /// <summary>The first usable file: fontconfig's answer, then the known files in order.</summary>
    public static string? Choose(string? fontconfigAnswer, IEnumerable<string> known, Func<string, bool> exists)
    {
        if (IsUsable(fontconfigAnswer, exists))
        {
            return fontconfigAnswer;
        }

        foreach (var path in known)
        {
            if (IsUsable(path, exists))
            {
                return path;
            }
        }

        return null;
    }

    // The font loader reads TrueType and OpenType files only, not collections; a relative name would be
    // looked for in whatever folder the game was started from.
    private static bool IsUsable(string? path, Func<string, bool> exists) =>
        !string.IsNullOrWhiteSpace(path)
        && Path.IsPathRooted(path)
        && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
        && exists(path);

    private static List<string> MakeKnownFiles()
    {
        List<string> files =
        [
            "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
            "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
            "/usr/share/fonts/dejavu/DejaVuSans-Bold.ttf",
            "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
            "/usr/share/fonts/truetype/liberation/LiberationSans-Bold.ttf",
            "/usr/share/fonts/truetype/noto/NotoSans-Bold.ttf",
            "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
            "/Library/Fonts/Arial Bold.ttf",
        ];

        // Only where the system has a fonts folder: an empty one would make these names relative to the working folder.
        var windowsFonts = Environment.GetFolderPath(Environment.SpecialFolder.Fonts);
        if (windowsFonts.Length > 0)
        {
            files.Add(Path.Combine(windowsFonts, "segoeuib.ttf"));
            files.Add(Path.Combine(windowsFonts, "arialbd.ttf"));
        }

        return files;
    }

    private static string? AskFontconfig()
    {
        var start = new ProcessStartInfo("fc-match")
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            CreateNoWindow = true,
        };
        start.ArgumentList.Add("--format=%{file}");
        start.ArgumentList.Add(Pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
            {
                return null;
            }

            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(FontconfigTimeoutMs))
            {
                process.Kill();
                return null;
            }

            return process.ExitCode == 0 ? output.Result.Trim() : null;
        }
        catch (Exception ex) when (ex is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
