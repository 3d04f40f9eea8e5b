using Runner.Engine;
using Runner.Game;
using Runner.Game.Daily;
using Runner.Game.Progress;
using Runner.Game.RunnerCore;
using Runner.Game.Scenes;
using Runner.Game.Scenes.Kit;

namespace Runner.Tests.Support;

/// <summary>
/// The level scene loaded in a test world after the progress store, with handles on what the tests look at.
/// The store is a player's past the first-run tutorial unless <c>tutorial</c> asks for a first run.
/// </summary>
internal sealed class LevelWorld : IDisposable
{
    /// <param name="daily">The level is that day's daily road, as the menu's "Carrera del día" starts it.</param>
    public LevelWorld(int seed = 1, bool keyboardRunner = false, bool tutorial = false, DateOnly? daily = null)
    {
        Test = new TestWorld(seed);
        // Tests are laid out on the long opening and its coin rows; which opening a run gets has tests of its own.
        Test.World.Scenes.Register(NivelUno.Name, w => NivelUno.Build(w, keyboardRunner, NivelUno.TutorialOpening));

        // As the boot does for a run that starts in the level: the progress store comes first.
        Store = ProgressStoreTemplate.Build(Test.World);
        Store.primeraVez = tutorial;
        if (daily is { } day)
        {
            DailyRoad.Install(Test.World, day, onRoad: true);
        }

        Test.World.Scenes.LoadNow(NivelUno.Name);
        Player = Test.World.FindWithTag(Tags.Player)!;
        Swipe = Player.GetComponent<swipe_Dos>()!;
        Keys = Player.GetComponent<playerCJun>()!;
        Body = Player.GetComponent<Rigidbody>()!;
        Meter = Test.World.FindBehaviour<kilometraje>()!;
        Road = Test.World.FindBehaviour<randomPrefab>()!;
    }

    public TestWorld Test { get; }

    public mDatos Store { get; }

    public World World => Test.World;

    public ScriptedInput Input => Test.Input;

    public GameObject Player { get; }

    public swipe_Dos Swipe { get; }

    public playerCJun Keys { get; }

    public Rigidbody Body { get; }

    public kilometraje Meter { get; }

    public randomPrefab Road { get; }

    /// <summary>
    /// Lets the runner pass through obstacles and gaps: its collider becomes a trigger and it no longer
    /// falls, so a long run measures the road rather than the first crash.
    /// </summary>
    public void MakeGhost()
    {
        Player.GetComponent<BoxCollider>()!.IsTrigger = true;
        Body.UseGravity = false;
    }

    public void Dispose() => Test.Dispose();
}
