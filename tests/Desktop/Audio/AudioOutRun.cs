using System.Text.Json;
using Runner.Desktop;
using Runner.Desktop.Hosting;
using Runner.Game;
using Runner.Game.Progress;
using Runner.Tests.Support;

namespace Runner.Tests.Desktop.Audio;

/// <summary>One busy minute of the level recorded with --audio-out: the bot plays past the tutorial, and M is pressed at 50 s.</summary>
public sealed class AudioOutRun : IDisposable
{
    public const int Fps = 60;
    public const double MuteAt = 50.0;

    private readonly TempDataFolder temp = new();

    public AudioOutRun()
    {
        var script = temp.File("mute.json");
        File.WriteAllText(script, $$"""{ "events": [ { "at": {{MuteAt}}, "key": "M" } ] }""");
        var report = temp.File("report.json");
        var data = temp.File("data");
        Directory.CreateDirectory(data);
        CryptoTools.cifrar(PeritJson.Write(new Perit { primeraVez = false }), BuildSettings.SaveKey, Path.Combine(data, mDatos.SaveFileName));
        var options = new RunOptions
        {
            Headless = true,
            Autoplay = true,
            Scene = SceneNames.NivelUno,
            Seconds = 60,
            Seed = 7,
            DataDir = data,
            ScriptPath = script,
            ReportPath = report,
            AudioOutPath = temp.File("run.wav"),
        };
        Code = HeadlessHost.Run(options, TextWriter.Null, TextWriter.Null);
        Report = JsonDocument.Parse(File.ReadAllText(report));
        (Rate, Samples) = Wav.Read(options.AudioOutPath);
        Settings = File.ReadAllText(Path.Combine(options.DataDir, "settings.json"));
    }

    public int Code { get; }

    public JsonDocument Report { get; }

    public int Rate { get; }

    public short[] Samples { get; }

    public string Settings { get; }

    /// <summary>The frames the report gives for the coin pickups.</summary>
    public IReadOnlyList<int> Pickups => Find(Report.RootElement, "pickupFrames")!.Value.EnumerateArray().Select(e => e.GetInt32()).ToList();

    /// <summary>The first sample of a frame's slot of time.</summary>
    public int FrameStart(int frame) => (frame - 1) * Rate / Fps;

    /// <summary>
    /// How closely the recording from <paramref name="start"/> follows <paramref name="clip"/>, from -1 to 1
    /// (1: the clip's very wave, whatever else sounds over it).
    /// </summary>
    public double Likeness(int start, float[] clip)
    {
        double dot = 0, own = 0, theirs = 0;
        for (int i = 0; i < clip.Length; i++)
        {
            double v = Samples[start + i];
            dot += v * clip[i];
            own += v * v;
            theirs += (double)clip[i] * clip[i];
        }

        return own > 0 && theirs > 0 ? dot / Math.Sqrt(own * theirs) : 0;
    }

    /// <summary>Root mean square, as a share of full scale, of <paramref name="seconds"/> from <paramref name="start"/>.</summary>
    public double Rms(int start, double seconds)
    {
        int count = (int)(seconds * Rate);
        double sum = 0;
        for (int i = start; i < start + count; i++)
        {
            sum += (double)Samples[i] * Samples[i];
        }

        return Math.Sqrt(sum / count) / short.MaxValue;
    }

    public void Dispose()
    {
        Report.Dispose();
        temp.Dispose();
    }

    private static JsonElement? Find(JsonElement e, string name)
    {
        if (e.ValueKind == JsonValueKind.Object)
        {
            foreach (var p in e.EnumerateObject())
            {
                if (p.Name == name)
                {
                    return p.Value;
                }

                if (Find(p.Value, name) is { } inner)
                {
                    return inner;
                }
            }
        }
        else if (e.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in e.EnumerateArray())
            {
                if (Find(item, name) is { } inner)
                {
                    return inner;
                }
            }
        }

        return null;
    }
}
