namespace Runner.Engine;

/// <summary>The engine's log. Keeps the latest lines for tests and the report, and echoes each to the host.</summary>
public sealed class Log
{
    private const int MaxLines = 10_000;
    private readonly List<string> lines = [];
    private readonly List<LogEntry> entries = [];

    /// <summary>Receives every line as it is written (the window prints them to the console).</summary>
    public Action<string>? Echo { get; set; }

    /// <summary>The clock each line is stamped with; a log without one stamps frame 0.</summary>
    public WorldTime? Clock { get; set; }

    public IReadOnlyList<string> Lines => lines;

    /// <summary>The same lines as <see cref="Lines"/>, each with when it was written.</summary>
    public IReadOnlyList<LogEntry> Entries => entries;

    public void Info(string line) => Write(line);

    public void Warn(string line) => Write("warning: " + line);

    public void Error(string line) => Write("error: " + line);

    public bool Contains(string line) => lines.Contains(line);

    private void Write(string line)
    {
        if (lines.Count == MaxLines)
        {
            lines.RemoveAt(0);
            entries.RemoveAt(0);
        }

        lines.Add(line);
        entries.Add(new LogEntry(Clock?.FrameCount ?? 0, Clock?.UnscaledSeconds ?? 0, line));
        Echo?.Invoke(line);
    }
}
