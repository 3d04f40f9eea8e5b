using Runner.Engine;
using Runner.Game.Ads;
using Runner.Game.Progress;
using Runner.Game.Runflow;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// The level's three panels, each a title, big numbers and buttons named after the operations they call:
/// pause (resume, home), revive (gems, revive for a gem, revive by video, go on) and the final menu
/// (distance, the run's coins, double coins, restart, home).
/// </summary>
internal static class RunPanels
{
    public static void Build(World world, RunScreens s, Botones run, aDSBotones ads)
    {
        Revive(world, s, run, ads);
        Final(world, s, run, ads);
        Pause(world, s, run);
    }

    private static void Pause(World world, RunScreens s, Botones run)
    {
        var (panel, card) = RunUi.Panel(world, "pausador", "Pausa", 360f);
        RunUi.Button(world, card, nameof(Botones.Volver), "Seguir", run.Volver, 150f, RunUi.Go, icon: UiIcon.Play);
        RunUi.Button(world, card, nameof(Botones.Home) + "Pausa", "Menú", run.Home, 50f, RunUi.Neutral);
        s.PausePanel = panel;
    }

    private static void Revive(World world, RunScreens s, Botones run, aDSBotones ads)
    {
        var (panel, card) = RunUi.Panel(world, "reanudar", "¡Chocaste!", 560f);
        s.GemLabel = RunUi.Number(world, card, "diamantes", "Gemas", -100f, RunUi.GemColour);
        s.ReviveByGem = RunUi.Button(world, card, nameof(Botones.RegenerarPorDiamond), "Revivir por 1 gema", run.RegenerarPorDiamond, 230f, RunUi.Green, icon: UiIcon.Gem);
        var gemTint = s.ReviveByGem.AddComponent<ButtonTint>();
        gemTint.image = s.ReviveByGem.GetComponent<Image>();
        gemTint.usable = () => world.Registry.Live<mDatos>() is { diamantes: > 0 };
        s.ReviveByVideo = RunUi.Button(world, card, nameof(aDSBotones.VerVideoToReanudar), "Revivir con un video", ads.VerVideoToReanudar, 136f, RunUi.Grey, icon: UiIcon.Video);
        RunUi.Button(world, card, nameof(Botones.ShowMenuFinal), "Terminar", run.ShowMenuFinal, 40f, RunUi.Neutral);
        s.RevivePanel = panel;
    }

    private static void Final(World world, RunScreens s, Botones run, aDSBotones ads)
    {
        var (panel, card) = RunUi.Panel(world, "dead", "Fin de la carrera", 700f);
        s.FinalDistance = RunUi.Number(world, card, "distancia", "Metros", -100f, UiStyle.Sky, rich: true, captionAtLeft: true);
        s.FinalCoins = RunUi.Number(world, card, "scoreT", "Monedas", -230f, RunUi.CoinColour, rich: true, captionAtLeft: true);
        s.DoubleCoins = RunUi.Button(world, card, nameof(aDSBotones.MultiplicarScore), "Monedas x2 (video)", ads.MultiplicarScore, 230f, RunUi.Grey, icon: UiIcon.Video);

        // Green or grey by the advert's readiness when the menu opens; grey for good once the one request is made.
        var doubleTint = s.DoubleCoins.AddComponent<ButtonTint>();
        doubleTint.image = s.DoubleCoins.GetComponent<Image>();
        doubleTint.usable = () => ads.activarXdos;
        doubleTint.onlyDim = true;
        RunUi.Button(world, card, nameof(Botones.Reinicio), "Otra vez", run.Reinicio, 136f, RunUi.Go, icon: UiIcon.Play);
        RunUi.Button(world, card, nameof(Botones.Home), "Menú", run.Home, 40f, RunUi.Neutral);
        s.FinalMenu = panel;
        BestRunKit.Build(world, card, s, -100f, -230f);
    }
}
