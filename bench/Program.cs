using Runner.Bench.Render;

namespace Runner.Bench;

public static class Program
{
    /// <summary><c>render</c> (the default) compares our renderer with a plain raylib loop; it needs a display.</summary>
    public static int Main(string[] args) => args.Length == 0 || args[0] == "render" ? RenderBench.Run() : Unknown(args[0]);

    private static int Unknown(string name)
    {
        Console.Error.WriteLine($"unknown benchmark \"{name}\"; try: render");
        return 2;
    }
}
