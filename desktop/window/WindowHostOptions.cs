using Runner.Engine;

namespace Runner.Desktop.Window;

/// <summary>How the window opens, and the smoke-test run that saves a screenshot and closes.</summary>
internal sealed record WindowHostOptions
{
    public const string Title = "Lane Runner";

    public int Width { get; init; } = (int)UiSystem.ReferenceCanvas.X;

    public int Height { get; init; } = (int)UiSystem.ReferenceCanvas.Y;

    /// <summary>The frame rate the window aims at.</summary>
    public int Fps { get; init; } = 60;

    /// <summary>Close after this many seconds of real time; null runs until the player closes the window.</summary>
    public double? Seconds { get; init; }

    /// <summary>True once the program was asked to stop (a signal): the window closes as if the player had closed it.</summary>
    public Func<bool> StopAsked { get; init; } = static () => false;

    /// <summary>Where to save a screenshot of the last frame before closing.</summary>
    public string? ScreenshotPath { get; init; }
}
