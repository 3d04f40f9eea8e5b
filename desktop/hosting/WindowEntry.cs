using Runner.Desktop.Bot;
using Runner.Desktop.Browser;
using Runner.Desktop.Input;
using Runner.Desktop.Settings;
using Runner.Desktop.Window;

namespace Runner.Desktop.Hosting;

/// <summary>Plays the game in a window: the same world and scenes as headless, drawn and fed by <see cref="WindowHost"/>.</summary>
public static class WindowEntry
{
    public static int Run(RunOptions options)
    {
        if (!HostSetup.CheckBeforeRun(options, Console.Error))
        {
            return 2;
        }

        var input = new RaylibInput();
        // Idle in the menu, the window shows the bot playing until the player gives any input.
        var bot = new BotInput(input, options.Autoplay ? BotMode.Autoplay : BotMode.Attract);
        using var world = HostSetup.CreateWorld(options, bot, Console.WriteLine, Console.Error);
        if (world is null)
        {
            return 2;
        }

        bot.Attach(world);

        input.ArrowKeysAsSwipes = () => world.Scenes.ArrowKeysAsSwipes;

        // Only a player at a window opens web pages; a headless run has no browser and logs the link instead.
        world.Browser = new SystemBrowser(world.Log.Warn);

        if (!HostSetup.StartScene(world, options, Console.Error))
        {
            return 2;
        }

        var hostOptions = new WindowHostOptions { Seconds = options.Seconds, ScreenshotPath = options.ScreenshotPath, Fps = options.Fps };
        using var host = new WindowHost(hostOptions, input);
        host.Overlays.Add(new AdOverlay());
        host.Overlays.Add(new BotOverlay(bot));
        host.Overlays.Add(new SettingsFollower());
        int code = host.Run(world);
        bool reported = HostSetup.WriteReport(world, options.ReportPath, host.Timing, Console.Error);
        return code != 0 ? code : reported ? 0 : 1;
    }
}
