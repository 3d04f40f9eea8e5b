using System.Numerics;
using Runner.Engine;
using Runner.Game.Ads;
using Runner.Game.Shop;
using Runner.Game.Swipebench;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// The menu's panels, built last so they draw over the shop: the menu panel, the free-reward panel opened
/// from it, and the settings panel with the privacy-policy link. Menu and settings open from the top right.
/// </summary>
internal static class MenuPanels
{
    private static readonly Vector2 TopRight = new(1f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The menu panel, opened by the menu button; returns its card, where more buttons may go.</summary>
    public static (menuButton Menu, GameObject Card) BuildMenu(World world)
    {
        var owner = world.CreateObject(nameof(menuButton));
        owner.AddComponent<AudioSource>().Clip = new AudioClip("click");
        var menu = owner.AddComponent<menuButton>();
        MenuKit.Button(world, nameof(menuButton.VerBots), null, TopRight, new Vector2(-20f, -64f), new Vector2(120f, 52f), MenuKit.ButtonColour, "MENÚ", 24f, menu.VerBots);

        var (panel, card) = MenuKit.Modal(world, "panelBot", new Vector2(420f, 440f), "MENÚ");
        MenuKit.Button(world, nameof(menuButton.CerrarBots), card, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(300f, 64f), MenuKit.QuietColour, "Cerrar", 28f, menu.CerrarBots);
        menu.panelBot = panel;

        // Closed from the start: a press in the very first frame, before the menu's start hides it, must reach the shop.
        panel.SetActive(false);
        return (menu, card.GameObject);
    }

    /// <summary>
    /// The settings button and panel; the menu panel hides both while it is open. Below the privacy link and the ghost's export, under
    /// a developer heading, the ways into the advert test scene and the swipe bench, off the first screen.
    /// </summary>
    public static urlAbrir BuildSettings(World world, menuButton menu, ActivarBanner banner)
    {
        var owner = world.CreateObject(nameof(urlAbrir));
        var settings = owner.AddComponent<urlAbrir>();
        var open = MenuKit.Button(world, nameof(urlAbrir.Config), null, TopRight, new Vector2(-150f, -64f), new Vector2(96f, 52f), MenuKit.QuietColour, "Ajustes", 20f, settings.Config);

        var (panel, card) = MenuKit.Modal(world, "bconfig", new Vector2(420f, 480f), "AJUSTES");
        MenuKit.Button(world, nameof(urlAbrir.AbrirUrl), card, new Vector2(0.5f, 1f), new Vector2(0f, -90f), new Vector2(340f, 64f), MenuKit.ButtonColour, "Política de privacidad", 26f, settings.AbrirUrl);
        var export = GhostExportPanel.AddButton(world, card, new Vector2(0.5f, 1f), new Vector2(0f, -168f));
        DeveloperLinks(world, card, banner);
        MenuKit.Button(world, nameof(urlAbrir.Config) + "Cerrar", card, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(300f, 60f), MenuKit.QuietColour, "Cerrar", 28f, settings.Config);
        panel.SetActive(false);
        export.settingsPanel = panel;
        GhostExportPanel.AddPanel(world, export);

        settings.bconfig = panel;
        menu.configPanel = panel;
        menu.configButton = open;
        return settings;
    }

    /// <summary>The developer heading and its two scene links, each on the behaviour whose operation it calls.</summary>
    private static void DeveloperLinks(World world, Transform card, ActivarBanner banner)
    {
        var heading = MenuKit.Text(world, "desarrollo", card, new Vector2(0.5f, 1f), new Vector2(0f, -264f), new Vector2(340f, 32f), "DESARROLLO", 20f);
        heading.Color = MenuKit.Muted;
        MenuKit.Button(world, nameof(banner.SceneBannerTest), card, new Vector2(0.5f, 1f), new Vector2(-88f, -304f), new Vector2(164f, 60f), MenuKit.QuietColour, "anuncios", 24f, banner.SceneBannerTest);
        var links = world.CreateObject(nameof(ButonSwitch)).AddComponent<ButonSwitch>();
        MenuKit.Button(world, nameof(ButonSwitch.LoadSwipeScene), card, new Vector2(0.5f, 1f), new Vector2(88f, -304f), new Vector2(164f, 60f), MenuKit.QuietColour, "Swipes", 24f, links.LoadSwipeScene);
    }

    /// <summary>The free-reward panel, opened from the menu panel: free coins and a free gem for watching a video.</summary>
    public static buyBoton BuildBuy(World world, GameObject menuCard)
    {
        var owner = world.CreateObject(nameof(buyBoton));
        var buy = owner.AddComponent<buyBoton>();
        var rewards = world.CreateObject(nameof(aDSBotones)).AddComponent<aDSBotones>();
        MenuKit.Button(world, nameof(buyBoton.PulseBuy), menuCard.Transform, Centre, new Vector2(0f, 60f), new Vector2(340f, 70f), MenuKit.BuyColour, "Monedas y gemas gratis", 24f, buy.PulseBuy, UiIcon.Video);

        var (panel, card) = MenuKit.Modal(world, "panelBuy", new Vector2(440f, 420f), "GRATIS");
        MenuKit.Text(world, "nota", card, new Vector2(0.5f, 1f), new Vector2(0f, -70f), new Vector2(400f, 34f), "Mira un video y llévate:", 22f);
        var coins = MenuKit.Button(world, nameof(aDSBotones.VerVideoMasFichas), card, Centre, new Vector2(0f, 40f), new Vector2(340f, 70f), MenuKit.Unavailable, "+350 monedas", 28f, rewards.VerVideoMasFichas, UiIcon.Coin);
        var gems = MenuKit.Button(world, nameof(aDSBotones.VerVideoMasGemas), card, Centre, new Vector2(0f, -50f), new Vector2(340f, 70f), MenuKit.Unavailable, "+1 gema", 28f, rewards.VerVideoMasGemas, UiIcon.Gem);
        MenuKit.Button(world, nameof(buyBoton.CerrarBuy), card, new Vector2(0.5f, 0f), new Vector2(0f, 24f), new Vector2(300f, 60f), MenuKit.QuietColour, "Cerrar", 28f, buy.CerrarBuy);
        panel.SetActive(false);

        buy.dSBotones = rewards;
        buy.panelBuy = panel;
        buy.freeFichas = coins;
        buy.freeGemas = gems;
        return buy;
    }
}
