using System.Text.Json.Serialization;

namespace Runner.Game.Progress;

/// <summary>
/// Compile-time JSON contract for <see cref="Perit"/>: no reflection and no type names, so a save
/// file can only ever become this one plain record. The line ending is fixed so that every platform
/// writes the same bytes.
/// </summary>
[JsonSourceGenerationOptions(
    IncludeFields = true,
    WriteIndented = true,
    IndentSize = 4,
    NewLine = "\n")]
[JsonSerializable(typeof(Perit))]
internal sealed partial class PeritJsonContext : JsonSerializerContext
{
}
