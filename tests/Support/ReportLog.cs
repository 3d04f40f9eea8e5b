using System.Text.Json;

namespace Runner.Tests.Support;

/// <summary>Reads the log of a run report: each entry is its text with the frame and simulated seconds it was written at.</summary>
public static class ReportLog
{
    public static IEnumerable<(int Frame, double Seconds, string Text)> Entries(JsonElement report) =>
        report.GetProperty("log").EnumerateArray().Select(e => (e.GetProperty("frame").GetInt32(), e.GetProperty("seconds").GetDouble(), e.GetProperty("text").GetString()!));

    public static IEnumerable<string> Texts(JsonElement report) => Entries(report).Select(e => e.Text);
}
