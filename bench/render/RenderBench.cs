/*
 * Times two ways of drawing the same benchmark scene and prints the comparison as text. Run opens
 * one window and calls Compare for each scene size; Compare builds a world, copies its visible
 * boxes and camera once through PlainBoxes, then alternates batches of OurFrame and PlainFrame in
 * that window. Frames times each batch whole, while the shared Submit stopwatch adds up only the
 * part before EndDrawing, so it must be reset before a batch. PlainBoxes and PlainIssue also serve
 * the breakdown bench, which needs its own open window.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Runner.Desktop.Render;
using Runner.Desktop.Ui;
using Runner.Engine;

namespace Runner.Bench.Render;

/// <summary>
/// Frame time of our renderer on <see cref="BenchRoad"/> against a plain raylib loop that draws
/// the same boxes with one DrawCube each from the same camera, in one window, rounds interleaved
/// and the median round kept, since a shared machine is noisy. Run by hand under a display (for
/// example Xvfb); never from the tests.
/// </summary>
internal static class RenderBench
{
    private static readonly int Width = (int)UiSystem.ReferenceCanvas.X;
    private static readonly int Height = (int)UiSystem.ReferenceCanvas.Y;
    private const int Warmup = 120;
    /// <summary>
    /// Holds the default until Run overwrites it from the command line, and Compare then reads it.
    /// It has to be at least 1, because Median indexes into lists that get one entry a round.
    /// </summary>
    private static int rounds = 15;
    private const int FramesPerRound = 120;

    public static int Run(string[] args)
    {
        rounds = (int)BenchArgs.Option(args, "--rounds", rounds);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "render bench");
        // Zero lifts the frame cap. With a cap, EndDrawing would wait out the rest of each frame
        // and both loops would show the same time.
        Raylib.SetTargetFPS(0);
        var results = new List<string>();
        foreach (var (name, obstacles) in new[] { ("road (about 300 objects, 200 boxes)", 40), ("full road (a few hundred parts a module)", 280) })
        {
            results.Add(Compare(name, obstacles));
        }

        Raylib.CloseWindow();
        foreach (var line in results)
        {
            Console.WriteLine(line);
        }

        return 0;
    }

    /// <summary>
    /// Needs the window already open, since the renderers create their graphics resources here and
    /// release them before returning. With 40 obstacles a module holds 17 road and kerb boxes, 40
    /// obstacles and 8 coins, so three modules and the player come to 196 boxes if all are visible.
    /// </summary>
    private static string Compare(string name, int obstacles)
    {
        using var world = new World(new WorldOptions { DataFolder = Path.Combine(Path.GetTempPath(), "runner-bench") });
        world.Scenes.Register("bench", BenchRoad.Scene(obstacles));
        world.Scenes.LoadNow("bench");
        world.Step(1f / 60f);
        // Taken once, so the plain loop redraws fixed boxes while the coins in our world keep
        // turning.
        var boxes = PlainBoxes(world, out var camera);

        var renderer = new SceneRenderer();
        var ui = new UiRenderer(renderer.Textures, TypefaceLocator.Find());
        var ours = new List<double>(rounds);
        var plain = new List<double>(rounds);
        var watch = new Stopwatch();
        long allocated = 0;
        // Both paths run untimed first, so that first-use costs such as JIT compilation stay
        // mostly out of the rounds.
        Frames(Warmup, watch, () => OurFrame(world, renderer, ui));
        Frames(Warmup, watch, () => PlainFrame(boxes, camera));
        // Sized up front like the other lists: the Add for this one falls inside the allocation
        // count below, and growing the list would be charged to our frames.
        var oursSubmit = new List<double>(rounds);
        var plainSubmit = new List<double>(rounds);
        for (int r = 0; r < rounds; r++)
        {
            // The count covers this thread only and spans just our batch, world step and UI
            // included; the plain batch runs after it is closed.
            long before = GC.GetAllocatedBytesForCurrentThread();
            Submit.Reset();
            double ms = Frames(FramesPerRound, watch, () => OurFrame(world, renderer, ui));
            oursSubmit.Add(Submit.Elapsed.TotalMilliseconds / FramesPerRound);
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            ours.Add(ms);
            Submit.Reset();
            plain.Add(Frames(FramesPerRound, watch, () => PlainFrame(boxes, camera)));
            plainSubmit.Add(Submit.Elapsed.TotalMilliseconds / FramesPerRound);
        }

        // Our frame time includes a world step and the plain one has none, so the step is also
        // timed alone to show how much of the difference is simulation.
        var stepWatch = Stopwatch.StartNew();
        for (int i = 0; i < FramesPerRound; i++)
        {
            world.Step(1f / 60f);
        }

        double stepMs = stepWatch.Elapsed.TotalMilliseconds / FramesPerRound;
        var stats = renderer.Stats;
        // The UI renderer was built on the scene renderer's textures, so it goes first.
        ui.Dispose();
        renderer.Dispose();
        double oursMs = Median(ours);
        double plainMs = Median(plain);
        return string.Create(CultureInfo.InvariantCulture, $"""
            {name}: {world.Objects.Count} objects, {boxes.Length} boxes, window {Width}x{Height}
              world step alone: {stepMs:0.000} ms
              ours:  {oursMs:0.000} ms/frame (3D and UI), {stats.DrawCalls} draw calls/frame, {stats.Triangles} triangles ({stats.Batches} merged batches, {stats.InstancedRuns} instanced runs, {stats.Culled} culled), {(double)allocated / (rounds * FramesPerRound):0.0} bytes allocated/frame
              plain: {plainMs:0.000} ms/frame, {boxes.Length} DrawCube calls/frame
              ratio ours/plain: {oursMs / plainMs:0.000} (target at most 0.5)
              issuing the frame (before it is shown): ours {Median(oursSubmit):0.000} ms, plain {Median(plainSubmit):0.000} ms, ratio {Median(oursSubmit) / Median(plainSubmit):0.000}
            """);
    }

    /// <summary>
    /// Accumulates over a whole batch: Start resumes without clearing, so after 120 frames it holds
    /// their sum, which Compare divides by FramesPerRound.
    /// </summary>
    private static readonly Stopwatch Submit = new();

    private static void OurFrame(World world, SceneRenderer renderer, UiRenderer ui)
    {
        world.Step(1f / 60f);
        // Started after the world step, so the issue figure holds drawing work only, although the
        // batch time around it includes the step.
        Submit.Start();
        Raylib.BeginDrawing();
        renderer.Draw(world, Width, Height);
        ui.Draw(world, null);
        Submit.Stop();
        Raylib.EndDrawing();
    }

    /// <summary>The plain frame up to presenting it, for the breakdown.</summary>
    public static void PlainIssue((Vector3 Position, Vector3 Size, Color Color)[] boxes, Camera3D camera)
    {
        // Opens a frame and leaves it open; the caller must call EndDrawing to present it.
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(140, 191, 242, 255));
        // The clip planes are global state that BeginMode3D reads for its projection, so they are
        // set before it, whatever an earlier frame left there.
        Rlgl.SetClipPlanes(Rlgl.CULL_DISTANCE_NEAR, Rlgl.CULL_DISTANCE_FAR);
        Raylib.BeginMode3D(camera);
        foreach (var (position, size, color) in boxes)
        {
            Raylib.DrawCubeV(position, size, color);
        }

        // Leaving 3D mode flushes the queued cube vertices, so that cost counts as issuing.
        Raylib.EndMode3D();
    }

    private static void PlainFrame((Vector3 Position, Vector3 Size, Color Color)[] boxes, Camera3D camera)
    {
        Submit.Start();
        PlainIssue(boxes, camera);
        Submit.Stop();
        Raylib.EndDrawing();
    }

    /// <summary>Mean milliseconds per frame over <paramref name="count"/> frames.</summary>
    private static double Frames(int count, Stopwatch watch, Action frame)
    {
        watch.Restart();
        for (int i = 0; i < count; i++)
        {
            frame();
        }

        return watch.Elapsed.TotalMilliseconds / count;
    }

    private static double Median(List<double> values)
    {
        // Sorts the caller's list in place, which loses the round order. 15 values give index 7,
        // the true middle; an even count gives the upper of the two middle values.
        values.Sort();
        return values[values.Count / 2];
    }

    // The plain program gets the boxes as they stand after the first frame, in the same mirrored space.
    public static (Vector3, Vector3, Color)[] PlainBoxes(World world, out Camera3D camera)
    {
        var boxes = new List<(Vector3, Vector3, Color)>();
        Engine.Camera? lens = null;
        foreach (var o in world.Objects)
        {
            // The first camera found is kept; later ones are ignored.
            lens ??= o.GetComponent<Engine.Camera>();
            if (o.GetComponent<MeshRenderer>() is { IsVisible: true } r)
            {
                var c = Rgba32.FromVector(r.DrawColor);
                // Only position, size and colour are carried over, not rotation. The size is not
                // mirrored, as it has no handedness.
                boxes.Add((Handedness.Mirror(o.Transform.Position), o.Transform.LossyScale, new Color(c.R, c.G, c.B, c.A)));
            }
        }

        // The scene must contain a camera, otherwise this throws.
        var t = lens!.Transform;
        // Raylib wants a point to look at, not a direction, so the target is one step forward from
        // the camera, mirrored like the boxes.
        camera = new Camera3D(Handedness.Mirror(t.Position), Handedness.Mirror(t.Position + t.Forward), Handedness.Mirror(t.Up), lens.FieldOfView, CameraProjection.Perspective);
        return [.. boxes];
    }
}
