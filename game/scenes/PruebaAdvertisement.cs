using System.Globalization;
using System.Numerics;
using Runner.Engine;
using Runner.Game.Ads;
using Runner.Game.Progress;
using Runner.Game.Runflow;
using Runner.Game.Scenes.Kit;

namespace Runner.Game.Scenes;

/// <summary>
/// The advert test scene: every advert manager, and a button for each of their operations, named after
/// it, with the coin and gem totals on top so a reward can be seen landing.
/// </summary>
public static class PruebaAdvertisement
{
    public const string Name = SceneNames.PruebaAdvertisement;

    /// <summary>
    /// Offset of the first button row below the top edge, leaving room above it for the totals at
    /// -66.
    /// </summary>
    private const float Top = -130f;
    /// <summary>
    /// Drives the grid spacing as well as the buttons. AdvertKit.Button takes 0.45 of the height as
    /// the caption size with a cap of 26, so 58 gives 26.1 and is cut to 26.
    /// </summary>
    private static readonly Vector2 Size = new(250f, 58f);

    public static void Build(World world)
    {
        world.CreateObject("Main Camera").AddComponent<Camera>();
        AdvertKit.Manager(world);
        var banner = AdvertKit.Banner(world);
        var newCopy = world.CreateObject(nameof(AdsControlCopy)).AddComponent<AdsControlCopy>();
        var newSimple = world.CreateObject(nameof(GeneralAds)).AddComponent<GeneralAds>();
        var stub = world.CreateObject(nameof(botonesVideo)).AddComponent<botonesVideo>();
        var botones = world.CreateObject(nameof(Botones));
        var buttons = botones.AddComponent<aDSBotones>();
        var run = botones.AddComponent<Botones>();

        // A second visit makes copies of the managers that remove themselves; the buttons call the live ones.
        var copy = world.Registry.Live<AdsControlCopy>() ?? newCopy;
        var simple = world.Registry.Live<GeneralAds>() ?? newSimple;

        // Nothing else asks this manager for a reward; here it is asked for coins once per visit.
        copy.fichas = true;

        Totals(world);
        FreezeCheck(world);
        Help(world);
        var operations = new (string Name, string Text, Action Call, string? Placement)[]
        {
            (nameof(aDSBotones.VerVideoMasGemas), "+1 gema", buttons.VerVideoMasGemas, AdPlacements.RewardedVideo),
            (nameof(aDSBotones.VerVideoMasFichas), "+350 fichas", buttons.VerVideoMasFichas, AdPlacements.RewardedVideo),
            (nameof(aDSBotones.VerImagenAd), "imagen", buttons.VerImagenAd, AdPlacements.Imagen),
            (nameof(aDSBotones.VerVideo), "video", buttons.VerVideo, AdPlacements.Video),
            (nameof(GeneralAds.VerInterestecial), "interestecial", simple.VerInterestecial, AdPlacements.Imagen),
            (nameof(GeneralAds.VerVideoAd), "video (general)", simple.VerVideoAd, AdPlacements.Video),
            (nameof(GeneralAds.VerRecompensadoAd), "recompensado", simple.VerRecompensadoAd, AdPlacements.RewardedVideo),
            (nameof(AdsControlCopy.MostrarVideo), "video (copia)", copy.MostrarVideo, AdPlacements.Video),
            (nameof(AdsControlCopy.MostarImagen), "imagen (copia)", copy.MostarImagen, AdPlacements.Imagen),
            (nameof(AdsControlCopy.MostrarVideoRecompensado), "+350 (copia)", copy.MostrarVideoRecompensado, AdPlacements.RewardedVideo),
            (nameof(AdsControlCopy.VideoAumento), "x2 (copia)", copy.VideoAumento, AdPlacements.RewardedVideo),
            (nameof(botonesVideo.VerAnuncio), "ver anuncio", stub.VerAnuncio, null),
            (nameof(ActivarBanner.ActivarBannerB), "mostrar banner", banner.ActivarBannerB, AdPlacements.BannerAd),
            (nameof(ActivarBanner.PararCorrutinaB), "parar banner", banner.PararCorrutinaB, null),
            (nameof(ActivarBanner.HideBannerA), "ocultar banner", banner.HideBannerA, null),
            (nameof(Botones.Home), "menú", run.Home, null),
        };

        for (var i = 0; i < operations.Length; i++)
        {
            var (name, text, call, placement) = operations[i];
            var x = i % 2 == 0 ? -(Size.X / 2f) - 8f : (Size.X / 2f) + 8f;
            var y = Top - ((i / 2) * (Size.Y + 12f));
            var button = AdvertKit.Button(world, null, name, text, call, new Vector2(0.5f, 1f), new Vector2(x, y), Size, placement is null ? AdvertKit.Plain : UiStyle.Advert);
            if (placement is not null)
            {
                AdvertKit.TintByReadiness(world, button, placement);
            }
        }
    }

