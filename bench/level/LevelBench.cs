using System.Diagnostics;
using Runner.Desktop;
using Runner.Desktop.Bot;
using Runner.Desktop.Hosting;
using Runner.Engine;
using Runner.Game.RunnerCore;

namespace Runner.Bench;

/// <summary>
/// The level as the program plays it with <c>--autoplay</c>: the same run session (recorded as every live
/// run is), the real level scene and its tutorial, the bot's touches, a fresh data folder, on one core at
/// 60 frames a second. After a settling stretch (the tutorial, the first modules, the caches) it reports
/// simulated seconds per wall second and bytes allocated per frame, split into frames that placed a road
/// module and the rest. Any error the world logs makes the run fail, whatever the figures.
/// </summary>
public static class LevelBench
{
    private const double TargetSpeed = 10_000;
    private const double TargetBytesPerFrame = 0.5;
    private const int Fps = 60;

    public static int Run(string[] args, TextWriter output)
    {
        var seconds = BenchArgs.Option(args, "--seconds", 900);

        // The first run's tutorial holds the runner for about 40 s; the level's first minute also fills every cache.
        var settle = BenchArgs.Option(args, "--settle", 90);
        LoopBench.PinToOneCore(output);
        // The program's own settings (Runtime.props) hold when the bench is published as the program is.
        var tiered = !AppContext.TryGetSwitch("System.Runtime.TieredCompilation", out var on) || on;
        var pgo = !AppContext.TryGetSwitch("System.Runtime.TieredPGO", out var withPgo) || withPgo;
        output.WriteLine($"runtime: tiered compilation {(tiered ? "on" : "off")}{(tiered ? $", profile-guided {(pgo ? "on" : "off")}" : string.Empty)}, {(typeof(LevelBench).Assembly.Location.Length > 0 && IsPrecompiled() ? "ReadyToRun" : "JIT only")}");

        var folder = Path.Combine(Path.GetTempPath(), "runner-bench", Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        try
        {
            return Play(folder, seconds, settle, output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    // A ReadyToRun image carries a managed native header; a plain IL assembly does not.
    private static bool IsPrecompiled()
    {
        using var stream = File.OpenRead(typeof(LevelBench).Assembly.Location);
        using var reader = new System.Reflection.PortableExecutable.PEReader(stream);
        return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }

    private static int Play(string folder, double seconds, double settle, TextWriter output)
    {
        var options = new RunOptions
        {
            Headless = true,
            Autoplay = true,
            Scene = "NivelUno",
            Seed = 7,
            DataDir = folder,
        };
        var bot = new BotInput(new ScriptedInput(), BotMode.Autoplay);
        using var session = RunSession.Start(options, bot, static _ => { }, output, static w => w.Ui.ScreenSize = UiSystem.ReferenceCanvas);
        if (session is null)
        {
            output.WriteLine("error: the level's run session did not start");
            return 3;
        }

        const float delta = 1f / Fps;
        for (var i = 0; i < settle * Fps; i++)
        {
            session.Step(delta);
        }

        var frames = (int)(seconds * Fps);
        long buildingBytes = 0, otherBytes = 0;
        int buildingFrames = 0, otherAllocating = 0;
        var mostModules = 0;
        randomPrefab? road = null;
        var simulatedBefore = session.World.Time.UnscaledSeconds;
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            // The road generator is the level's own: a restart or a reload brings a new one.
            if (road is null || road.IsDestroyed)
            {
                road = session.World.FindBehaviour<randomPrefab>();
            }

            var spawnz = road?.spawnz ?? 0f;
            var before = GC.GetAllocatedBytesForCurrentThread();
            session.Step(delta);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (road is not null && road.spawnz != spawnz)
            {
                buildingBytes += bytes;
                buildingFrames++;
                mostModules = Math.Max(mostModules, road.LiveModules);
            }
            else
            {
                otherBytes += bytes;
                otherAllocating += bytes > 0 ? 1 : 0;
            }
        }

        clock.Stop();
        var allBytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        session.End();
        var world = session.World;
        var speed = (world.Time.UnscaledSeconds - simulatedBefore) / clock.Elapsed.TotalSeconds;
        var perFrame = allBytes / (double)frames;
        var otherFrames = frames - buildingFrames;
        var errors = world.Log.Lines.Count(static l => l.StartsWith("error:", StringComparison.Ordinal));
        output.WriteLine($"level: NivelUno played by the bot, {seconds:0} simulated s at {Fps} frames a second after {settle:0} s settling, one core; {world.Objects.Count} objects at the end");
        output.WriteLine($"speed: {speed:0} simulated s per wall s ({clock.Elapsed.TotalMilliseconds * 1000 / frames:0.00} us a frame, lookups and allocation counting included)");
        output.WriteLine($"allocated: {perFrame:0.00} bytes/frame; at most {mostModules} modules alive");
        output.WriteLine($"  of which: {(buildingFrames == 0 ? 0 : buildingBytes / (double)buildingFrames):0} bytes per frame that placed a module ({buildingFrames} frames), {(otherFrames == 0 ? 0 : otherBytes / (double)otherFrames):0.00} per other frame ({otherFrames} frames, {otherAllocating} allocating)");
        output.WriteLine($"target: >= {TargetSpeed:0} simulated s per wall s {(speed >= TargetSpeed ? "met" : "MISSED")}; <= {TargetBytesPerFrame} bytes/frame {(perFrame <= TargetBytesPerFrame ? "met" : "MISSED")}");
        if (errors > 0)
        {
            output.WriteLine($"error: the world logged {errors} error lines, the first: {world.Log.Lines.First(static l => l.StartsWith("error:", StringComparison.Ordinal))}");
            return 3;
        }

        return speed >= TargetSpeed && perFrame <= TargetBytesPerFrame ? 0 : 1;
    }
}
