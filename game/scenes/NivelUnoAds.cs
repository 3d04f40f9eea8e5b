using System.Numerics;
using Runner.Engine;
using Runner.Game.Ads;
using Runner.Game.Runflow;
using Runner.Game.Scenes.Kit;

namespace Runner.Game.Scenes;

/// <summary>
/// The level's advert pieces: the banner control, the refill button in the bottom-left corner beside the
/// power-up meter, and the resume button it shows at the top, under the distance. Built after the run's own screens,
/// whose run buttons hide the resume button again.
/// </summary>
public static class NivelUnoAds
{
    private static readonly Vector2 RefillSize = new(RunHud.PowerSize, RunHud.PowerSize);
    private static readonly Vector2 ResumeSpot = new(0f, -RunHud.BelowBanner - 96f);
    private static readonly Vector2 ResumeSize = new(280f, 80f);

    public static void Build(World world)
    {
        AdvertKit.Banner(world);
        var botones = world.FindWithTag(Tags.Botones)!;
        var run = botones.GetComponent<Botones>()!;
        var ads = botones.GetComponent<aDSBotones>()!;

        // Watch a video to fill the meter: the advert's colour and a video sign, dimmed while no video is ready.
        var refill = UiStyle.Button(world, nameof(aDSBotones.VerParaRellenar), null, Vector2.Zero, RunHud.RefillSpot, RefillSize, UiStyle.Advert, "Rellenar", 24f, ads.VerParaRellenar, UiIcon.Video, stacked: true);
        AdvertKit.TintByReadiness(world, refill, AdPlacements.RewardedVideo);

        // Up under the distance: clear of the runner, of the countdown digit and of the buttons at the bottom.
        var resume = AdvertKit.Button(world, null, nameof(Botones.ReanudarJuegoB), "Reanudar", run.ReanudarJuegoB, new Vector2(0.5f, 1f), ResumeSpot, ResumeSize, UiStyle.Go, UiIcon.Play);
        resume.SetActive(false);
        ads.botonReanudar = resume;
        run.botonReanudar = resume;
    }
}
