/*
 * Writes a vector as a named JSON array of its components in order, so the writer must be inside
 * an open object.
 */
using System.Numerics;
using System.Text.Json;

namespace Runner.Engine;

/// <summary>Small helpers so behaviours write vectors into the report the same way.</summary>
public static class ReportWriterExtensions
{
    public static void WriteVector(this Utf8JsonWriter writer, string name, Vector3 v)
    {
        writer.WriteStartArray(name);
        // The float widens to double before rounding, so 0.1f is written as 0.1, not
        // 0.10000000149.
        writer.WriteNumberValue(Math.Round(v.X, 4));
        writer.WriteNumberValue(Math.Round(v.Y, 4));
        writer.WriteNumberValue(Math.Round(v.Z, 4));
        writer.WriteEndArray();
    }

    public static void WriteVector(this Utf8JsonWriter writer, string name, Vector2 v)
    {
        writer.WriteStartArray(name);
        // A NaN or infinite component makes the writer throw, leaving the array open.
        writer.WriteNumberValue(Math.Round(v.X, 4));
        writer.WriteNumberValue(Math.Round(v.Y, 4));
        writer.WriteEndArray();
    }
}
