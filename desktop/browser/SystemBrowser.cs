using System.ComponentModel;
using System.Diagnostics;
using Runner.Platform;

namespace Runner.Desktop.Browser;

/// <summary>
/// Opens a web page through the desktop's own opener: xdg-open on Linux, open on macOS, explorer on
/// Windows. The opener is started directly, never through a shell, with the address as its one
/// argument, so no character of the address can become a command. Only web addresses are opened.
/// A missing opener costs one log line; the game goes on.
/// </summary>
internal sealed class SystemBrowser(Action<string> warn, Func<ProcessStartInfo, Process?>? start = null) : IBrowser
{
    private readonly Func<ProcessStartInfo, Process?> start = start ?? Process.Start;

    /// <summary>The opener of the desktop this runs on.</summary>
    public static string Opener =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <summary>How the opener is started for <paramref name="url"/>.</summary>
    public static ProcessStartInfo StartInfo(string url)
    {
        var info = new ProcessStartInfo(Opener)
        {
            UseShellExecute = false,
            CreateNoWindow = true,
        };
        info.ArgumentList.Add(url);
        return info;
    }

    public void OpenUrl(string url)
    {
        // An address that is not a plain web address could be read by the opener as an option or a file.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && uri.Scheme != Uri.UriSchemeHttp))
        {
            warn($"browser: not a web address, not opened: {url}");
            return;
        }

        try
        {
            using var process = start(StartInfo(url));
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            warn($"browser: cannot start {Opener} to open {url}: {ex.Message}");
        }
    }
}
