using System.Numerics;
using System.Text.Json;

namespace Runner.Game.Runner;

/// <summary>A vector in the run report, as a three-number array.</summary>
internal static class ReportVector
{
    public static void Write(Utf8JsonWriter writer, string name, Vector3 value)
    {
        writer.WriteStartArray(name);
        writer.WriteNumberValue(value.X);
        writer.WriteNumberValue(value.Y);
        writer.WriteNumberValue(value.Z);
        writer.WriteEndArray();
    }
}
