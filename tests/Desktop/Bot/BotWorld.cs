using Runner.Desktop.Bot;
using Runner.Engine;
using Runner.Game;
using Runner.Game.Ads;
using Runner.Game.Progress;
using Runner.Game.Runflow;
using Runner.Platform;
using Runner.Tests.Support;

namespace Runner.Tests.Desktop.Bot;

/// <summary>
/// The whole game from the menu with the bot in front of a scripted player, as the hosts wire it,
/// and a count of what reached the world's input from that pair.
/// </summary>
internal sealed class BotWorld : IDisposable
{
    /// <param name="firstRun">A fresh data folder is a first run, with the tutorial; without it the run is a plain one.</param>
    /// <param name="poolTemplates">Off, the road's modules are built anew each time rather than reused.</param>
    /// <param name="reaction">The bot's reaction time: seconds a shape must be in its sight before it acts on it.</param>
    public BotWorld(BotMode mode, int seed = 1, LocalAdMode ads = LocalAdMode.Finish, bool firstRun = false, bool poolTemplates = true, float reaction = 0f)
    {
        Test = new TestWorld(seed, poolTemplates: poolTemplates);
        Bot = new BotInput(Test.Input, mode, reaction);
        Feed = new TouchCount(Bot);
        World.InputBackend = Feed;
        World.Ui.ScreenSize = UiSystem.ReferenceCanvas;
        AdPlacements.Install(World, ads);
        Test.Input.Attach(World);
        Bot.Attach(World);
        GameBoot.Start(World, GameBoot.DefaultScene);
        Test.Frames(1);
        Store.primeraVez = firstRun;
    }

    public TestWorld Test { get; }

    public World World => Test.World;

    public BotInput Bot { get; }

    public TouchCount Feed { get; }

    public ScriptedInput Player => Test.Input;

    public static mDatos Store => mDatos.misDados!;

    public GameObject? Runner => World.FindWithTag(Tags.Player);

    public choque? Crash => Runner?.GetComponent<choque>();

    public bool PanelOpen(string name) => World.Objects.Any(o => o.Name == name && !o.IsDestroyed && o.ActiveInHierarchy);

    public Botones? Buttons => World.FindBehaviour<Botones>();

    public void Dispose() => Test.Dispose();

    /// <summary>Passes everything on and counts the touches, and any that came as keys.</summary>
    internal sealed class TouchCount(IInputBackend inner) : IInputBackend, IInputFeed
    {
        private IInputFeed target = null!;

        public int Touches { get; private set; }

        public int KeyTouches { get; private set; }

        public bool ArrowKeysAsSwipes => target.ArrowKeysAsSwipes;

        public void Poll(IInputFeed feed, float unscaledDelta)
        {
            target = feed;
            inner.Poll(this, unscaledDelta);
        }

        public void AddTouch(Touch touch)
        {
            Touches++;
            target.AddTouch(touch);
        }

        public void AddKeyTouch(Touch touch)
        {
            KeyTouches++;
            target.AddKeyTouch(touch);
        }

        public void SetKey(Key key, bool pressedThisFrame, bool held) => target.SetKey(key, pressedThisFrame, held);
    }
}
