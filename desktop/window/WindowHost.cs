using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Runner.Desktop.Audio;
using Runner.Desktop.Hosting;
using Runner.Desktop.Input;
using Runner.Desktop.Render;
using Runner.Desktop.Settings;
using Runner.Desktop.Ui;
using Runner.Engine;
using Runner.Game.Settings;
using Runner.Platform;

namespace Runner.Desktop.Window;

/// <summary>
/// The game in a desktop window: each frame feeds mouse and keys to the world, steps it by the
/// real frame time, then draws the 3D world, the UI and any overlay. F3 shows the developer
/// overlay, F2 saves a screenshot into the data folder, F11 toggles borderless full screen. M reaches
/// the world as any key does: the mute is the run's own.
/// </summary>
internal sealed class WindowHost : IDisposable
{
    private readonly WindowHostOptions options;
    private readonly RaylibInput input;
    private readonly DevOverlay devOverlay = new();
    private readonly ReplayCaption replayCaption = new();
    private bool firstFrameShown;
    private readonly FrameTimer frameTimer = new();
    private readonly RunKeys runKeys = new();
    private readonly RunFeel runFeel = new();
    private readonly FramePacer pacer;
    private double wallSeconds;
    private readonly AllocationWatch allocation = new();
    private SceneRenderer? scene;
    private readonly ViewTarget viewTarget = new();
    private ViewScale? viewScale;
    private readonly Func<string?> typefaceFound;
    private UiRenderer? ui;
    private RaylibAudioOutput? audio;

    /// <summary>Opens the window, hidden until <see cref="Show"/>; the caller limits the software rasteriser's threads first (<see cref="SoftwareRaster"/>).</summary>
    /// <param name="typefaceFound">The typeface's search, started before the window opens (<see cref="TypefaceLocator.FindAside"/>).</param>
    public WindowHost(WindowHostOptions options, RaylibInput input, Func<string?> typefaceFound)
    {
        this.options = options;
        this.input = input;
        this.typefaceFound = typefaceFound;
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        StartStamps.Mark("window opening");
        Raylib.InitWindow(options.Width, options.Height, WindowHostOptions.Title);
        StartStamps.Mark("window open");
        Raylib.SetWindowMinSize(180, 320);

        // Escape is a game key (pause); closing the window is the only way out.
        Raylib.SetExitKey(KeyboardKey.Null);
        // The pacer sleeps between frames; raylib's own limiter would spin through the end of each wait.
        Raylib.SetTargetFPS(0);
        pacer = new FramePacer(options.Fps);
    }

    public List<IWindowOverlay> Overlays { get; } = [];

    /// <summary>Called with each file dropped on the window, between frames.</summary>
    public Action<string>? FileDropped { get; set; }

    /// <summary>The runner of another world to draw see-through in this one (the daily run's ghost), asked each frame.</summary>
    public Func<Engine.Transform?>? Ghost { get; set; }

    /// <summary>Where <c>--audio-out</c> keeps what the window plays; set before <see cref="Run"/>.</summary>
    public AudioRecorder? Recorder { get; set; }

    public SceneRenderer Scene => scene ??= new SceneRenderer();

    /// <summary>Frame-time figures of the run so far, as the report gives them.</summary>
    public ReportTiming Timing => frameTimer.ToTiming(wallSeconds);

    /// <summary>Shows the window, once there is a world to draw in it.</summary>
    public void Show() => Raylib.ClearWindowState(ConfigFlags.HiddenWindow);

    /// <summary>
    /// Compiles the shaders, uploads the shapes and takes the typeface, all GL work the window's thread can do
    /// while the world is still being made; <see cref="Run"/> does it if not done.
    /// </summary>
    public void MakeRenderers() => ui ??= new UiRenderer(Scene.Textures, typefaceFound());

    /// <summary>Gives a world the window's sound; the session calls it for every world it makes.</summary>
    public void Prepare(World world)
    {
        world.Log.Echo ??= Console.WriteLine;
        ConnectSound(world);
        Recorder?.Bind(world);
    }

    /// <summary>
    /// The session's first frame, stepped while the window opens on another thread: no input yet (the window
    /// reads none until it is up), the window's size as it opens, a frame's time. Raylib is not asked.
    /// </summary>
    public static void StepAhead(RunSession session, WindowHostOptions options)
    {
        session.World.Ui.ScreenSize = new Vector2(options.Width, options.Height);
        session.Step((float)(1.0 / options.Fps));
    }

