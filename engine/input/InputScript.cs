using System.Numerics;
using System.Text.Json;
using Runner.Platform;

namespace Runner.Engine;

/// <summary>
/// Reads a headless input script:
/// <code>
/// { "events": [
///   { "at": 1.5, "swipe": "right" },
///   { "at": 2.0, "swipe": { "from": [270, 300], "to": [270, 500], "frames": 4 } },
///   { "at": 3.0, "tap": [270, 480] }, { "at": 3.5, "doubleTap": [270, 480] },
///   { "at": 4.0, "key": "Space" }, { "at": 5.0, "hold": "Left", "frames": 10 },
///   { "press": "Inicio" }, { "at": 9.0, "press": "Home" } ] }
/// </code>
/// Times are seconds from the start of the run, turned into frames at the run's frame delta.
/// A named swipe is <see cref="NamedSwipeLength"/> pixels long from the middle of the screen.
/// A press taps the named button once it can be pressed; its "at" (optional) is the earliest time.
/// </summary>
public static class InputScript
{
    /// <summary>How far a named swipe (and an arrow key in the window) moves the finger, in pixels.</summary>
    public const float NamedSwipeLength = 150f;

    /// <summary>
    /// No event starts or lasts past this frame, so a start plus a length always fits the frame counter;
    /// at 60 frames a second it is about 200 days.
    /// </summary>
    public const int MaxFrame = int.MaxValue / 2;

    /// <summary>Reads a script into <paramref name="into"/> (a test world's own input), or into a new input.</summary>
    public static ScriptedInput Parse(string text, string fileName, float frameDelta, Vector2 screenSize, ScriptedInput? into = null)
    {
        var input = into ?? new ScriptedInput();
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(text, new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException ex)
        {
            throw new InputScriptException($"{fileName}: not valid JSON: {ex.Message}");
        }

        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object || !doc.RootElement.TryGetProperty("events", out var events) || events.ValueKind != JsonValueKind.Array)
            {
                throw new InputScriptException($"{fileName}: expected an object with an \"events\" array");
            }

            var index = 0;
            foreach (var e in events.EnumerateArray())
            {
                try
                {
                    AddEvent(input, e, frameDelta, screenSize);
                }
                catch (Exception ex) when (ex is InvalidOperationException or FormatException or KeyNotFoundException or ArgumentException)
                {
                    throw new InputScriptException($"{fileName}: event {index}: {ex.Message}");
                }

                index++;
            }
        }

        return input;
    }

    private static void AddEvent(ScriptedInput input, JsonElement e, float frameDelta, Vector2 screen)
    {
        if (e.ValueKind == JsonValueKind.Object && e.TryGetProperty("press", out var press) && !e.TryGetProperty("at", out _))
        {
            input.PressButton(ButtonName(press));
            return;
        }

        if (e.ValueKind != JsonValueKind.Object || !e.TryGetProperty("at", out var at) || at.ValueKind != JsonValueKind.Number)
        {
            throw new FormatException("each event needs a number \"at\" (seconds)");
        }

        var frame = AtFrame(at.GetDouble(), frameDelta);
        var frames = Frames(e, 4);
        if (e.TryGetProperty("press", out press))
        {
            input.PressButton(ButtonName(press), frame);
        }
        else if (e.TryGetProperty("swipe", out var swipe))
        {
            if (swipe.ValueKind == JsonValueKind.String)
            {
                var (from, to) = NamedSwipe(swipe.GetString()!, screen);
                input.Swipe(from, to, frames, frame);
            }
            else if (swipe.ValueKind == JsonValueKind.Object && swipe.TryGetProperty("from", out var from) && swipe.TryGetProperty("to", out var to))
            {
                input.Swipe(Point(from), Point(to), Frames(swipe, frames), frame);
            }
            else
            {
                throw new FormatException("a swipe needs \"from\" and \"to\" points");
            }
        }
        else if (e.TryGetProperty("tap", out var tap))
        {
            input.Tap(Point(tap), frame);
        }
        else if (e.TryGetProperty("doubleTap", out var doubleTap))
        {
            input.DoubleTap(Point(doubleTap), frame);
        }
        else if (e.TryGetProperty("key", out var key))
        {
            input.Press(ParseKey(key), frame);
        }
        else if (e.TryGetProperty("hold", out var hold))
        {
            input.Hold(ParseKey(hold), frames, frame);
        }
        else
        {
            throw new FormatException("expected one of swipe, tap, doubleTap, key, hold, press");
        }
    }

    private static (Vector2 From, Vector2 To) NamedSwipe(string direction, Vector2 screen)
    {
        var centre = screen / 2f;
        var step = direction switch
        {
            "left" => new Vector2(-NamedSwipeLength, 0),
            "right" => new Vector2(NamedSwipeLength, 0),
            "up" => new Vector2(0, NamedSwipeLength),
            "down" => new Vector2(0, -NamedSwipeLength),
            _ => throw new FormatException($"unknown swipe \"{direction}\" (left, right, up, down)"),
        };
        return (centre, centre + step);
    }

    private static int AtFrame(double seconds, float frameDelta)
    {
        if (seconds < 0 || double.IsNaN(seconds))
        {
            throw new FormatException("\"at\" must not be negative");
        }

        var frame = Math.Round(seconds / frameDelta);
        if (frame > MaxFrame)
        {
            throw new FormatException($"\"at\" must be at most {Math.Floor(MaxFrame * (double)frameDelta):0} seconds, the longest a scripted run can count at this frame rate");
        }

        return (int)frame;
    }

    private static string ButtonName(JsonElement e) =>
        e.ValueKind == JsonValueKind.String && e.GetString() is { Length: > 0 } name
            ? name
            : throw new FormatException("\"press\" needs the name of a button's object");

    /// <summary>The "frames" of an event, or of the swipe object inside it, where the example above puts it.</summary>
    private static int Frames(JsonElement holder, int fallback)
    {
        if (!holder.TryGetProperty("frames", out var f))
        {
            return fallback;
        }

        return f.ValueKind == JsonValueKind.Number && f.TryGetInt32(out var n) && n <= MaxFrame
            ? n
            : throw new FormatException($"\"frames\" must be a whole number no larger than {MaxFrame}");
    }

    private static Vector2 Point(JsonElement e)
    {
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 2 || e[0].ValueKind != JsonValueKind.Number || e[1].ValueKind != JsonValueKind.Number)
        {
            throw new FormatException("a point is [x, y] in pixels from the bottom-left");
        }

        return new Vector2(e[0].GetSingle(), e[1].GetSingle());
    }

    private static Key ParseKey(JsonElement e)
    {
        // By name only: Enum.TryParse also takes numbers and comma lists, which would reach the input state as no key at all.
        var name = e.ValueKind == JsonValueKind.String ? e.GetString() : null;
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key != Key.None && string.Equals(key.ToString(), name, StringComparison.OrdinalIgnoreCase))
            {
                return key;
            }
        }

        throw new FormatException($"unknown key {e.GetRawText()}");
    }
}
