using Runner.Desktop.Bot;
using Runner.Desktop.Browser;
using Runner.Desktop.Input;
using Runner.Desktop.Render;
using Runner.Desktop.Settings;
using Runner.Desktop.Ui;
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

        // Before any world exists, so a stop asked at any moment of the run finds it listening.
        using var stop = StopSignals.Listen();

        // Before a second thread runs: the C environment is not safe to change while another thread reads it.
        SoftwareRaster.LimitThreads();
        var input = new RaylibInput();

        // Idle in the menu, the window shows the bot playing until the player gives any input. It is made on the start
        // thread with the session (its collections' code is compiled there, not on the way to the window), and read
        // here once that thread is joined.
        BotInput? bot = null;

        // Worlds made once the window is up are given its sound; the first one is given it when the window takes it over.
        WindowHost? host = null;
        RunSession? started = null;

        // Only a player at a window opens web pages; a headless run has no browser and logs the link instead.
        var browser = new SystemBrowser(line => started?.World.Log.Warn(line));

        // The world is made while the window opens, and the window stays hidden until it has one: a bad
        // start (a data folder that cannot be used, a replay refused) costs one line and shows no window.
        // The typeface is looked for while the window and its context open; the start thread asks for the first
        // screen's sizes once its world is there, and rasterises them with the window's thread once that is open.
        var typefaceFound = TypefaceLocator.FindAside();
        using var fonts = new FirstScreenFonts();
        var hostOptions = new WindowHostOptions { Seconds = options.Seconds, ScreenshotPath = options.ScreenshotPath, Fps = options.Fps, StopAsked = () => stop.Requested };
        using var start = WindowStart.Begin(
            options,
            held => RunSession.Start(held, bot = new BotInput(input, options.Autoplay ? BotMode.Autoplay : BotMode.Attract, options.AutoplayReaction), Console.WriteLine, Console.Error, w => host?.Prepare(w), browser),
            session => WindowHost.StepAhead(session, hostOptions),
            ready =>
            {
                fonts.Offer(typefaceFound(), UiRenderer.LabelSizes(ready.World));
                RenderWarmUp.Run();
                while (fonts.RasteriseNext())
                {
                }

                StartStamps.Mark("first screen's font sizes rasterised");
            });
        using var opening = new WindowHost(hostOptions, input, typefaceFound);
        opening.MakeRenderers();
        StartStamps.Mark("renderers made");
        WaitHandle.WaitAny([fonts.Offered, start.Finished]);
        while (fonts.RasteriseNext())
        {
        }

        StartStamps.Mark("window's share of the font sizes rasterised");
        if (!start.Join())
        {
            return 2;
        }

        var session = start.Session!;
        started = session;
        host = opening;
        host.Recorder = start.Recorder;
        host.Show();
        host.Overlays.Add(new AdOverlay());
        host.Overlays.Add(new BotOverlay(bot!));
        host.Overlays.Add(new SettingsFollower());
        host.Overlays.Add(new ReadOnlyNote());

        // A dropped replay becomes the next daily run's ghost, or is refused on screen; --ghost goes the same way.
        var notice = new GhostNotice();
        host.Overlays.Add(notice);
        host.FileDropped = path => OfferGhost(session, notice, path, "dropped file");
        host.Ghost = () => session.Ghost?.Runner;
        if (start.Options.GhostPath is { } ghost)
        {
            OfferGhost(session, notice, ghost, "--ghost");
        }

        int code = host.Run(session, start.SteppedAhead, fonts.Take());
        if (stop.Requested)
        {
            session.Note($"stopped by {stop.Name}");
        }

        session.End();
        bool recorded = AudioOut.Finish(start.Recorder, session, start.Options.AudioOutPath ?? "");
        bool reported = HostSetup.WriteReport(session.World, start.Options.ReportPath, host.Timing, Console.Error);
        return code != 0 ? code : reported && recorded ? 0 : 1;
    }

    private static void OfferGhost(RunSession session, GhostNotice notice, string path, string how)
    {
        var (taken, line, shown) = session.OfferGhost(path, how);
        (taken ? Console.Out : Console.Error).WriteLine(line);
        notice.Show(shown);
    }
}
