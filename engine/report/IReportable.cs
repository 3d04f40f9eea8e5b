using System.Text.Json;

namespace Runner.Engine;

/// <summary>A behaviour that shows its state in the run report, under its class name.</summary>
public interface IReportable
{
    /// <summary>Writes the behaviour's fields, by their own names, into an object already opened for it.</summary>
    void WriteReport(Utf8JsonWriter writer);
}
