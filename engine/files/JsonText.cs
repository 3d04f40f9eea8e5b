using System.Text.Json;

namespace Runner.Engine;

/// <summary>
/// Records to JSON and back by their public fields. Reading is lenient (any white space, unknown members
/// ignored, missing ones left at their defaults) and never builds types named by the text itself.
/// </summary>
public sealed class JsonText
{
    private static readonly JsonSerializerOptions Pretty = new() { IncludeFields = true, WriteIndented = true };
    private static readonly JsonSerializerOptions Compact = new() { IncludeFields = true };
    private static readonly JsonSerializerOptions Reader = new() { IncludeFields = true, AllowTrailingCommas = true, ReadCommentHandling = JsonCommentHandling.Skip };

    public string ToJson<T>(T value, bool pretty) => System.Text.Json.JsonSerializer.Serialize(value, pretty ? Pretty : Compact);

    /// <summary>An empty text gives no record; text that is not a record is an error.</summary>
    public T? FromJson<T>(string text)
        where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        return System.Text.Json.JsonSerializer.Deserialize<T>(text, Reader);
    }
}
