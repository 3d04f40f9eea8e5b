using Runner.Engine;
using Runner.Game;
using Runner.Game.Progress;
using Runner.Game.Settings;
using Runner.Platform;

namespace Runner.Desktop.Bot;

/// <summary>
/// Sits in front of the player's input and adds the bot's touches to it, so whatever records or
/// replays input sees the bot's swipes and taps exactly as it sees a player's. With
/// <see cref="BotMode.Attract"/> the bot takes over after <see cref="IdleSeconds"/> in the menu with
/// no input (unless the tutorial is still to be learnt), and any input at all ends the demo at once, back on a fresh menu.
/// </summary>
public sealed class BotInput(IInputBackend player, BotMode mode, float reaction = 0f) : IInputBackend
{
    public const float IdleSeconds = 60f;

    private readonly InputWatch watch = new();
    private readonly BotPilot pilot = new(reaction);
    private World? world;
    private RunHistory? history;
    private float idle;
    private bool attracting;

    public IInputBackend Player => player;

    public BotMode Mode => mode;

    /// <summary>Hears who gave each noted frame's input (true: the bot), so a recording can tell the run's history again.</summary>
    public Action<bool>? Noted { get; set; }

    /// <summary>Whether the bot is playing now.</summary>
    public bool Driving => mode == BotMode.Autoplay || attracting;

    /// <summary>Lets the bot look at this world's road and buttons.</summary>
    public void Attach(World target)
    {
        world = target;
        history = null;
        idle = 0f;
    }

    public void Poll(IInputFeed feed, float unscaledDelta)
    {
        watch.Begin(feed);
        player.Poll(watch, unscaledDelta);
        if (world is null)
        {
            return;
        }

        if (watch.Any)
        {
            Note(byBot: false);
            idle = 0f;
            if (attracting)
            {
                EndDemo(feed);
            }
        }
        else if (mode == BotMode.Attract && !attracting)
        {
            idle = world.Scenes.ActiveScene == SceneNames.MenuAll ? idle + unscaledDelta : 0f;
            // Never on a first run: the bot would learn the tutorial in the player's place, and the save would say it was done.
            var store = world.Registry.Live<mDatos>();
            attracting = idle >= IdleSeconds && store is { primeraVez: false };
            if (attracting)
            {
                // The player only watches: what the bot's runs gather is not the player's.
                store!.Demo = true;
            }
        }

        if (Driving && pilot.Poll(world, feed, unscaledDelta, spendGems: mode == BotMode.Autoplay))
        {
            Note(byBot: true);
        }
    }

    /// <summary>
    /// The player is back: the demo's run is the bot's, never handed over mid-road, so the player lands on a
    /// menu built afresh, as if the demo had never started.
    /// </summary>
    private void EndDemo(IInputFeed feed)
    {
        attracting = false;
        world!.Registry.Live<mDatos>()?.Demo = false;
        pilot.Release(feed);
        world.Time.TimeScale = 1f;
        world.Scenes.Load(SceneNames.MenuAll);
    }

    private void Note(bool byBot)
    {
        if (history is not { IsDestroyed: false })
        {
            history = world!.FindBehaviour<RunHistory>();
        }

        history?.NoteInput(byBot);
        Noted?.Invoke(byBot);
    }
}
