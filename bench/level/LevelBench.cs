using System.Diagnostics;
using Runner.Engine;
using Runner.Game;
using Runner.Game.Progress;
using Runner.Game.RunnerCore;
using Runner.Game.Scenes;

namespace Runner.Bench;

/// <summary>
/// The real level scene, headless: a runner that passes through obstacles (nothing ends the run yet)
/// for ten simulated minutes at 60 frames a second on one core, after a warm-up, compiled as the
/// desktop program is (no tiered compilation). Reports simulated seconds per wall second, bytes per
/// frame after the level's first seconds (split into frames that built a road module and the rest),
/// and the most road modules alive at once.
/// </summary>
public static class LevelBench
{
    private const double TargetSpeed = 10_000;
    private const double TargetBytesPerFrame = 64;
    private const float FrameDelta = 1f / 60f;

    // The level's first seconds load the save, start every behaviour and fill the caches: not a frame of play.
    private const int SettleSeconds = 10;

    public static int Run(TextWriter output)
    {
        LoopBench.PinToOneCore(output);
        if (AppContext.TryGetSwitch("System.Runtime.TieredCompilation", out var tiered) && tiered)
        {
            output.WriteLine("note: tiered compilation is on; the desktop program runs with it off, so figures differ from the program's");
        }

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
        for (var i = 0; i < SettleSeconds * 60; i++)
        {
            world.Step(FrameDelta);
        }

        var frames = seconds * 60;
        var mostModules = 0;
        var simulatedBefore = world.Time.ScaledSeconds;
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

        var speed = (world.Time.ScaledSeconds - simulatedBefore) / clock.Elapsed.TotalSeconds;
        var perFrame = bytes / (double)frames;
        var split = AllocationSplit.Measure(world, road, 120 * 60, FrameDelta);
        output.WriteLine($"level: NivelUno, {seconds} simulated s at 60 frames a second after {SettleSeconds} s settling, one core; {world.Objects.Count} objects at the end");
        output.WriteLine($"speed: {speed:0} simulated s per wall s ({clock.Elapsed.TotalMilliseconds * 1000 / frames:0.00} us a frame)");
        output.WriteLine($"allocated: {perFrame:0.0} bytes/frame; road: spawnz {road.spawnz:0}, at most {mostModules} modules alive");
        output.WriteLine($"  of which: {split.BuildingBytes:0} bytes per frame that built a module ({split.BuildingFrames} frames), {split.OtherBytes:0.0} per other frame ({split.OtherFrames} frames, {split.OtherAllocating} allocating)");
        output.WriteLine($"target: >= {TargetSpeed:0} simulated s per wall s {(speed >= TargetSpeed ? "met" : "MISSED")}; <= {TargetBytesPerFrame:0} bytes/frame {(perFrame <= TargetBytesPerFrame ? "met" : "MISSED")}");
        return speed >= TargetSpeed && perFrame <= TargetBytesPerFrame ? 0 : 1;
    }
}