    /// <summary>Runs the session's worlds until the window closes, the timed run or the replay ends; returns the exit code.</summary>
    /// <param name="steppedAhead">The first frame was stepped already (<see cref="StepAhead"/>): it is drawn without a step of its own.</param>
    /// <param name="fonts">The typeface's sizes rasterised while the window opened, to upload (<see cref="FontCache.Rasterise"/>).</param>
    public int Run(RunSession session, bool steppedAhead = false, List<FontAtlas>? fonts = null)
    {
        session.World.MakeCurrent();
        input.WindowOpen = true;
        Prepare(session.World);
        MakeRenderers();
        if (fonts is not null)
        {
            ui!.Fonts.Adopt(fonts);
        }

        StartStamps.Mark("fonts uploaded");
        session.Note(ui!.Typeface is { } typeface ? $"window: text in {typeface}" : "window: no typeface found; text in the built-in font");
        if (!Scene.ShaderValid)
        {
            session.Note("warning: window: the lit shader did not compile; drawing unlit");
        }

        Func<string, bool> click = session.Click;
        double started = Raylib.GetTime();
        double frameStart = started - pacer.Period;
        bool screenshotRequested = false;
        while (!Raylib.WindowShouldClose() && !options.StopAsked())
        {
            // raylib's own frame time leaves out the pacer's sleep, so the frame is timed here.
            double now = Raylib.GetTime();
            float delta = (float)(now - frameStart);
            frameStart = now;
            HandleHostKeys(ref screenshotRequested);
            if (Raylib.IsFileDropped())
            {
                foreach (var path in DroppedFiles.Take())
                {
                    FileDropped?.Invoke(path);
                }
            }

            // Watching the last run, any key or click (on its release, so it presses nothing in the menu) hands control back.
            if (session.Watching && (Raylib.GetKeyPressed() != 0 || Raylib.IsMouseButtonReleased(MouseButton.Left)))
            {
                session.StopWatching();
            }

            var world = session.World;

            // Once a frame: the poll (if the world steps) and the hover below both use this reading.
            input.Sample();
            int width = Raylib.GetScreenWidth();
            int height = Raylib.GetScreenHeight();
            world.Ui.ScreenSize = new Vector2(width, height);
            devOverlay.Measure(delta);
            viewScale?.Observe(delta, pacer.Period);
            // The first frame's time is a stand-in, not a measurement.
            if (wallSeconds > 0)
            {
                frameTimer.Add(delta * 1000.0);
            }

            wallSeconds = now - started;

            // A replay's pauses come from its recording, never from the viewer.
            if (!session.Replaying)
            {
                runKeys.Update(world, Raylib.IsKeyPressed(KeyboardKey.Escape) || input.PausePressed(), Raylib.IsWindowFocused(), click);
            }

            runFeel.Watch(world, Raylib.GetTime());

            // A minimised window is a phone app sent to the background: the game waits where it is.
            int loads = world.Scenes.Loads;
            if (steppedAhead)
            {
                steppedAhead = false;
            }
            else if (!Raylib.IsWindowMinimized())
            {
                session.Step(delta);
                world = session.World;
                Recorder?.Advance();
            }

            if (session.Finished)
            {
                return 0;
            }

            // A replay lays its UI out on the screen it was recorded on; the window follows.
            if (session.Replaying && world.Ui.ScreenSize != new Vector2(width, height))
            {
                Raylib.SetWindowSize((int)world.Ui.ScreenSize.X, (int)world.Ui.ScreenSize.Y);
            }

            audio?.Follow(world);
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
            DrawFrame(world, width, height, session.Replaying, session.Watching);
            if (!firstFrameShown)
            {
                StartStamps.Mark("UI drawn");
            }

            if (screenshotRequested)
            {
                screenshotRequested = false;
                SaveScreenshot(session);
            }

            allocation.Frame(now - started);
            int exitCode = last ? FinishTimedRun(session) : -1;
            Raylib.EndDrawing();
            if (!firstFrameShown)
            {
                // The figure a player feels at launch; console only, since it differs every run and a replay must not keep it.
                firstFrameShown = true;
                StartStamps.Mark("first frame shown");
                Console.WriteLine($"window: first frame shown {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after the program started");

                // One device for every world of the session, opened (and its sounds made) once the player sees
                // something; what it says goes to the playing world through the session.
                audio ??= new RaylibAudioOutput(session.Note, world.Scenes.ActiveScene);
                ConnectSound(session.World);
            }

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
        viewTarget.Dispose();
        scene?.Dispose();
        audio?.Dispose();
        Raylib.CloseWindow();
    }

    private void ConnectSound(World world)
    {
        IAudioOutput? output = Recorder is null ? audio : audio is null ? Recorder : new AudioTee(audio, Recorder);
        world.Audio.Output = output is null ? null : SettingsVolume.Over(world, output);
    }

    /// <param name="replaying">A replay's adverts close as recorded, so the overlays take no clicks.</param>
    private void DrawFrame(World world, int width, int height, bool replaying, bool watching)
    {
        Scene.ViewShake = runFeel.ShakeOffset();
        Scene.Ghost = Ghost?.Invoke();
        DrawView(world, width, height);
        if (!firstFrameShown)
        {
            FlushView();
            StartStamps.Mark("3D view drawn");
        }

        runFeel.DrawPops(Scene.View);

        var hovered = input.PointerInWindow && !world.Suspended ? world.Ui.ButtonAt(input.Pointer) : null;
        ui!.Draw(world, hovered);

        var frame = new OverlayFrame(
            new Vector2(width, height),
            world.Ui.Scale,
            input.Pointer,
            !replaying && Raylib.IsMouseButtonPressed(MouseButton.Left),
            !replaying && Raylib.IsMouseButtonReleased(MouseButton.Left),
            ui.Fonts);
        for (int i = 0; i < Overlays.Count; i++)
        {
            Overlays[i].Draw(world, frame);
        }

        if (replaying)
        {
            // A replay must never pass for play: say so, clear of the game's own labels and buttons.
            replayCaption.Draw(AdOverlayLayout.For(frame.WindowSize, world.Ui.CanvasSize, frame.UiScale), world.Ads is { Current: not null }, watching, ui.Fonts);
        }

        MuteIcon.Draw(world.Audio.Muted, world.Ui.Scale, width, height);
        devOverlay.Draw(world, Scene, ui);
    }

    /// <summary>
    /// Hands the 3D view to the GL driver before the UI is made. A software rasteriser then fills the view's
    /// pixels on its own threads while this thread builds the UI; otherwise it would wait for the frame's end.
    /// </summary>
    private static void FlushView()
    {
        Rlgl.DrawRenderBatchActive();
        try
        {
            OpenGl.Flush();
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
        }
    }

    /// <summary>The 3D view, at the size the view scale gives: straight into the window, or through a smaller picture stretched over it.</summary>
    private void DrawView(World world, int width, int height)
    {
        if (viewScale is null)
        {
            // Asked once the window's context exists: only it can say what draws the pixels.
            var renderer = GlRenderer.Name();
            viewScale = new ViewScale(SettingsStore.Of(world).Current.RenderScale, GlRenderer.IsSoftware(renderer));
            Console.WriteLine($"window: drawing on {renderer ?? "an unknown renderer"}; 3D view at {(viewScale.Automatic ? "an automatic" : "a fixed")} scale, {viewScale.Current:0.##} now");
        }

        var share = viewScale.Current;
        int w = Math.Max(1, (int)MathF.Round(width * share));
        int h = Math.Max(1, (int)MathF.Round(height * share));
        if (w >= width && h >= height)
        {
            Scene.Draw(world, width, height);
            return;
        }

        viewTarget.Begin(w, h);
        Scene.Draw(world, w, h);
        viewTarget.EndOnto(width, height);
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

        if (Raylib.IsKeyPressed(KeyboardKey.F11))
        {
            // Borderless rather than exclusive: exclusive full screen changes the monitor's mode.
            Raylib.ToggleBorderlessWindowed();
        }
    }

    private static void SaveScreenshot(RunSession session)
    {
        if (session.World.Files.ReadOnly)
        {
            session.Note("screenshot not saved: another copy of the game holds the data folder");
            return;
        }

        var path = ScreenCapture.NextPath(session.World.Files.PersistentDataPath);
        session.Note(ScreenCapture.Save(path) ? $"screenshot saved to {path}" : $"screenshot could not be saved to {path}");
    }

    private int FinishTimedRun(RunSession session)
    {
        // Console only, as the first-frame figure: a replay must not keep it.
        if (allocation.Report() is { } line)
        {
            Console.WriteLine(line);
        }

        if (options.ScreenshotPath is not { } path)
        {
            return 0;
        }

        if (ScreenCapture.Save(path))
        {
            session.Note($"screenshot saved to {Path.GetFullPath(path)}");
            return 0;
        }

        session.Note($"error: screenshot could not be saved to {path}");
        return 1;
    }
}
