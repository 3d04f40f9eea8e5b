using System.Text.Json;
using Runner.Engine;

namespace Runner.Tests.Support;

/// <summary>A reportable behaviour whose part of the report fails as a full disk would, half-way through the file.</summary>
public sealed class DiskFullReport : Behaviour, IReportable
{
    public void WriteReport(Utf8JsonWriter writer)
    {
        writer.WriteString("padding", new string('x', 100_000));
        writer.Flush();
        throw new IOException("No space left on device");
    }
}
