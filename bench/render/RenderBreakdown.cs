/*
 * Splits the cost of a frame by running five drawing variants over one world in one window. Each
 * variant is an action that opens a frame and issues its work, and the loops in Run close it with
 * EndDrawing, so the time up to that call can be told apart from the whole. Every round runs all
 * variants in turn and adds one issue and one total figure to each variant's lists, whose medians
 * are printed at the end. The scene, box list and plain drawing come from BenchRoad and
 * RenderBench.
 */
using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using Runner.Desktop.Render;
using Runner.Desktop.Ui;
using Runner.Engine;

namespace Runner.Bench.Render;

/// <summary>
/// Where a frame of <see cref="RenderBench"/> goes: an empty frame (clear and present only), our
/// 3D alone, our UI alone, both, and the plain loop, interleaved and the median round kept.
/// "issue" is the time until the frame is handed over; the rest is rasterising and presenting.
/// </summary>
internal static class RenderBreakdown
{
    private static readonly int Width = (int)UiSystem.ReferenceCanvas.X;
    private static readonly int Height = (int)UiSystem.ReferenceCanvas.Y;
    private static int rounds = 15;
    private const int FramesPerRound = 120;

    public static int Run(string[] args)
    {
        // A leading argument that is not an option sets the scene size: "280 --rounds 5" gives 280
        // obstacles, while "--rounds 5" alone keeps 40.
        int obstacles = args.Length > 0 && !args[0].StartsWith("--", StringComparison.Ordinal) ? int.Parse(args[0], CultureInfo.InvariantCulture) : 40;
        rounds = (int)BenchArgs.Option(args, "--rounds", rounds);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "render breakdown");
        Raylib.SetTargetFPS(0);
        using var world = new World(new WorldOptions { DataFolder = Path.Combine(Path.GetTempPath(), "runner-bench") });
        world.Scenes.Register("bench", BenchRoad.Scene(obstacles));
        world.Scenes.LoadNow("bench");
        world.Step(1f / 60f);
        var boxes = RenderBench.PlainBoxes(world, out var camera);
        var renderer = new SceneRenderer();
        var ui = new UiRenderer(renderer.Textures, TypefaceLocator.Find());
        var sky = new Color(140, 191, 242, 255);
        // An action must begin a frame and not end it. The three "ours" variants also step the
        // world, so their issue time includes simulation, unlike the issue figure in RenderBench.
        var variants = new (string Name, Action Issue)[]
        {
            ("empty (clear, present)", () => { Raylib.BeginDrawing(); Raylib.ClearBackground(sky); }),
            ("ours 3D and UI", () => { world.Step(1f / 60f); Raylib.BeginDrawing(); renderer.Draw(world, Width, Height); ui.Draw(world, null); }),
            ("ours 3D only", () => { world.Step(1f / 60f); Raylib.BeginDrawing(); renderer.Draw(world, Width, Height); }),
            ("ours UI only", () => { world.Step(1f / 60f); Raylib.BeginDrawing(); Raylib.ClearBackground(sky); ui.Draw(world, null); }),
            ("plain", () => RenderBench.PlainIssue(boxes, camera)),
        };

        var issue = new List<double>[variants.Length];
        var total = new List<double>[variants.Length];
        // One untimed round for each variant, so first-use costs stay mostly out of the figures.
        for (int v = 0; v < variants.Length; v++)
        {
            issue[v] = [];
            total[v] = [];
            for (int i = 0; i < FramesPerRound; i++)
            {
                variants[v].Issue();
                Raylib.EndDrawing();
            }
        }

        for (int r = 0; r < rounds; r++)
        {
            for (int v = 0; v < variants.Length; v++)
            {
                // Sums only the ticks spent inside Issue, while the span from start also takes in
                // EndDrawing, so the total is never below the issue time.
                long issued = 0;
                long start = Stopwatch.GetTimestamp();
                for (int i = 0; i < FramesPerRound; i++)
                {
                    long t0 = Stopwatch.GetTimestamp();
                    variants[v].Issue();
                    issued += Stopwatch.GetTimestamp() - t0;
                    Raylib.EndDrawing();
                }

                // Turns the ticks of a round into milliseconds per frame. At 10,000,000 ticks a
                // second, a round of 2,400,000 ticks is 240 ms, or 2 ms for each of 120 frames.
                double perFrame = 1000.0 / Stopwatch.Frequency / FramesPerRound;
                total[v].Add((Stopwatch.GetTimestamp() - start) * perFrame);
                issue[v].Add(issued * perFrame);
            }
        }

        // The last scene draw before this was in the "3D only" variant, as the two variants after
        // it do not call the scene renderer.
        var stats = renderer.Stats;
        ui.Dispose();
        renderer.Dispose();
        // Closed only after both renderers are disposed, since their graphics resources need the
        // window's context.
        Raylib.CloseWindow();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{obstacles} obstacles a module: {boxes.Length} boxes, ours {stats.DrawCalls} draw calls, {stats.Triangles} triangles"));
        // The two medians are picked separately, so they may come from different rounds.
        for (int v = 0; v < variants.Length; v++)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {variants[v].Name,-24} {Median(total[v]):0.000} ms/frame, issue {Median(issue[v]):0.000}"));
        }

        return 0;
    }

    private static double Median(List<double> values)
    {
        values.Sort();
        return values[values.Count / 2];
    }
}
