using Runner.Engine;

namespace Runner.Desktop;

/// <summary>What the command line asked for.</summary>
public sealed record RunOptions
{
    public bool Headless { get; init; }

    public string? Scene { get; init; }

    /// <summary>How long to run; a window without it runs until closed.</summary>
    public double? Seconds { get; init; }

    public int Fps { get; init; } = 60;

    public int Seed { get; init; } = Environment.TickCount;

    public string? ScriptPath { get; init; }

    public string? DataDir { get; init; }

    public string? ReportPath { get; init; }

    /// <summary>Window only: save a screenshot here at the end of the run, then exit.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Write what the run plays here, as a WAV file mixed in the run's own time.</summary>
    public string? AudioOutPath { get; init; }

    /// <summary>Write a replay of the run here as it plays.</summary>
    public string? RecordPath { get; init; }

    /// <summary>Play this replay instead of a live run; it brings its own seed, scene and start files.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>How adverts end; unset, headless runs watch them to the end and the window leaves it to the player.</summary>
    public LocalAdMode? Ads { get; init; }

    /// <summary>The bot plays from the first frame, in the window or headless.</summary>
    public bool Autoplay { get; init; }

    /// <summary>Start on this day's daily road (and take it as the day the menu offers).</summary>
    public DateOnly? Daily { get; init; }

    /// <summary>A replay to race as the ghost of the next daily run.</summary>
    public string? GhostPath { get; init; }

    /// <summary>Seconds the bot waits, after a shape comes into its sight, before it may act on it.</summary>
    public float AutoplayReaction { get; init; }

    public bool Help { get; init; }

    /// <summary>Another copy of the game holds the data folder: this run reads it and writes nothing there. Set by the host, never by an argument.</summary>
    public bool ReadOnlyData { get; init; }
}
