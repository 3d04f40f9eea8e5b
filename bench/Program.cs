using Runner.Bench.Render;

namespace Runner.Bench;

/// <summary>Benchmarks run by hand: <c>dotnet run -c Release --project bench -- loop</c>.</summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var mode = args.Length > 0 ? args[0] : string.Empty;
        switch (mode)
        {
            case "loop":
                return LoopBench.Run(args[1..], Console.Out);
            case "level":
                return LevelBench.Run(Console.Out);
            case "breakdown":
                return RenderBreakdown.Run(args[1..]);
            case "render":
                return RenderBench.Run();
            default:
                Console.Error.WriteLine("usage: bench loop [--seconds SIMULATED_PER_WORLD] [--rounds WORLDS] [--warmup WALL_SECONDS] | bench level | bench render | bench breakdown [OBSTACLES_PER_MODULE] (both need a display)");
                return 2;
        }
    }
}
