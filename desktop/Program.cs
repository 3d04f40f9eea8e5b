using System.Globalization;
using Runner.Desktop.Demo;
using Runner.Desktop.Window;
using Runner.Engine;

namespace Runner.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var options = new WindowHostOptions
        {
            Seconds = Value(args, "--seconds") is { } s ? double.Parse(s, CultureInfo.InvariantCulture) : null,
            ScreenshotPath = Value(args, "--screenshot"),
        };
        using var world = new World(new WorldOptions { DataFolder = Value(args, "--data-dir") });
        DemoScene.Register(world);
        var scene = Value(args, "--scene") ?? DemoScene.Name;
        world.Scenes.LoadNow(world.Scenes.Exists(scene) ? scene : DemoScene.Name);
        using var host = new WindowHost(options);
        return host.Run(world);
    }

    private static string? Value(string[] args, string flag)
    {
        int i = Array.IndexOf(args, flag);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }
}
