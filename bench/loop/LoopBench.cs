using System.Diagnostics;

namespace Runner.Bench;

/// <summary>
/// The headless loop on a road-sized world: a runner at 10 units a second over road modules laid ahead and
/// removed behind, stepped at 60 frames a second on one core. Reports simulated seconds per wall second and
/// bytes allocated per frame after warm-up, and whether they meet the targets (exit code 1 if not).
/// </summary>
public static class LoopBench
{
    private const double TargetSpeed = 1000;
    private const double TargetBytesPerFrame = 64;

    public static int Run(string[] args, TextWriter output)
    {
        var seconds = BenchArgs.Option(args, "--seconds", 600);
        var rounds = (int)BenchArgs.Option(args, "--rounds", 5);

        // Wall seconds, not frames: the JIT swaps in optimised code some time after start, and the game runs on that.
        var warmup = BenchArgs.Option(args, "--warmup", 2);
        PinToOneCore(output);
        var folder = Path.Combine(Path.GetTempPath(), "runner-bench", Guid.NewGuid().ToString("N"));
        try
        {
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed.TotalSeconds < warmup)
            {
                LoopRound.Run(Math.Min(seconds, 60), folder);
            }

            var results = new List<LoopRound>();
            for (var i = 0; i < rounds; i++)
            {
                results.Add(LoopRound.Run(seconds, folder));
            }

            return Report(results, output);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static int Report(List<LoopRound> results, TextWriter output)
    {
        var first = results[0];
        var frames = results.Sum(r => r.Frames);
        var simulated = results.Sum(r => r.SimulatedSeconds);
        var speed = simulated / results.Sum(r => r.WallSeconds);
        var slowest = results.Min(r => r.Speed);
        var bytesPerFrame = results.Sum(r => r.Bytes) / (double)frames;
        var quietFrames = results.Sum(r => r.QuietFrames);
        var quietBytesPerFrame = results.Sum(r => r.QuietBytes) / (double)Math.Max(1, quietFrames);
        var runSpeed = results.Sum(r => r.Distance) / simulated;
        var crashes = results.Sum(r => r.Crashes);
        output.WriteLine($"loop: {first.Objects} objects, {first.Colliders} colliders, 1 body; {results.Count} fresh worlds of {first.SimulatedSeconds:0} simulated s at 60 frames a second, one core");
        output.WriteLine($"speed: {speed:0} simulated s per wall s overall, {slowest:0} in the slowest world ({1e6 / 60 / speed:0.0} us a frame)");
        output.WriteLine($"allocated: {bytesPerFrame:0.0} bytes/frame on average; {quietBytesPerFrame:0.0} in the {quietFrames} of {frames} frames that laid and removed no road");
        output.WriteLine($"road: {results.Sum(r => r.ModulesLaid)} modules laid and as many removed; runner averaged {runSpeed:0.000} units/s with {crashes} crashes");
        var fast = slowest >= TargetSpeed;
        var lean = bytesPerFrame < TargetBytesPerFrame;
        var ran = Math.Abs(runSpeed - 10) < 0.05 && crashes == 0;
        output.WriteLine($"targets: >= {TargetSpeed} simulated s per wall s {Verdict(fast)}; < {TargetBytesPerFrame} bytes/frame {Verdict(lean)}; runner kept its speed {Verdict(ran)}");
        return fast && lean && ran ? 0 : 1;
    }

    private static string Verdict(bool met) => met ? "met" : "MISSED";

    internal static void PinToOneCore(TextWriter output)
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsWindows())
        {
            output.WriteLine("note: cannot pin to one core on this system; figures may be optimistic");
            return;
        }

        try
        {
            Process.GetCurrentProcess().ProcessorAffinity = 1;
        }
        catch (System.ComponentModel.Win32Exception ex)
        {
            output.WriteLine($"note: could not pin to one core ({ex.Message}); figures may be optimistic");
        }
    }
}
