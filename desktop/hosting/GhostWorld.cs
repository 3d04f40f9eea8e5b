using Runner.Engine;
using Runner.Game;
using Runner.Game.Ads;
using Runner.Game.Daily;
using Runner.Game.Runflow;
using Runner.Game.RunnerCore;
using Runner.Game.Settings;
using Runner.Platform;

namespace Runner.Desktop.Hosting;

/// <summary>
/// A ghost: a recorded daily run played again in a world of its own, beside the player's, from the
/// same start files in a scratch folder, so it moves exactly as that run did. It is hurried to the
/// start of its run when made, then stepped in time with the player's run, and stops for good where
/// its run ended (its final menu, its recording's end, or its leaving the level). Nothing it does can
/// reach the player's world or files.
/// </summary>
internal sealed class GhostWorld : IDisposable
{
    /// <summary>Host frames a ghost may catch up in one player frame (the window's frames can be longer than the recording's).</summary>
    private const int MostStepsPerFrame = 4;

    /// <summary>
    /// The most recorded frames hurried through before the ghost's run begins: an hour at 60 frames a second,
    /// a second or two of work. A file that asks for more would hold the window still for minutes.
    /// </summary>
    public const int MostFramesBeforeRun = 60 * 60 * 60;

    private readonly ReplayPlayback playback;
    private readonly World world;
    private readonly double startedAt;
    private readonly int loadsAtStart;
    private readonly int runsAtStart;
    private kilometraje? meter;
    private Transform? runner;
    private double raced;
    private bool followed;
    private Botones? playerButtons;

    private GhostWorld(ReplayPlayback playback, World world, string source)
    {
        this.playback = playback;
        this.world = world;
        Source = source;
        startedAt = world.Time.UnscaledSeconds;
        loadsAtStart = world.Scenes.Loads;
        runsAtStart = RunHistory.Of(world).Runs.Count;
        meter = world.FindBehaviour<kilometraje>();
        runner = world.FindWithTag(Tags.Player)?.Transform;
        Metres = meter?.metros ?? 0f;
        Z = runner?.Position.Z ?? 0f;
        Running = true;
    }

    /// <summary>The file the ghost came from, by name.</summary>
    public string Source { get; }

    /// <summary>The ghost's own distance meter.</summary>
    public float Metres { get; private set; }

    public bool Running { get; private set; }

    /// <summary>Where the ghost's runner is along the road (where it stopped, once it has).</summary>
    public float Z { get; private set; }

    /// <summary>The ghost's runner, for the window to draw see-through; null once its level has gone.</summary>
    public Transform? Runner => runner;

    /// <summary>
    /// The ghost of <paramref name="data"/> on <paramref name="day"/>'s road, hurried to the start of its run;
    /// null with the reason, as one line, when the recording is not a run on that road.
    /// </summary>
    public static (GhostWorld? Ghost, string? Problem) Open(ReplayData data, string source, DateOnly day)
    {
        if (data.RunStart > MostFramesBeforeRun)
        {
            return (null, $"{source}: its run begins more than an hour into the recording; a ghost that far in cannot race");
        }

        var (playback, problem) = ReplayPlayback.From(data, source);
        if (playback is null)
        {
            return (null, problem);
        }

        if (playback.Day != day)
        {
            playback.Dispose();
            return (null, $"{source}: is the ghost of {DailyDate.Name(playback.Day)}; today's road is {DailyDate.Name(day)}");
        }

        // The ghost's world has its own store, advert managers and skin in its registry, so nothing of the
        // player's world is put aside while it plays.
        World? world = null;
        try
        {
            // No echo, no sound, no browser: the ghost is seen, never heard, and its log stays its own.
            world = new World(new WorldOptions { Seed = data.Header.Seed, DataFolder = playback.Scratch, Input = playback.Input });
            AdPlacements.Install(world, Enum.Parse<LocalAdMode>(data.Header.AdvertMode));
            world.Ui.ScreenSize = UiSystem.ReferenceCanvas;
            DailyRoad.Install(world, playback.Day, data.Header.StartsOnDailyRoad);

            // A run kept alone starts from the state its world held then; its world booted where the recorded one did.
            var start = data.Header.RunStart;
            if (!GameBoot.Start(world, start?.BootScene ?? data.Header.Scene))
            {
                throw new ReplayFormatException($"its scene '{start?.BootScene ?? data.Header.Scene}' is no scene of this game");
            }

            SettingsStore.Of(world);
            if (start is not null && !RunStartReplay.Enter(world, data.Header.Scene, start))
            {
                throw new ReplayFormatException($"its scene '{data.Header.Scene}' is no scene of this game");
            }

            playback.Attach(world, static (w, _, result) => w.Ads?.Close(result));

            // Played back as a replay is, down to who played each frame, so the ghost's world is the recorded one.
            var ghostWorld = world;
            playback.Input.SourceNoted = byBot => ghostWorld.FindBehaviour<RunHistory>()?.NoteInput(byBot);
            while (playback.Input.Frame < data.RunStart && playback.Input.TryBeginFrame(out var recorded))
            {
                world.Step(recorded);
                world.Replays.TakeWatchLastRun();
                world.Replays.TakeKeepRun();
            }

            if (world.Scenes.ActiveScene != SceneNames.NivelUno || DailyRoad.Find(world) is not { OnRoad: true })
            {
                throw new ReplayFormatException("is not a run on the daily road");
            }

            return (new GhostWorld(playback, world, source), null);
        }
        catch (ReplayFormatException ex)
        {
            world?.Dispose();
            playback.Dispose();
            return (null, $"{source}: {ex.Message}");
        }
    }

    /// <summary>
    /// After each frame of the player's run: the ghost catches up to the time the player's run has raced,
    /// in its own recorded frames, and stops where its run ended. A pause (the pause panel, or the window
    /// holding the world still) holds the ghost too, so pausing never hands it ground.
    /// </summary>
    public void Follow(World player)
    {
        if (!followed)
        {
            // The player's level began with the frame just stepped, and so does the ghost's; the level's
            // buttons own its pause panel.
            followed = true;
            playerButtons = player.FindBehaviour<Botones>();
        }

        if (!player.Suspended && playerButtons?.pausador is not { ActiveSelf: true })
        {
            raced += player.Time.UnscaledDeltaTime;
        }

        var target = raced;
        for (var steps = 0; Running && steps < MostStepsPerFrame && world.Time.UnscaledSeconds - startedAt < target - 1e-6; steps++)
        {
            StepOnce();
        }
    }

    public void Dispose()
    {
        world.Dispose();
        playback.Dispose();
    }

    private void StepOnce()
    {
        if (!playback.Input.TryBeginFrame(out var recorded))
        {
            Running = false;
            return;
        }

        world.Step(recorded);
        world.Replays.TakeWatchLastRun();
        world.Replays.TakeKeepRun();
        if (world.Scenes.Loads != loadsAtStart)
        {
            // The recorded run went on to another level or the menu: the run the ghost is ended before that.
            Running = false;
            meter = null;
            runner = null;
            return;
        }

        Metres = meter?.metros ?? Metres;
        Z = runner?.Position.Z ?? Z;
        if (RunHistory.Of(world).Runs.Count != runsAtStart)
        {
            Running = false;
        }
    }
}
