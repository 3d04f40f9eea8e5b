namespace Runner.Desktop;

/// <summary>Placeholder until the window host lands: the window path runs the same loop headless.</summary>
public static class WindowEntry
{
    public static int Run(RunOptions options)
    {
        Console.Error.WriteLine("the window is not built yet; running headless for 10 s");
        return HeadlessHost.Run(options with { Headless = true, Seconds = options.Seconds ?? 10 }, Console.Out, Console.Error);
    }
}
