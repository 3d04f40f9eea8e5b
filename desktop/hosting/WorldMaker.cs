using Runner.Desktop.Bot;
using Runner.Engine;
using Runner.Game.Daily;
using Runner.Game.Settings;
using Runner.Platform;

namespace Runner.Desktop.Hosting;

/// <summary>What every world of a session is made with, whichever mode plays it, and the count of worlds made.</summary>
internal sealed class WorldMaker(RunOptions options, IInputBackend live, Action<string> echo, TextWriter error, Action<World> prepare, IBrowser? browser)
{
    public RunOptions Options { get; } = options;

    /// <summary>The player's input (or the script's, or the bot's); live worlds read it, replays never do.</summary>
    public IInputBackend Live { get; } = live;

    public Action<string> Echo { get; } = echo;

    public TextWriter Error { get; } = error;

    /// <summary>What opens web pages for a live world; none headless, where the game logs the link.</summary>
    public IBrowser? Browser { get; } = browser;

    /// <summary>The headless script behind the live input, itself or behind the bot.</summary>
    public ScriptedInput? Script => Live as ScriptedInput ?? (Live as BotInput)?.Player as ScriptedInput;

    /// <summary>The day whose road the session's live worlds offer, read once for the whole session.</summary>
    public DateOnly Day { get; } = HostSetup.DayFor(options);

    public int WorldsMade { get; private set; }

    /// <summary>The world made last, even one whose scene could not start (its log says why).</summary>
    public World? Current { get; private set; }

    /// <summary>A world booted into its scene; null, with the reason written, when it could not be made or started.</summary>
    /// <param name="day">The day the world is given: its daily road's.</param>
    /// <param name="onDailyRoad">The world begins on that road (a live --daily run, or a replay of one).</param>
    public World? Make(RunOptions worldOptions, IInputBackend input, IBrowser? worldBrowser, DateOnly day, bool onDailyRoad)
    {
        var world = HostSetup.CreateWorld(worldOptions, input, Echo, Error);
        if (world is null)
        {
            return null;
        }

        world.Browser = worldBrowser;
        WorldsMade++;
        Current = world;
        prepare(world);

        // Before the first scene: the menu's daily button and a level started on the road both ask for it as they are built.
        DailyRoad.Install(world, day, onDailyRoad);
        if (!HostSetup.StartScene(world, worldOptions, Error))
        {
            return null;
        }

        // The settings' store is made before the first frame in every host, so the window's settings
        // overlay finds it made rather than making it between two frames, where no replay could follow.
        SettingsStore.Of(world);
        return world;
    }
}
