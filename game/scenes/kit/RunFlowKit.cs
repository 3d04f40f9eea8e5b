using Runner.Engine;
using Runner.Game.Ads;
using Runner.Game.Powerup;
using Runner.Game.Runflow;
using Runner.Game.Runner;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// Everything of a run around the runner: the coin pickup, the crash, the revive and the power-up meter on
/// their objects, the run's buttons and the screens they open, wired as the level's editor would wire them.
/// </summary>
internal static class RunFlowKit
{
    public static void Build(World world, swipe_Dos swipe, kilometraje meter)
    {
        // The advert manager lives for the whole process; a level started first brings it, later copies leave.
        world.CreateObject("aDSControl").AddComponent<aDSControl>();

        var player = swipe.GameObject;
        var s = new RunScreens { Distance = meter.GameObject };
        RunHud.Build(world, s);

        var botonesObject = world.CreateObject("Botones");
        botonesObject.Tag = Tags.Botones;
        var run = botonesObject.AddComponent<Botones>();
        var ads = botonesObject.AddComponent<aDSBotones>();
        var adsbotons = world.CreateObject("adsbotons");
        adsbotons.Tag = Tags.Adsbotons;
        adsbotons.AddComponent<aDSBotones>();

        s.PauseButton = RunHud.PauseButton(world, run.Pausarr, () => world.Time.TimeScale > 0f);
        RunPanels.Build(world, s, run, ads);

        player.GetComponent<AudioSource>()!.Clip = new AudioClip("coin");
        var pickup = player.AddComponent<sintav>();
        pickup.monedasT = s.CoinLabel;
        pickup.imageFill = s.MeterFill;

        var revive = player.AddComponent<Spawnear>();
        revive.deadA = s.RevivePanel;
        revive.kilometrajeA = s.Distance;
        revive.scoreB = s.Coins;
        revive.texto = s.CountdownLabel;
        revive.kkilometraje = meter;
        player.AddComponent<SpawnKeeper>();

        var crash = player.AddComponent<choque>();
        crash.reanudar = s.RevivePanel;
        crash.kilometraje = s.Distance;
        crash.puntaje = s.Coins;
        crash.diamantes = s.GemLabel;
        crash.verVideo = s.ReviveByVideo;
        crash.aDSBotonesScript = ads;
        player.AddComponent<CrashFeel>().crashClip = new AudioClip("crash");

        run.pausador = s.PausePanel;
        run.dead = s.FinalMenu;
        run.aDSBotonesScript = ads;
        run.xDos = s.DoubleCoins;
        run.distancia = s.FinalDistance;
        run.kilometro = meter.metrosText;
        run.scoreT = s.FinalCoins;
        run.playerSp = revive;
        run.RevivePanel = s.RevivePanel;
        ads.scoreT = s.FinalCoins;

        world.CreateObject("limite").AddComponent<KillFloor>().target = player.Transform;
    }
}
