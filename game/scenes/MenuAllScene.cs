using System.Globalization;
using System.Numerics;
using Runner.Engine;
using Runner.Game.Progress;
using Runner.Game.Runflow;
using Runner.Game.Scenes.Kit;

namespace Runner.Game.Scenes;

/// <summary>
/// The main menu: the preview runner turning on its stage in front of the road, the coin total and gems,
/// the skin shop on the first screen with the progress store beside it, the play button, and the menu,
/// buy and settings panels.
/// </summary>
public static class MenuAllScene
{
    public const string Name = SceneNames.MenuAll;

    public static void Build(World world)
    {
        var previewParts = MenuBackdrop.Build(world);

        var title = MenuKit.Text(world, "titulo", null, new Vector2(0.5f, 1f), new Vector2(0f, -130f), new Vector2(480f, 70f), "LANE RUNNER", 50f);
        UiStyle.OverView(title, MenuKit.Coin);

        var store = ProgressStoreTemplate.Build(world);
        var shop = ShopCounter.Build(world, previewParts);
        store.cambiartextura = shop;
        // The top bar's counters stay on screen; the displays the menu panel brings and takes away with it
        // are the panel's own, showing the same numbers.
        var (_, scoreT) = Display(world, "monedas", null, new Vector2(0f, 1f), new Vector2(20f, -64f), 150f, UiIcon.Coin, MenuKit.Coin);
        var (_, diamantT) = Display(world, "gemas", null, new Vector2(0f, 1f), new Vector2(180f, -64f), 104f, UiIcon.Gem, MenuKit.Gem);

        // Back in the menu, this scene's copy of the store removes itself: the kept store takes over the
        // new displays, or it would go on writing to the first menu's, which went with that scene.
        var shown = world.Registry.Live<mDatos>() ?? store;
        shown.scoreT = scoreT;
        shown.diamantT = diamantT;
        shown.cambiartextura = shop;
        scoreT.Text = shown.score.ToString(CultureInfo.InvariantCulture);
        diamantT.Text = shown.diamantes.ToString(CultureInfo.InvariantCulture);

        var botones = world.CreateObject("Botones").AddComponent<Botones>();
        MenuKit.Button(world, nameof(Botones.Inicio), null, new Vector2(0.5f, 0f), new Vector2(0f, 76f), new Vector2(280f, 84f), MenuKit.PlayColour, "JUGAR", 44f, botones.Inicio, UiIcon.Play);

        DailyRoadButton.Add(world, botones);
        LastRunButton.Add(world, shop.GetComponent<ShopMessage>());
        var banner = MenuAllAds.Build(world);

        var (menu, menuCard) = MenuPanels.BuildMenu(world);
        var centre = new Vector2(0.5f, 0.5f);
        var (fichas, cardCoins) = Display(world, "fichas", menuCard.Transform, centre, new Vector2(-80f, -40f), 150f, UiIcon.Coin, MenuKit.Coin);
        var (dimantes, cardGems) = Display(world, "dimantes", menuCard.Transform, centre, new Vector2(95f, -40f), 120f, UiIcon.Gem, MenuKit.Gem);
        Mirror(fichas, scoreT, cardCoins);
        Mirror(dimantes, diamantT, cardGems);
        shown.fichas = fichas;
        shown.dimantes = dimantes;
        MenuPanels.BuildBuy(world, menuCard);
        MenuPanels.BuildSettings(world, menu, banner);
    }

    private static void Mirror(GameObject holder, Label source, Label target)
    {
        var mirror = holder.AddComponent<LabelMirror>();
        (mirror.source, mirror.target) = (source, target);
    }

    /// <summary>A counter, with the label that shows its number.</summary>
    private static (GameObject Panel, Label Number) Display(World world, string name, Transform? parent, Vector2 anchor, Vector2 offset, float width, UiIcon icon, Vector4 colour)
    {
        var panel = MenuKit.Panel(world, name, parent, anchor, offset, new Vector2(width, 52f), MenuKit.PanelColour);
        var mark = UiElement.Create(world, "icono", panel.Transform, new Vector2(0f, 0.5f), new Vector2(8f, 0f), new Vector2(36f, 36f)).AddComponent<Image>();
        mark.Icon = icon;
        mark.Color = colour;
        var number = MenuKit.Text(world, "numero", panel.Transform, new Vector2(1f, 0.5f), new Vector2(-10f, 0f), new Vector2(width - 56f, 52f), "0", 28f, TextAlign.Right);
        return (panel, number);
    }
}
