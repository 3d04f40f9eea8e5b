using System.Diagnostics;
using Runner.Engine;
using Runner.Game;
using Runner.Game.Progress;
using Runner.Game.Runner;
using Runner.Game.Scenes;

namespace Runner.Bench;

/// <summary>
/// The real level scene, headless: a runner that passes through obstacles (nothing ends the run yet)
/// for ten simulated minutes at 60 frames a second on one core, after a warm-up. Reports simulated
/// seconds per wall second, bytes per frame, and the most road modules alive at once.
/// </summary>
public static class LevelBench
{
    private const double TargetSpeed = 1000;
    private const float FrameDelta = 1f / 60f;

    public static int Run(TextWriter output)
    {
        LoopBench.PinToOneCore(output);
        var folder = Path.Combine(Path.GetTempPath(), "runner-bench", Guid.NewGuid().ToString("N"));
        try
        {
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed.TotalSeconds < 2)
            {
                RunLevel(folder, 60, output: null);
            }

            return RunLevel(folder, 600, output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int RunLevel(string folder, int seconds, TextWriter? output)
    {
        using var world = new World(new WorldOptions { Seed = 7, DataFolder = folder });
        GameBoot.Start(world, NivelUno.Name);

        // A player past the first-run tutorial, whose lessons would hold the runner at the first one.
        mDatos.misDados!.primeraVez = false;
        var player = world.FindWithTag(Tags.Player)!;
        player.GetComponent<BoxCollider>()!.IsTrigger = true;
        player.GetComponent<Rigidbody>()!.UseGravity = false;
        var road = world.FindBehaviour<randomPrefab>()!;

        var frames = seconds * 60;
        var mostModules = 0;
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            world.Step(FrameDelta);
            if ((i & 63) == 0)
            {
                mostModules = Math.Max(mostModules, road.LiveModules);
            }
        }

        clock.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        if (output is null)
        {
            return 0;
        }

        var speed = world.Time.ScaledSeconds / clock.Elapsed.TotalSeconds;
        output.WriteLine($"level: NivelUno, {seconds} simulated s at 60 frames a second, one core; {world.Objects.Count} objects at the end");
        output.WriteLine($"speed: {speed:0} simulated s per wall s ({clock.Elapsed.TotalMilliseconds * 1000 / frames:0.0} us a frame)");
        output.WriteLine($"allocated: {bytes / (double)frames:0.0} bytes/frame; road: spawnz {road.spawnz:0}, at most {mostModules} modules alive");
        output.WriteLine($"target: >= {TargetSpeed} simulated s per wall s {(speed >= TargetSpeed ? "met" : "MISSED")}");
        return speed >= TargetSpeed ? 0 : 1;
    }
}
