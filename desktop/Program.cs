using Runner.Desktop.Hosting;

namespace Runner.Desktop;

public static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>The whole program behind its two text streams; the exit code is 2 for a command line that cannot run.</summary>
    public static int Run(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        StartStamps.Mark("main");
        var (options, message) = CommandLine.Parse(args);
        if (options is null)
        {
            // One line: what is wrong. --help gives the usage.
            error.WriteLine($"error: {message}");
            return 2;
        }

        if (options.Help)
        {
            output.WriteLine(CommandLine.Usage);
            return 0;
        }

        return options.Headless
            ? HeadlessHost.Run(options, output, error)
            : WindowEntry.Run(options);
    }
}
