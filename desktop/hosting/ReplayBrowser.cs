using Runner.Platform;

namespace Runner.Desktop.Hosting;

/// <summary>The browser of a replay recorded in a window: the page the player opened was opened when it was played, not again.</summary>
internal sealed class ReplayBrowser : IBrowser
{
    public static readonly ReplayBrowser Instance = new();

    private ReplayBrowser()
    {
    }

    public void OpenUrl(string url)
    {
    }
}
