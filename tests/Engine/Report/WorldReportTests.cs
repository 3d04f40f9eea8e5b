/*
 * Checks the JSON that WorldReport.ToJson makes of a world: the object count, one entry per kind
 * of reportable behaviour, and the log. The output is parsed again rather than compared as text,
 * so the tests rely on its content and not on its layout.
 */
using System.Text.Json;
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Report;

public sealed class WorldReportTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    [Fact]
    public void The_report_shows_the_first_live_reportable_of_each_kind_and_counts_only_live_objects()
    {
        var gone = Reporting("gone", 1);
        Reporting("first", 2);
        Reporting("second", 3);
        t.World.CreateObject("plain");
        t.Frames(1);
        // No frame runs between Destroy and the report, so the destroyed object must drop out at
        // once. That leaves three objects, and "first" becomes the Probe to show, with the value
        // 2.
        t.World.Destroy(gone.GameObject);

        using var report = JsonDocument.Parse(WorldReport.ToJson(t.World));

        Assert.Equal(3, report.RootElement.GetProperty("objects").GetInt32());
        Assert.Equal(2, report.RootElement.GetProperty(nameof(Probe)).GetProperty("value").GetInt32());
    }

    [Fact]
    public void Log_lines_with_quotes_breaks_and_accents_come_back_unchanged()
    {
        const string line = "scene \"Nivel\\Uno\"\nañadido <b>";
        t.World.Log.Info(line);

        using var report = JsonDocument.Parse(WorldReport.ToJson(t.World));

        Assert.Contains(ReportLog.Texts(report.RootElement), l => l.Contains(line, StringComparison.Ordinal));
    }

    private Probe Reporting(string name, int value) => t.World.CreateObject(name).AddComponent(new Probe { Value = value });

    private sealed class Probe : Behaviour, IReportable
    {
        public int Value { get; init; }

        /// <summary>
        /// Writes just a property: the caller has already opened an object under the type's name.
        /// </summary>
        public void WriteReport(Utf8JsonWriter writer) => writer.WriteNumber("value", Value);
    }
}
