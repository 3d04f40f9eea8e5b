using System.Numerics;
using Runner.Engine;
using Runner.Game.Ads;
using Runner.Game.Runflow;
using Runner.Game.Scenes;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Runflow;

/// <summary>The level with the advert service installed and the menu to go home to, and a way to crash the runner into a wall just ahead.</summary>
internal sealed class RunRig : IDisposable
{
    public RunRig(LocalAdMode ads = LocalAdMode.Finish)
    {
        Level = new LevelWorld();
        Service = AdPlacements.Install(Level.World, ads);
        World.Scenes.Register(MenuAllScene.Name, MenuAllScene.Build);
        Revive = Level.Player.GetComponent<Spawnear>()!;
        Buttons = Level.World.FindBehaviour<Botones>()!;
        Crash = Level.Player.GetComponent<choque>()!;
        RevivePanel = Named("reanudar");

        // Long enough for the adverts to become ready.
        Level.Test.Seconds(1.1f);
    }

    public LevelWorld Level { get; }

    public World World => Level.World;

    public LocalAdService Service { get; }

    public Spawnear Revive { get; }

    public Botones Buttons { get; }

    public choque Crash { get; }

    public GameObject RevivePanel { get; }

    public aDSBotones AdButtons => Buttons.aDSBotonesScript!;

    /// <summary>A wall tagged as given across the runner's lane a few units ahead.</summary>
    public GameObject Wall(string tag = "colision", float ahead = 4f, float x = 0f, float width = 2.6f)
    {
        var wall = World.CreateObject("muro");
        wall.Tag = tag;
        var p = Level.Player.Transform.Position;
        wall.Transform.Position = new Vector3(x, 1.5f, p.Z + ahead);
        wall.AddComponent<BoxCollider>().Size = new Vector3(width, 3f, 0.5f);
        return wall;
    }

    /// <summary>Runs into a wall across the road ahead until the revive panel opens (the wall is taken away again after).</summary>
    public void CrashAhead()
    {
        var wall = Wall(width: 20f);
        Level.Test.RunUntil(() => RevivePanel.ActiveSelf, maxFrames: 600, what: "the crash");
        World.Destroy(wall);
    }

    /// <summary>Runs until no advert is on screen, then a frame in which its result arrives.</summary>
    public void Settle()
    {
        Level.Test.RunUntil(() => !World.Suspended, maxFrames: 2000, what: "the advert closing");
        Level.Test.Frames(1);
    }

    /// <summary>The live object of that name, shown or hidden.</summary>
    public GameObject Named(string name) => World.Objects.First(o => o.Name == name && !o.IsDestroyed);

    public int Shown(string placement) => Service.Records.Count(r => r.PlacementId == placement);

    public void Dispose() => Level.Dispose();
}
