/*
 * Drives the menu's panels by pressing buttons by object name and reads the result from the
 * behaviours that own the panels: what is shown, how the offers are tinted, which advert is
 * current, which address or scene is opened. MenuWorld.Press fails on a button that cannot be
 * pressed, so the order of names in a call is part of each test. Tests that touch adverts launch
 * with LocalAdMode.Finish, since without a mode the launch has no advertising service and game.Ads
 * is null.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Game;
using Runner.Game.Ads;
using Runner.Game.Shop;
using Runner.Platform;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Shop;

public sealed class MenuPanelsTests
{
    /// <summary>
    /// Painted on the gem offer before the panel opens, so that an image the code leaves alone can
    /// be told from one it tints.
    /// </summary>
    private static readonly Vector4 Untouched = new(0.1f, 0.2f, 0.9f, 1f);

    [Fact]
    public void The_menu_panel_brings_the_counters_and_puts_the_settings_away_until_it_closes()
    {
        using var game = new MenuWorld().Launch();
        var menu = game.World.FindBehaviour<menuButton>()!;
        Assert.False(menu.panelBot!.ActiveSelf);
        game.Press("Config");
        Assert.True(menu.configPanel!.ActiveSelf);

        game.Press("VerBots");
        // The three flags are, in order, the menu panel, the settings panel and the button that
        // opens the settings.
        Assert.Equal((true, false, false), (menu.panelBot.ActiveSelf, menu.configPanel.ActiveSelf, menu.configButton!.ActiveSelf));
        Assert.True(game.Store.fichas!.ActiveSelf && game.Store.dimantes!.ActiveSelf);

        game.Press("CerrarBots");
        Assert.Equal((false, false, true), (menu.panelBot.ActiveSelf, menu.configPanel.ActiveSelf, menu.configButton.ActiveSelf));
        Assert.False(game.Store.fichas.ActiveSelf || game.Store.dimantes.ActiveSelf);
        // Three buttons were pressed but this source played twice, which matches the panel's
        // opening and its closing.
        Assert.Equal(2, menu.GetComponent<AudioSource>()!.PlayCount);
    }

    [Fact]
    public void Config_twice_leaves_the_settings_panel_as_it_was()
    {
        using var game = new MenuWorld().Launch();
        var panel = game.World.FindBehaviour<urlAbrir>()!.bconfig!;

        game.Press("Config");
        Assert.True(panel.ActiveSelf);
        game.Press("Config");
        Assert.False(panel.ActiveSelf);
    }

    /// <summary>
    /// The gem offer is tinted only when a video is ready, by whether the gem is on offer. With no
    /// video its image keeps the colour it had, so the last two rows expect the same result
    /// whatever gemOffered is.
    /// </summary>
    [Theory]
    [InlineData(true, true, "green", "green")]
    [InlineData(true, false, "green", "grey")]
    [InlineData(false, true, "grey", "untouched")]
    [InlineData(false, false, "grey", "untouched")]
    public void Opening_the_buy_panel_tints_the_offers_that_can_be_taken_now(bool videoReady, bool gemOffered, string coins, string gems)
    {
        using var game = new MenuWorld().Launch(ads: LocalAdMode.Finish);
        var buy = game.World.FindBehaviour<buyBoton>()!;
        game.Ads!.SetReady(AdPlacements.RewardedVideo, videoReady);
        // The flag starts as the opposite of what the service reports, so the check on it after
        // the presses passes only if opening the panel brings it up to date.
        aDSControl.instance!.listo = !videoReady;
        buy.dSBotones!.activar = gemOffered;
        buy.freeGemas!.GetComponent<Image>()!.Color = Untouched;

        game.Press("VerBots", "PulseBuy");

        Assert.True(buy.panelBuy!.ActiveSelf);
        Assert.Equal(videoReady, aDSControl.instance.listo);
        Assert.Equal(Colour(coins), buy.freeFichas!.GetComponent<Image>()!.Color);
        Assert.Equal(Colour(gems), buy.freeGemas.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void A_gem_taken_greys_its_offer_while_the_panel_stays_open_and_the_coins_stay_on_offer()
    {
        using var game = new MenuWorld().Launch(ads: LocalAdMode.Finish);
        var buy = game.World.FindBehaviour<buyBoton>()!;

        game.Press("VerBots", "PulseBuy", "VerVideoMasGemas");
        // The world stays suspended while the advert is on screen. The two frames after it closes
        // let the reward arrive and the open panel repaint its offers.
        game.Test.RunUntil(() => !game.World.Suspended, maxFrames: 2000, what: "the advert closing");
        game.Test.Frames(2);

        Assert.True(buy.panelBuy!.ActiveSelf);
        Assert.Equal(1, game.Store.diamantes);
        Assert.Equal(buyBoton.Grey, buy.freeGemas!.GetComponent<Image>()!.Color);
        Assert.Equal(buyBoton.Green, buy.freeFichas!.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void Closing_the_buy_panel_asks_once_for_the_interstitial()
    {
        using var game = new MenuWorld().Launch(ads: LocalAdMode.Finish);
        var buy = game.World.FindBehaviour<buyBoton>()!;

        game.Press("VerBots", "PulseBuy", "CerrarBuy");

        Assert.False(buy.panelBuy!.ActiveSelf);
        // The flag being down and the interstitial being the service's current advert are read
        // together: the request has gone through and is no longer pending.
        Assert.False(buy.dSBotones!.showImage);
        Assert.Equal(AdPlacements.Imagen, game.Ads!.Current?.PlacementId);
    }

    [Fact]
    public void The_privacy_link_opens_the_built_in_address_and_without_a_browser_only_logs()
    {
        using var game = new MenuWorld().Launch();
        var opened = new List<string>();
        // The recorder takes the browser's place, so the press leaves its address in the list and
        // opens nothing.
        game.World.Browser = new RecordingBrowser(opened);
        game.Press("Config", "AbrirUrl");
        Assert.Equal([BuildSettings.PrivacyUrl], opened);

        // With no browser the press has to write exactly one log line and leave the menu as the
        // active scene.
        game.World.Browser = null;
        var from = game.World.Log.Lines.Count;
        game.Press("AbrirUrl");
        Assert.Single(game.LogSince(from));
        Assert.Equal(SceneNames.MenuAll, game.World.Scenes.ActiveScene);
    }

    [Theory]
    [InlineData("SceneBannerTest", SceneNames.PruebaAdvertisement)]
    [InlineData("LoadSwipeScene", SceneNames.SwipeEsceneDebuger)]
    public void The_developer_links_wait_in_the_settings_panel_not_on_the_first_screen(string link, string scene)
    {
        using var game = new MenuWorld().Launch();
        Assert.Null(game.World.Ui.FindPressable(link));

        game.Press("Config");
        var button = game.World.Ui.FindPressable(link)!;
        // The link sits two levels below the settings panel, inside a container, so the panel is
        // its parent's parent.
        Assert.Same(game.World.FindBehaviour<urlAbrir>()!.bconfig, button.Transform.Parent!.Parent!.GameObject);
        game.Press(link);
        Assert.Equal(scene, game.World.Scenes.ActiveScene);
    }

    /// <summary>
    /// Attribute arguments must be constants, which a Vector4 cannot be, so the rows name their
    /// colours. A name not listed here falls through to Untouched, so a misspelt "green" would
    /// expect an unpainted image.
    /// </summary>
    private static Vector4 Colour(string name) => name switch
    {
        "green" => buyBoton.Green,
        "grey" => buyBoton.Grey,
        _ => Untouched,
    };

    private sealed class RecordingBrowser(List<string> opened) : IBrowser
    {
        public void OpenUrl(string url) => opened.Add(url);
    }
}
