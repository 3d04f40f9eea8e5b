using System.Text;
using System.Text.Json;
using Runner.Engine;
using Runner.Game.Daily;

namespace Runner.Game.Settings;

/// <summary>
/// The settings file's text: a small JSON object read member by member, so nothing in the file can
/// choose a type to build. A byte-order mark in front is allowed. Unknown members, however deeply
/// nested, are skipped and missing ones keep their defaults; a member given twice takes its last
/// value, as the save record's reader does. A member of the wrong kind, or anything that is not such
/// an object, makes the whole file damaged.
/// </summary>
internal static class SettingsJson
{
    /// <summary>The file is a few lines; anything larger is not ours.</summary>
    public const int MaxBytes = 16 * 1024;

    private const string Automatic = "auto";

    private static readonly JsonWriterOptions Pretty = new() { Indented = true };

    public static byte[] Write(GameSettings s)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream, Pretty))
        {
            w.WriteStartObject();
            w.WriteNumber("volume", s.Volume);
            w.WriteBoolean("muted", s.Muted);
            w.WriteBoolean("fullscreen", s.Fullscreen);
            if (s.RenderScale is { } scale)
            {
                w.WriteNumber("renderScale", scale);
            }
            else
            {
                w.WriteString("renderScale", Automatic);
            }
            w.WriteNumber("bestDistance", s.BestDistance);
            w.WriteNumber("bestCoins", s.BestCoins);
            w.WriteStartObject("dailyBest");
            foreach (var best in s.DailyBests)
            {
                w.WriteNumber(DailyDate.Name(best.Day), best.Distance);
            }

            w.WriteEndObject();
            w.WriteEndObject();
        }

        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }

    /// <summary>The settings in <paramref name="content"/>; throws <see cref="InvalidDataException"/> for a damaged file.</summary>
    public static GameSettings Read(byte[] content)
    {
        if (content.Length > MaxBytes)
        {
            throw new InvalidDataException($"The settings file is larger than {MaxBytes} bytes.");
        }

        // Every build writes valid UTF-8; a byte that is not can only be damage, wherever it sits.
        if (!System.Text.Unicode.Utf8.IsValid(content))
        {
            throw new InvalidDataException("The settings file is not UTF-8 text.");
        }

        try
        {
            // Any depth the size cap allows: an unknown member is skipped however deep it goes.
            using var doc = JsonDocument.Parse(TextBytes.WithoutMark(content.AsMemory()), new JsonDocumentOptions { MaxDepth = MaxBytes });
            var root = doc.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new InvalidDataException("The settings file holds no object.");
            }

            var s = GameSettings.Defaults;
            foreach (var member in root.EnumerateObject())
            {
                s = member.Name switch
                {
                    "volume" => s with { Volume = Volume(member.Value) },
                    "muted" => s with { Muted = Flag(member) },
                    "fullscreen" => s with { Fullscreen = Flag(member) },
                    "renderScale" => s with { RenderScale = Scale(member) },
                    "bestDistance" => s with { BestDistance = Count(member) },
                    "bestCoins" => s with { BestCoins = Count(member) },
                    "dailyBest" => s with { DailyBests = DailyDays(member.Value) },
                    _ => s,
                };
            }

            return s;
        }
        catch (Exception ex) when (ex is JsonException or DecoderFallbackException or ArgumentException or InvalidOperationException)
        {
            throw new InvalidDataException($"The settings file is not valid JSON: {ex.Message}", ex);
        }
    }

    /// <summary>Each member a day and its best; a name that is no playable day is skipped, as unknown members are.</summary>
    private static IReadOnlyList<DailyBest> DailyDays(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Object)
        {
            throw new InvalidDataException("\"dailyBest\" must be an object of days.");
        }

        var bests = new List<DailyBest>();
        foreach (var day in e.EnumerateObject())
        {
            var distance = Count(day);
            if (DailyDate.TryParse(day.Name, out var date))
            {
                bests.Add(new DailyBest(date, distance));
            }
        }

        return DailyBests.Merge(bests, []);
    }

    /// <summary>"auto", or a share of the window from the smallest allowed to 1; a share out of range reads as the nearest.</summary>
    private static float? Scale(JsonProperty p)
    {
        if (p.Value.ValueKind == JsonValueKind.String && p.Value.ValueEquals(Automatic))
        {
            return null;
        }

        var v = Number(p.Value, p.Name);
        return double.IsFinite(v) ? (float)Math.Clamp(v, GameSettings.MinRenderScale, 1d) : null;
    }

    private static float Volume(JsonElement e)
    {
        var v = Number(e, "volume");
        return double.IsFinite(v) ? (float)Math.Clamp(v, 0d, 1d) : GameSettings.Defaults.Volume;
    }

    private static bool Flag(JsonProperty p) => p.Value.ValueKind switch
    {
        JsonValueKind.True => true,
        JsonValueKind.False => false,
        _ => throw new InvalidDataException($"\"{p.Name}\" must be true or false."),
    };

    /// <summary>A count out of range reads as the nearest one that can be.</summary>
    private static int Count(JsonProperty p)
    {
        var v = Number(p.Value, p.Name);
        return double.IsNaN(v) ? 0 : (int)Math.Clamp(Math.Floor(v), 0d, int.MaxValue);
    }

    private static double Number(JsonElement e, string name) =>
        e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out var v)
            ? v
            : throw new InvalidDataException($"\"{name}\" must be a number.");
}
