using System.Numerics;
using Runner.Engine;
using Runner.Game.Ads;
using Runner.Game.Runflow;
using Runner.Game.Scenes.Kit;

namespace Runner.Game.Scenes;

/// <summary>
/// The level's advert pieces: the banner control, the refill button in the bottom-left corner beside the
/// power-up meter, and the resume button it shows under the countdown. Built after the run's own screens,
/// whose run buttons hide the resume button again.
/// </summary>
public static class NivelUnoAds
{
    private static readonly Vector2 RefillSize = new(RunHud.PowerSize, RunHud.PowerSize);

    public static void Build(World world)
    {
        AdvertKit.Banner(world);
        var botones = world.FindWithTag(Tags.Botones)!;
        var run = botones.GetComponent<Botones>()!;
        var ads = botones.GetComponent<aDSBotones>()!;

        var refill = AdvertKit.Button(world, null, nameof(aDSBotones.VerParaRellenar), "Rellenar", ads.VerParaRellenar, Vector2.Zero, RunHud.RefillSpot, RefillSize, RunUi.Green);
        AdvertKit.TintByReadiness(world, refill, AdPlacements.RewardedVideo);

        var resume = AdvertKit.Button(world, null, nameof(Botones.ReanudarJuegoB), "Reanudar", run.ReanudarJuegoB, new Vector2(0.5f, 0.5f), new Vector2(0f, -60f), new Vector2(320f, 90f), RunUi.Green);
        resume.SetActive(false);
        ads.botonReanudar = resume;
        run.botonReanudar = resume;
    }
}
