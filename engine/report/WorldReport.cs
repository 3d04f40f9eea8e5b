/*
 * Writes a world's final state as one indented JSON object, section by section in a fixed order.
 * Write does the work; ToJson runs it against a memory buffer and decodes the bytes as UTF-8.
 * UiReport, the ad service and the behaviours add their parts through the same writer, so each
 * must leave it at the nesting depth it was given. Timing and ads are left out when null.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Runner.Engine;

/// <summary>
/// The JSON summary of a world at the end of a run: scene, frames, time, live objects, whether its
/// data folder was another copy's (read-only), the log (each
/// line with its frame and simulated seconds), frame timing, the UI on screen, then one object per
/// reportable behaviour, under its class name or the name it gives.
/// </summary>
public static class WorldReport
{
    public static void Write(World world, Stream output, ReportTiming? timing = null)
    {
        // Disposing the writer flushes its buffered tail to the output, which stays open for the
        // caller. The relaxed encoder keeps non-ASCII log text readable instead of escaping it.
        using var w = new Utf8JsonWriter(output, new JsonWriterOptions { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping });
        w.WriteStartObject();
        w.WriteString("scene", world.Scenes.ActiveScene);
        w.WriteNumber("frames", world.Time.FrameCount);
        w.WriteNumber("simulatedSeconds", Math.Round(world.Time.ScaledSeconds, 4));
        w.WriteNumber("realSeconds", Math.Round(world.Time.UnscaledSeconds, 4));
        w.WriteNumber("timeScale", world.Time.TimeScale);
        w.WriteNumber("objects", CountLive(world));
        w.WriteBoolean("readOnly", world.Files.ReadOnly);
        w.WriteStartArray("log");
        foreach (var entry in world.Log.Entries)
        {
            w.WriteStartObject();
            w.WriteNumber("frame", entry.Frame);
            w.WriteNumber("seconds", Math.Round(entry.Seconds, 4));
            w.WriteString("text", entry.Text);
            w.WriteEndObject();
        }

        w.WriteEndArray();
        if (timing is { } t)
        {
            w.WriteStartObject("timing");
            w.WriteNumber("wallSeconds", Math.Round(t.WallSeconds, 4));
            w.WriteNumber("meanFrameMs", Math.Round(t.MeanFrameMs, 4));
            w.WriteNumber("medianFrameMs", Math.Round(t.MedianFrameMs, 4));
            w.WriteNumber("p99FrameMs", Math.Round(t.P99FrameMs, 4));
            w.WriteNumber("maxFrameMs", Math.Round(t.MaxFrameMs, 4));
            // Zero wall time gives 0, because the division would yield infinity or NaN, which the
            // JSON writer rejects. For example, 120 simulated seconds in 8 wall seconds gives 15.
            w.WriteNumber("simulatedPerWallSecond", t.WallSeconds > 0 ? Math.Round(world.Time.ScaledSeconds / t.WallSeconds, 1) : 0);
            w.WriteEndObject();
        }

        UiReport.Write(w, world.Ui);
        if (world.Ads is { } ads)
        {
            w.WriteStartObject(nameof(LocalAdService));
            ads.WriteReport(w);
            w.WriteEndObject();
        }

        var written = new HashSet<string>(StringComparer.Ordinal);
        foreach (var b in world.Behaviours)
        {
            // The name is added last, so a destroyed behaviour does not use it up. The first live
            // behaviour with a name is written and later ones are skipped, which avoids repeated
            // keys among them.
            if (b is IReportable reportable && !b.IsDestroyed && written.Add(reportable.ReportName))
            {
                w.WriteStartObject(reportable.ReportName);
                reportable.WriteReport(w);
                w.WriteEndObject();
            }
        }

        w.WriteEndObject();
    }

    public static string ToJson(World world, ReportTiming? timing = null)
    {
        using var stream = new MemoryStream();
        Write(world, stream, timing);
        return System.Text.Encoding.UTF8.GetString(stream.ToArray());
    }

    private static int CountLive(World world)
    {
        var n = 0;
        foreach (var o in world.Objects)
        {
            if (!o.IsDestroyed)
            {
                n++;
            }
        }

        return n;
    }
}
