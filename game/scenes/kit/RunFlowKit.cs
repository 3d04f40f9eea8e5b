using System.Numerics;
using Runner.Engine;
using Runner.Game.Ads;
using Runner.Game.Powerup;
using Runner.Game.Runflow;
using Runner.Game.RunnerCore;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// Everything of a run around the runner: the coin pickup, the crash, the revive and the power-up meter on
/// their objects, the run's buttons and the screens they open, wired as the level's editor would wire them.
/// </summary>
internal static class RunFlowKit
{
    /// <summary>The run's behaviours and running displays; <see cref="Panels"/> then adds the panels over everything built between.</summary>
    public static RunScreens Build(World world, swipe_Dos swipe, kilometraje meter)
    {
        // The advert manager lives for the whole process; a level started first brings it, later copies leave.
        AdvertKit.Manager(world);

        var player = swipe.GameObject;
        var s = new RunScreens { Distance = meter.GameObject, Meter = meter };
        RunHud.Build(world, s);

        var botonesObject = world.CreateObject("Botones");
        botonesObject.Tag = Tags.Botones;
        s.Run = botonesObject.AddComponent<Botones>();
        s.Ads = botonesObject.AddComponent<aDSBotones>();
        var adsbotons = world.CreateObject("adsbotons");
        adsbotons.Tag = Tags.Adsbotons;
        adsbotons.AddComponent<aDSBotones>();
        s.PauseButton = RunHud.PauseButton(world, s.Run.Pausarr, () => world.Time.TimeScale > 0f);

        player.GetComponent<AudioSource>()!.Clip = new AudioClip("coin");
        var pickup = player.AddComponent<sintav>();
        pickup.monedasT = s.CoinLabel;
        pickup.imageFill = s.MeterFill;
        s.Revive = player.AddComponent<Spawnear>();
        player.AddComponent<SpawnKeeper>();
        s.Crash = player.AddComponent<choque>();
        var feel = player.AddComponent<CrashFeel>();
        feel.crashClip = new AudioClip("crash");

        // Over the running displays, under the panels built later.
        var flash = UiElement.Create(world, "destello", null, new Vector2(0.5f, 0.5f), Vector2.Zero, Vector2.Zero);
        UiElement.Stretch(flash);
        feel.flash = flash.AddComponent<Image>();
        flash.SetActive(false);
        world.CreateObject("limite").AddComponent<KillFloor>().target = player.Transform;
        return s;
    }

    /// <summary>The pause, revive and final-menu panels, built last so they cover the run's other buttons, and wired in.</summary>
    public static void Panels(World world, RunScreens s)
    {
        var run = s.Run;
        var ads = s.Ads;
        RunPanels.Build(world, s, run, ads);

        var revive = s.Revive;
        revive.deadA = s.RevivePanel;
        revive.kilometrajeA = s.Distance;
        revive.scoreB = s.Coins;
        revive.texto = s.CountdownLabel;
        revive.kkilometraje = s.Meter;

        s.Crash.GetComponent<CrashFeel>()!.panel = s.RevivePanel;
        var crash = s.Crash;
        crash.reanudar = s.RevivePanel;
        crash.kilometraje = s.Distance;
        crash.puntaje = s.Coins;
        crash.diamantes = s.GemLabel;
        crash.verVideo = s.ReviveByVideo;
        crash.aDSBotonesScript = ads;

        run.pausador = s.PausePanel;
        run.dead = s.FinalMenu;
        run.aDSBotonesScript = ads;
        run.xDos = s.DoubleCoins;
        run.distancia = s.FinalDistance;
        run.kilometro = s.Meter.metrosText;
        run.scoreT = s.FinalCoins;
        run.playerSp = revive;
        run.RevivePanel = s.RevivePanel;
        ads.scoreT = s.FinalCoins;
    }
}