    /// <summary>A box under the buttons that key L freezes and moves onto its marker, and key P lets go.</summary>
    private static void FreezeCheck(World world)
    {
        // The marker is an empty object with nothing to draw; it only holds the target position.
        // It shares height and depth with the box, so the move shows as 4 units straight to the
        // right, from x -2 to 2.
        var marker = world.CreateObject("nuevaPosicion");
        marker.Transform.Position = new Vector3(2f, -3.4f, 11f);
        var box = world.CreateObject(nameof(VerVideo));
        box.Transform.Position = new Vector3(-2f, -3.4f, 11f);
        box.AddComponent<MeshRenderer>();
        box.Color = new Vector4(0.95f, 0.45f, 0.2f, 1f);
        box.AddComponent<VerVideo>().nuevaPosicion = marker;
    }

    /// <summary>What the totals are and what the box's keys do, along the bottom above the speaker.</summary>
    private static void Help(World world)
    {
        var bottom = new Vector2(0.5f, 0f);
        var line = new Vector2(520f, 28f);
        DevSceneKit.Text(world, "help totals", bottom, new Vector2(0f, DevSceneKit.RowBottom + 32f), line, "Arriba: las monedas y las gemas guardadas");
        DevSceneKit.Text(world, "help keys", bottom, new Vector2(0f, DevSceneKit.RowBottom), line, "L: congela el juego y lleva la caja a su marca    P: sigue");
    }

    /// <summary>The store's coin and gem totals, shown here while the scene is open.</summary>
    private static void Totals(World world)
    {
        var totals = UiElement.Create(world, "totales", null, new Vector2(0.5f, 1f), new Vector2(0f, -66f), new Vector2(500f, 50f)).AddComponent<Label>();
        totals.FontSize = 30f;
        // The scene can be opened with no live progress store. The label then shows the scene's
        // name, and the early return keeps the code below from reading a missing store.
        if (world.Registry.Live<mDatos>() is not { } store)
        {
            totals.Text = "PruebaAdvertisement";
            return;
        }

        // With a store present, the outer label stays without text and serves as the frame: coins
        // are placed 120 in from its left edge and gems 120 in from its right.
        var coins = UiElement.Create(world, "fichas", totals.Transform, new Vector2(0f, 0.5f), new Vector2(120f, 0f), new Vector2(200f, 50f)).AddComponent<Label>();
        var gems = UiElement.Create(world, "diamantes", totals.Transform, new Vector2(1f, 0.5f), new Vector2(-120f, 0f), new Vector2(200f, 50f)).AddComponent<Label>();
        // The current totals are written at once so the labels are not blank before the first
        // reward. The store is then given both labels, which ties the display to it while the
        // scene is open.
        coins.Text = store.score.ToString(CultureInfo.InvariantCulture);
        gems.Text = store.diamantes.ToString(CultureInfo.InvariantCulture);
        store.scoreT = coins;
        store.diamantT = gems;
    }
}
