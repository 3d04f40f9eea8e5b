using System.Text.Json;

namespace Runner.Game.Progress;

/// <summary>The text form of <see cref="Perit"/> that goes into the save file.</summary>
internal static class PeritJson
{
    public static string Write(Perit record) =>
        JsonSerializer.Serialize(record, PeritJsonContext.Default.Perit);

    /// <summary>
    /// Reads a record written by any build: white space is free, unknown members are skipped and
    /// missing ones keep their defaults. Returns null for the JSON literal null; any text that is
    /// not a record (the empty text included) throws <see cref="JsonException"/>.
    /// </summary>
    public static Perit? Read(string text) =>
        JsonSerializer.Deserialize(text, PeritJsonContext.Default.Perit);
}
