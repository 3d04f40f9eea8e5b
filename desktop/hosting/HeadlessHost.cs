using System.Diagnostics;
using Runner.Desktop.Bot;
using Runner.Engine;
using Runner.Platform;

namespace Runner.Desktop.Hosting;

/// <summary>Runs the game's loop with no window: a fixed frame delta, scripted input, as fast as it goes.</summary>
public static class HeadlessHost
{
    public static int Run(RunOptions options, TextWriter output, TextWriter error)
    {
        if (!HostSetup.CheckBeforeRun(options, error))
        {
            return 2;
        }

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

        var bot = options.Autoplay ? new BotInput(input, BotMode.Autoplay) : null;
        using var world = HostSetup.CreateWorld(options, bot ?? (IInputBackend)input, output.WriteLine, error);
        if (world is null)
        {
            return 2;
        }

        // The script's points are on a screen of the reference size, so the UI sees that screen too.
        world.Ui.ScreenSize = UiSystem.ReferenceCanvas;
        input.Attach(world);
        bot?.Attach(world);
        if (!HostSetup.StartScene(world, options, error))
        {
            return 2;
        }

        var frames = (long)Math.Ceiling(options.Seconds!.Value * options.Fps);
        var timer = new FrameTimer();
        var clock = Stopwatch.StartNew();
        for (long i = 0; i < frames; i++)
        {
            var before = clock.ElapsedTicks;
            world.Step(delta);
            timer.Add((clock.ElapsedTicks - before) * 1000.0 / Stopwatch.Frequency);
        }

        clock.Stop();
        input.EndRun();
        var timing = timer.ToTiming(clock.Elapsed.TotalSeconds);
        output.WriteLine($"ran {frames} frames ({world.Time.UnscaledSeconds:0.##} simulated s, game clock {world.Time.ScaledSeconds:0.##} s) in {timing.WallSeconds:0.###} s; scene {world.Scenes.ActiveScene}, {world.Objects.Count} objects");
        return HostSetup.WriteReport(world, options.ReportPath, timing, error) ? 0 : 1;
    }
}
