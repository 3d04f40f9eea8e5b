using System.Text.Json;

namespace Runner.Engine;

/// <summary>A behaviour that shows its state in the run report, under its class name unless it names its entry itself.</summary>
public interface IReportable
{
    /// <summary>The report's key for this behaviour's entry.</summary>
    string ReportName => GetType().Name;

    /// <summary>Writes the behaviour's fields, by their own names, into an object already opened for it.</summary>
    void WriteReport(Utf8JsonWriter writer);
}
