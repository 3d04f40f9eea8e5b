using System.Numerics;
using Runner.Engine;
using Runner.Game;
using Runner.Game.Ads;
using Runner.Game.Powerup;
using Runner.Game.Progress;
using Runner.Game.Runflow;
using Runner.Game.RunnerCore;
using Runner.Game.Scenes.Kit;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Ads;

/// <summary>
/// A world with the game's advert placements, the progress store, the advert manager, a reward-button
/// object tagged "botones" with its coin label, and the objects the other rewards act on: the player with
/// its revive, and the power-up meter tagged "truco". Stepped until the placements are ready.
/// </summary>
internal sealed class AdsRig : IDisposable
{
    public AdsRig(LocalAdMode mode = LocalAdMode.Finish)
    {
        Test = new TestWorld();
        Service = AdPlacements.Install(World, mode);
        Store = ProgressStoreTemplate.Build(World);
        Store.scoreT = World.CreateObject("score").AddComponent<Label>();
        Store.diamantT = World.CreateObject("gemas").AddComponent<Label>();
        Manager = World.CreateObject("aDSControl").AddComponent<aDSControl>();
        var botones = World.CreateObject("botones");
        botones.Tag = Tags.Botones;
        Buttons = botones.AddComponent<aDSBotones>();
        Buttons.scoreT = World.CreateObject("scoreFinal").AddComponent<Label>();

        var spawn = World.CreateObject("primerSpawn");
        spawn.Tag = Tags.PrimerSpawn;
        spawn.Transform.Position = new Vector3(0f, 0f, 40f);
        Runner = LevelPlayer.Build(World, keyboardRunner: false);
        Revive = Runner.Swipe.GameObject.AddComponent<Spawnear>();
        RevivePanel = World.CreateObject("dead");
        Revive.deadA = RevivePanel;
        Revive.kilometrajeA = World.CreateObject("kilometraje");
        Revive.scoreB = World.CreateObject("score");
        Revive.texto = World.CreateObject("cuenta").AddComponent<Label>();
        var truco = World.CreateObject("truco");
        truco.Tag = Tags.Truco;
        Meter = truco.AddComponent<trucos>();
        Test.Seconds(1.1f);
    }

    public TestWorld Test { get; }

    public World World => Test.World;

    public LocalAdService Service { get; }

    public mDatos Store { get; }

    public aDSControl Manager { get; }

    public aDSBotones Buttons { get; }

    public (swipe_Dos Swipe, playerCJun Keys) Runner { get; }

    public Spawnear Revive { get; }

    /// <summary>The revive panel, which a revive closes.</summary>
    public GameObject RevivePanel { get; }

    public trucos Meter { get; }

    public Perit Saved => PeritJson.Read(CryptoTools.descifrar(BuildSettings.SaveKey, Store.path))!;

    /// <summary>Calls a button's operation as a press would, then lets any advert it showed run and its result arrive.</summary>
    public void Press(Action operation)
    {
        operation();
        Settle();
    }

    /// <summary>Runs until no advert is on screen, then one more frame, in which the results are handed out.</summary>
    public void Settle()
    {
        Test.RunUntil(() => !World.Suspended, maxFrames: 2000, what: "the advert closing");
        Test.Frames(1);
    }

    public void Dispose() => Test.Dispose();
}
