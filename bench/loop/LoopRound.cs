/*
 * Builds a fresh road world, warms it up and then times a fixed number of steps, returning the
 * figures as one object. Run is the way in: it registers and loads BenchScene, finds the keeper
 * and the runner, and takes starting values after the warm-up so that only measured frames count.
 * LoopBench adds up the raw totals of several rounds.
 */
using System.Diagnostics;
using Runner.Engine;

namespace Runner.Bench;

/// <summary>
/// One measured run on a fresh road world: a short warm-up in the world (its lists and tables reach their
/// size), then frames timed and their allocations counted, kept apart for frames that laid or removed road.
/// </summary>
public sealed class LoopRound
{
    public const float FrameDelta = 1f / 60f;
    private const int WorldWarmupFrames = 600;

    public int Frames { get; private set; }

    public double WallSeconds { get; private set; }

    public long Bytes { get; private set; }

    public long QuietBytes { get; private set; }

    public int QuietFrames { get; private set; }

    public int Objects { get; private set; }

    public int Colliders { get; private set; }

    public int ModulesLaid { get; private set; }

    public float Distance { get; private set; }

    public int Crashes { get; private set; }

    public double SimulatedSeconds => Frames * (double)FrameDelta;

    /// <summary>
    /// Meaningful only after Run has set WallSeconds.
    /// </summary>
    public double Speed => SimulatedSeconds / WallSeconds;

    public static LoopRound Run(double seconds, string folder)
    {
        using var world = new World(new WorldOptions { Seed = 1, DataFolder = folder, Input = new ScriptedInput() });
        world.Scenes.Register("road", BenchScene.Build);
        world.Scenes.LoadNow("road");
        var keeper = world.FindBehaviour<RoadKeeper>()!;
        var runner = world.FindBehaviour<ForwardRunner>()!;
        for (var i = 0; i < WorldWarmupFrames; i++)
        {
            world.Step(FrameDelta);
        }

        // Rounded because the float delta is slightly above 1/60: 600 s gives about 35999.998,
        // which a plain cast would cut to 35999 instead of 36000.
        var round = new LoopRound { Frames = (int)Math.Round(seconds / FrameDelta) };
        var startZ = runner.Transform.Position.Z;
        var laid = keeper.Built;
        // Collects the garbage of loading and warm-up before the clock starts, so that it weighs
        // less on the measured frames.
        GC.Collect();
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < round.Frames; i++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Step(FrameDelta);
            var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
            round.Bytes += allocated;
            // The keeper stamps the frame count when it lays or removes a module, so a different
            // stamp means a quiet frame. This relies on the count standing still between the
            // keeper's Update and the end of the step.
            if (keeper.LastChangeFrame != world.Time.FrameCount)
            {
                round.QuietBytes += allocated;
                round.QuietFrames++;
            }
        }

        clock.Stop();
        round.WallSeconds = clock.Elapsed.TotalSeconds;
        round.Objects = world.Objects.Count;
        round.Colliders = world.Physics.ColliderCount;
        // Differences from the values taken after warm-up; Crashes below is the runner's whole
        // count, warm-up included.
        round.ModulesLaid = keeper.Built - laid;
        round.Distance = runner.Transform.Position.Z - startZ;
        round.Crashes = runner.Crashes;
        return round;
    }
}
