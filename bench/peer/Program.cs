using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using Raylib_cs;

namespace Runner.Bench.Peer;

/// <summary>
/// The floor the game's window is held to: a plain raylib program that opens the same window (540 x 960,
/// 60 frames a second, the same drawing threads on a software renderer) and draws 200 lit-free cubes along a
/// road-like strip, one DrawCube each. It prints when its first frame was shown, as the game does.
/// usage: Peer [SECONDS (default 20)]
/// </summary>
public static class Program
{
    private const int Width = 540;
    private const int Height = 960;
    private const int Cubes = 200;

    public static int Main(string[] args)
    {
        var seconds = args.Length > 0 ? double.Parse(args[0], CultureInfo.InvariantCulture) : 20;
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("LP_NUM_THREADS") is null)
        {
            // As the game does: two drawing threads for Mesa's software renderer.
            _ = SetEnv("LP_NUM_THREADS", "2", 0);
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(Width, Height, "peer");
        Raylib.SetTargetFPS(60);
        var camera = new Camera3D(new Vector3(0, 4, -6), new Vector3(0, 1, 6), Vector3.UnitY, 60f, CameraProjection.Perspective);
        var shown = false;
        var clock = Stopwatch.StartNew();
        while (!Raylib.WindowShouldClose() && clock.Elapsed.TotalSeconds < seconds)
        {
            var t = (float)clock.Elapsed.TotalSeconds;
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(140, 191, 242, 255));
            Raylib.BeginMode3D(camera);
            for (var i = 0; i < Cubes; i++)
            {
                var lane = (i % 3) - 1;
                var z = ((i / 3) * 2.5f) - (t * 10f % 2.5f);
                Raylib.DrawCube(new Vector3(lane * 3f, 0.5f, z), 2f, 1f, 1f, new Color(200, (i * 37) % 255, 90, 255));
            }

            Raylib.EndMode3D();
            Raylib.EndDrawing();
            if (!shown)
            {
                shown = true;
                Console.WriteLine($"peer: first frame shown {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after the program started");
            }
        }

        Raylib.CloseWindow();
        return 0;
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv(string name, string value, int overwrite);
}
