using System.Diagnostics;
using Runner.Desktop.Bot;
using Runner.Desktop.Settings;
using Runner.Engine;
using Runner.Platform;

namespace Runner.Desktop.Hosting;

/// <summary>Runs the game's loop with no window: a fixed frame delta (or a replay's own), scripted input, as fast as it goes.</summary>
public static class HeadlessHost
{
    public static int Run(RunOptions options, TextWriter output, TextWriter error)
    {
        if (!HostSetup.CheckBeforeRun(options, error))
        {
            return 2;
        }

        var (held, heldOptions) = HostSetup.HoldDataFolder(options, output);
        using (held)
        {
            return RunHolding(heldOptions, output, error);
        }
    }

    private static int RunHolding(RunOptions options, TextWriter output, TextWriter error)
    {
        // Before any world exists, so a stop asked at any moment of the run finds it listening.
        using var stop = StopSignals.Listen();
        var delta = 1f / options.Fps;
        var input = new ScriptedInput();
        if (options.ScriptPath is { } scriptPath)
        {
            var (text, problem) = ScriptFile.Read(scriptPath);
            if (text is null)
            {
                error.WriteLine($"error: {problem}");
                return 2;
            }

            try
            {
                InputScript.Parse(text, scriptPath, delta, UiSystem.ReferenceCanvas, input);
            }
            catch (InputScriptException ex)
            {
                error.WriteLine($"error: {ex.Message}");
                return 2;
            }
        }

        if (!AudioOut.Open(options, error, out var opened))
        {
            return 2;
        }

        using var recorder = opened;

        // The script's points are on a screen of the reference size, so the UI sees that screen too.
        IInputBackend live = options.Autoplay ? new BotInput(input, BotMode.Autoplay, options.AutoplayReaction) : input;
        using var session = RunSession.Start(options, live, output.WriteLine, error, w =>
        {
            w.Ui.ScreenSize = UiSystem.ReferenceCanvas;
            if (recorder is not null)
            {
                w.Audio.Output = SettingsVolume.Over(w, recorder);
                recorder.Bind(w);
            }
        });
        if (session is null)
        {
            return 2;
        }

        // A ghost that cannot race is refused in one line, and the run goes on as it would have without it.
        if (options.GhostPath is { } ghost)
        {
            var (taken, line, _) = session.OfferGhost(ghost, "--ghost");
            (taken ? output : error).WriteLine(line);
        }

        var frames = options.Seconds is { } seconds ? (long)Math.Ceiling(seconds * options.Fps) : long.MaxValue;
        var timer = new FrameTimer();
        var clock = Stopwatch.StartNew();
        long ran = 0;
        for (; ran < frames && !session.Finished && !stop.Requested; ran++)
        {
            var before = clock.ElapsedTicks;
            session.Step(delta);
            recorder?.Advance();
            timer.Add((clock.ElapsedTicks - before) * 1000.0 / Stopwatch.Frequency);
        }

        clock.Stop();
        if (stop.Requested)
        {
            session.Note($"stopped by {stop.Name}");
        }

        session.End();
        bool recorded = AudioOut.Finish(recorder, session, options.AudioOutPath ?? "");
        var world = session.World;
        var timing = timer.ToTiming(clock.Elapsed.TotalSeconds);
        var what = session.Replaying ? "replayed" : "ran";

        // The step that found a replay's end stepped nothing.
        ran -= session.Finished ? 1 : 0;
        output.WriteLine($"{what} {ran} frames ({world.Time.UnscaledSeconds:0.##} simulated s, game clock {world.Time.ScaledSeconds:0.##} s) in {timing.WallSeconds:0.###} s; scene {world.Scenes.ActiveScene}, {world.Objects.Count} objects");
        return HostSetup.WriteReport(world, options.ReportPath, timing, error) && recorded ? 0 : 1;
    }
}
