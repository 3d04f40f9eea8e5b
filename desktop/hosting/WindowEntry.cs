using Runner.Desktop.Bot;
using Runner.Desktop.Browser;
using Runner.Desktop.Input;
using Runner.Desktop.Settings;
using Runner.Desktop.Window;

namespace Runner.Desktop.Hosting;

/// <summary>Plays the game in a window: the same worlds and scenes as headless, drawn and fed by <see cref="WindowHost"/>.</summary>
public static class WindowEntry
{
    public static int Run(RunOptions options)
    {
        if (!HostSetup.CheckBeforeRun(options, Console.Error))
        {
            return 2;
        }

        var (held, heldOptions) = HostSetup.HoldDataFolder(options, Console.Out);
        using (held)
        {
            return RunHolding(heldOptions);
        }
    }

    private static int RunHolding(RunOptions options)
    {
        // Before any world exists, so a stop asked at any moment of the run finds it listening.
        using var stop = StopSignals.Listen();
        if (!AudioOut.Open(options, Console.Error, out var opened))
        {
            return 2;
        }

        using var recorder = opened;
        var input = new RaylibInput();

        // Idle in the menu, the window shows the bot playing until the player gives any input.
        var bot = new BotInput(input, options.Autoplay ? BotMode.Autoplay : BotMode.Attract, options.AutoplayReaction);

        // The world (or the replay) is checked before a window opens, so a bad start costs one line and no window.
        WindowHost? host = null;
        RunSession? started = null;

        // Only a player at a window opens web pages; a headless run has no browser and logs the link instead.
        var browser = new SystemBrowser(line => started?.World.Log.Warn(line));
        using var session = RunSession.Start(options, bot, Console.WriteLine, Console.Error, w => host?.Prepare(w), browser);
        started = session;
        if (session is null)
        {
            return 2;
        }

        var hostOptions = new WindowHostOptions { Seconds = options.Seconds, ScreenshotPath = options.ScreenshotPath, Fps = options.Fps, StopAsked = () => stop.Requested };
        using (host = new WindowHost(hostOptions, input) { Recorder = recorder })
        {
            host.Overlays.Add(new AdOverlay());
            host.Overlays.Add(new BotOverlay(bot));
            host.Overlays.Add(new SettingsFollower());
            host.Overlays.Add(new ReadOnlyNote());

            // A dropped replay becomes the next daily run's ghost, or is refused on screen; --ghost goes the same way.
            var notice = new GhostNotice();
            host.Overlays.Add(notice);
            host.FileDropped = path => OfferGhost(session, notice, path, "dropped file");
            host.Ghost = () => session.Ghost?.Runner;
            if (options.GhostPath is { } ghost)
            {
                OfferGhost(session, notice, ghost, "--ghost");
            }

            int code = host.Run(session);
            if (stop.Requested)
            {
                session.Note($"stopped by {stop.Name}");
            }

            session.End();
            bool recorded = AudioOut.Finish(recorder, session, options.AudioOutPath ?? "");
            bool reported = HostSetup.WriteReport(session.World, options.ReportPath, host.Timing, Console.Error);
            return code != 0 ? code : reported && recorded ? 0 : 1;
        }
    }

    private static void OfferGhost(RunSession session, GhostNotice notice, string path, string how)
    {
        var (taken, line, shown) = session.OfferGhost(path, how);
        (taken ? Console.Out : Console.Error).WriteLine(line);
        notice.Show(shown);
    }
}
