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
            default:
                Console.Error.WriteLine("usage: bench loop [--seconds SIMULATED_PER_WORLD] [--rounds WORLDS] [--warmup WALL_SECONDS] | bench level");
                return 2;
        }
    }
}
