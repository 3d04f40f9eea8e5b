using Runner.Desktop.Hosting;

namespace Runner.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        var (options, error) = CommandLine.Parse(args);
        if (options is null)
        {
            // One line: what is wrong. --help gives the usage.
            Console.Error.WriteLine($"error: {error}");
            return 2;
        }

        if (options.Help)
        {
            Console.WriteLine(CommandLine.Usage);
            return 0;
        }

        return options.Headless
            ? HeadlessHost.Run(options, Console.Out, Console.Error)
            : WindowEntry.Run(options);
    }
}
