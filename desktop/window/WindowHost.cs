using System.Numerics;
using Raylib_cs;
using Runner.Desktop.Audio;
using Runner.Desktop.Input;
using Runner.Desktop.Render;
using Runner.Desktop.Ui;
using Runner.Engine;

namespace Runner.Desktop.Window;

/// <summary>
/// The game in a desktop window: each frame feeds mouse and keys to the world, steps it by the
/// real frame time, then draws the 3D world, the UI and any overlay. F3 shows the developer
/// overlay, F2 saves a screenshot into the data folder, F11 toggles borderless full screen, M mutes
/// and unmutes every sound.
/// </summary>
internal sealed class WindowHost : IDisposable
{
    private readonly WindowHostOptions options;
    private readonly RaylibInput input;
    private readonly DevOverlay devOverlay = new();
    private readonly FrameTimer frameTimer = new();
    private readonly RunKeys runKeys = new();
    private readonly RunFeel runFeel = new();
    private readonly FramePacer pacer;
    private double wallSeconds;
    private SceneRenderer? scene;
    private UiRenderer? ui;
    private RaylibAudioOutput? audio;

    public WindowHost(WindowHostOptions options, RaylibInput input)
    {
        this.options = options;
        this.input = input;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        SoftwareRaster.LimitThreads();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(options.Width, options.Height, WindowHostOptions.Title);
        Raylib.SetWindowMinSize(180, 320);

        // Escape is a game key (pause); closing the window is the only way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        // The pacer sleeps between frames; raylib's own limiter would spin through the end of each wait.
        Raylib.SetTargetFPS(0);
        pacer = new FramePacer(options.Fps);
    }

    public List<IWindowOverlay> Overlays { get; } = [];

    public SceneRenderer Scene => scene ??= new SceneRenderer();

    /// <summary>Frame-time figures of the run so far, as the report gives them.</summary>
    public ReportTiming Timing => frameTimer.ToTiming(wallSeconds);

    /// <summary>Runs the world until the window closes (or the timed run ends); returns the exit code.</summary>
    public int Run(World world)
    {
        world.Log.Echo ??= Console.WriteLine;
        audio = new RaylibAudioOutput(world.Log.Info);
        world.Audio.Output = audio;
        ui = new UiRenderer(Scene.Textures, TypefaceLocator.Find());
        world.Log.Info(ui.Typeface is { } typeface ? $"window: text in {typeface}" : "window: no typeface found; text in the built-in font");
        if (!Scene.ShaderValid)
        {
            world.Log.Warn("window: the lit shader did not compile; drawing unlit");
        }

        double started = Raylib.GetTime();
        double frameStart = started - pacer.Period;
        bool screenshotRequested = false;
        while (!Raylib.WindowShouldClose())
        {
            // raylib's own frame time leaves out the pacer's sleep, so the frame is timed here.
            double now = Raylib.GetTime();
            float delta = (float)(now - frameStart);
            frameStart = now;
            HandleHostKeys(ref screenshotRequested);

            // Once a frame: the poll (if the world steps) and the hover below both use this reading.
            input.Sample();
            int width = Raylib.GetScreenWidth();
            int height = Raylib.GetScreenHeight();
            world.Ui.ScreenSize = new Vector2(width, height);
            devOverlay.Measure(delta);
            // The first frame's time is a stand-in, not a measurement.
            if (wallSeconds > 0)
            {
                frameTimer.Add(delta * 1000.0);
            }

            wallSeconds = now - started;

            runKeys.Update(world, Raylib.IsKeyPressed(KeyboardKey.Escape), Raylib.IsWindowFocused());
            runFeel.Watch(world, Raylib.GetTime());

            // A minimised window is a phone app sent to the background: the game waits where it is.
            int loads = world.Scenes.Loads;
            if (!Raylib.IsWindowMinimized())
            {
                world.Step(delta);
            }

            audio?.UpdateMusic(world.Scenes.ActiveScene);
            bool last = options.Seconds is { } seconds && Raylib.GetTime() - started >= seconds;

            // A scene that came in during this step has not had a step of its own yet (nothing posed,
            // nothing started): the window keeps showing the last frame until it has. The poll that
            // drawing would have done still runs, or this frame's clicks would count again.
            if (world.Scenes.Loads != loads && !last)
            {
                Raylib.PollInputEvents();
                Sleeper.Sleep(pacer.SleepFor(frameStart, Raylib.GetTime()));
                continue;
            }

            Raylib.BeginDrawing();
            DrawFrame(world, width, height);
            if (screenshotRequested)
            {
                screenshotRequested = false;
                SaveScreenshot(world);
            }

            int exitCode = last ? FinishTimedRun(world) : -1;
            Raylib.EndDrawing();
            if (exitCode >= 0)
            {
                return exitCode;
            }

            Sleeper.Sleep(pacer.SleepFor(frameStart, Raylib.GetTime()));
        }

        return 0;
    }

    public void Dispose()
    {
        ui?.Dispose();
        scene?.Dispose();
        audio?.Dispose();
        Raylib.CloseWindow();
    }

    private void DrawFrame(World world, int width, int height)
    {
        Scene.ViewShake = runFeel.ShakeOffset();
        Scene.Draw(world, width, height);
        runFeel.DrawPops(Scene.View);

        var hovered = input.PointerInWindow && !world.Suspended ? world.Ui.ButtonAt(input.Pointer) : null;
        ui!.Draw(world, hovered);

        var frame = new OverlayFrame(
            new Vector2(width, height),
            world.Ui.Scale,
            input.Pointer,
            Raylib.IsMouseButtonPressed(MouseButton.Left),
            Raylib.IsMouseButtonReleased(MouseButton.Left),
            ui.Fonts);
        for (int i = 0; i < Overlays.Count; i++)
        {
            Overlays[i].Draw(world, frame);
        }

        MuteIcon.Draw(audio?.Mix.Muted ?? false, world.Ui.Scale, width, height);
        devOverlay.Draw(world, Scene, ui);
    }

    private void HandleHostKeys(ref bool screenshotRequested)
    {
        if (Raylib.IsKeyPressed(KeyboardKey.F3))
        {
            devOverlay.Visible = !devOverlay.Visible;
        }

        if (Raylib.IsKeyPressed(KeyboardKey.F2))
        {
            screenshotRequested = true;
        }

        if (Raylib.IsKeyPressed(KeyboardKey.M))
        {
            audio?.Mix.ToggleMute();
        }

        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            // Borderless rather than exclusive: exclusive full screen changes the monitor's mode.
            Raylib.ToggleBorderlessWindowed();
        }
    }

    private static void SaveScreenshot(World world)
    {
        var path = ScreenCapture.NextPath(world.Files.PersistentDataPath);
        world.Log.Info(ScreenCapture.Save(path) ? $"screenshot saved to {path}" : $"screenshot could not be saved to {path}");
    }

    private int FinishTimedRun(World world)
    {
        if (options.ScreenshotPath is not { } path)
        {
            return 0;
        }

        if (ScreenCapture.Save(path))
        {
            world.Log.Info($"screenshot saved to {Path.GetFullPath(path)}");
            return 0;
        }

        world.Log.Error($"screenshot could not be saved to {path}");
        return 1;
    }
}
