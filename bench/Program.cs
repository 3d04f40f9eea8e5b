using Runner.Bench.Render;

namespace Runner.Bench;

/// <summary>
/// Benchmarks run by hand: <c>dotnet run -c Release --project bench -- loop</c>. Exit code 0 when the
/// bench's targets are met, 1 when a figure misses one, 2 for a bad command line, 3 when the bench
/// itself failed (an exception, or an error the world logged), which is what the CI's smoke run looks for.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var mode = args.Length > 0 ? args[0] : string.Empty;
        try
        {
            switch (mode)
            {
                case "loop":
                    return LoopBench.Run(args[1..], Console.Out);
                case "level":
                    return LevelBench.Run(args[1..], Console.Out);
                case "breakdown":
                    return RenderBreakdown.Run(args[1..]);
                case "render":
                    return RenderBench.Run(args[1..]);
                default:
                    Console.Error.WriteLine("usage: bench loop [--seconds SIMULATED_PER_WORLD] [--rounds WORLDS] [--warmup WALL_SECONDS] | bench level [--seconds SIMULATED] [--settle SIMULATED] | bench render [--rounds N] | bench breakdown [OBSTACLES_PER_MODULE] [--frames N] (the last two need a display)");
                    return 2;
            }
        }
        catch (Exception ex)
        {
            Console.Error.WriteLine($"error: bench {mode} failed: {ex}");
            return 3;
        }
    }
}
