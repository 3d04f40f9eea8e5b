/*
 * Plays a scene for a fixed number of equal steps and reports how long they took. Run parses the
 * optional input script, creates the world, starts the scene, steps it, then writes the report. A
 * handled failure before the first step returns 2, a report that cannot be written returns 1, and
 * success returns 0.
 */
using System.Diagnostics;
using System.Numerics;
using Runner.Engine;
using Runner.Game;

namespace Runner.Desktop;

/// <summary>Runs the game's loop with no window: a fixed frame delta, scripted input, as fast as it goes.</summary>
public static class HeadlessHost
{
    public static int Run(RunOptions options, TextWriter output, TextWriter error)
    {
        var delta = 1f / options.Fps;
        ScriptedInput input;
        try
        {
            input = options.ScriptPath is null
                ? new ScriptedInput()
                : InputScript.Parse(File.ReadAllText(options.ScriptPath), options.ScriptPath, delta, new Vector2(540f, 960f));
        }
        catch (InputScriptException ex)
        {
            error.WriteLine(ex.Message);
            return 2;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"{options.ScriptPath}: cannot read the script: {ex.Message}");
            return 2;
        }

        using var world = HostSetup.CreateWorld(options, input, output.WriteLine);
        if (world is null)
        {
            return 2;
        }

        if (!HostSetup.StartScene(world, options, error))
        {
            return 2;
        }

        // Seconds must have a value by now, or .Value throws. A part frame is rounded up: 2.01 s
        // at 30 fps is 60.3, so 61 frames run.
        var frames = (int)Math.Ceiling(options.Seconds!.Value * options.Fps);
        var frameMs = new float[frames];
        var clock = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            var before = clock.ElapsedTicks;
            world.Step(delta);
            // Multiplying by 1000.0 first makes the division floating point, so 25,000 ticks at
            // 10,000,000 a second give 2.5 ms rather than 0.
            frameMs[i] = (float)((clock.ElapsedTicks - before) * 1000.0 / Stopwatch.Frequency);
        }

        clock.Stop();
        var timing = ReportTiming.FromFrameTimes(frameMs, clock.Elapsed.TotalSeconds);
        output.WriteLine($"ran {frames} frames ({world.Time.ScaledSeconds:0.##} simulated s) in {timing.WallSeconds:0.###} s; scene {world.Scenes.ActiveScene}, {world.Objects.Count} objects");
        return HostSetup.WriteReport(world, options.ReportPath, timing, error) ? 0 : 1;
    }
}
