using System.Globalization;
using System.Numerics;
using Runner.Engine;
using Runner.Game.Progress;
using Runner.Game.Runflow;
using Runner.Game.Scenes.Kit;

namespace Runner.Game.Scenes;

/// <summary>
/// The main menu as far as it is built: the progress store with its coin and gem displays, and the
/// button that starts a run. The shop and the menu's panels join it later.
/// </summary>
public static class MenuAllScene
{
    public const string Name = SceneNames.MenuAll;

    private static readonly Vector4 Coin = new(0.95f, 0.75f, 0.15f, 1f);
    private static readonly Vector4 Gem = new(0.2f, 0.8f, 0.9f, 1f);
    private static readonly Vector4 Play = new(0.2f, 0.7f, 0.3f, 1f);

    public static void Build(World world)
    {
        var camera = world.CreateObject("Main Camera");
        camera.AddComponent<Camera>();

        var title = UiElement.Create(world, "title", null, new Vector2(0.5f, 1f), new Vector2(0f, -120f), new Vector2(480f, 80f));
        var titleText = title.AddComponent<Label>();
        titleText.Text = "Lane Runner";
        titleText.FontSize = 52f;

        var store = ProgressStoreTemplate.Build(world);
        var (fichas, scoreT) = Display(world, "fichas", new Vector2(20f, -20f), Coin);
        var (dimantes, diamantT) = Display(world, "dimantes", new Vector2(200f, -20f), Gem);

        // Back in the menu, this scene's copy of the store removes itself: the kept store takes over the
        // new displays, or it would go on writing to the first menu's, which went with that scene.
        var shown = mDatos.misDados is { IsDestroyed: false } kept ? kept : store;
        shown.fichas = fichas;
        shown.scoreT = scoreT;
        shown.dimantes = dimantes;
        shown.diamantT = diamantT;
        scoreT.Text = shown.score.ToString(CultureInfo.InvariantCulture);
        diamantT.Text = shown.diamantes.ToString(CultureInfo.InvariantCulture);

        var botones = world.CreateObject("Botones").AddComponent<Botones>();
        var play = UiElement.Create(world, nameof(Botones.Inicio), null, new Vector2(0.5f, 0f), new Vector2(0f, 160f), new Vector2(300f, 90f));
        play.AddComponent<Image>().Color = Play;
        var playText = UiElement.Create(world, "texto", play.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(300f, 90f));
        playText.AddComponent<Label>().Text = "Jugar";
        play.AddComponent<Button>().OnClick.AddListener(botones.Inicio);
        MenuAllAds.Build(world);

        SwipeBenchLink.Add(world);
    }

    /// <summary>A panel at the top left of the screen, with the label that shows its number.</summary>
    private static (GameObject Panel, Label Number) Display(World world, string name, Vector2 offset, Vector4 colour)
    {
        var panel = UiElement.Create(world, name, null, new Vector2(0f, 1f), offset, new Vector2(160f, 60f));
        panel.AddComponent<Image>().Color = new Vector4(0f, 0f, 0f, 0.5f);
        var mark = UiElement.Create(world, "icono", panel.Transform, new Vector2(0f, 0.5f), new Vector2(30f, 0f), new Vector2(36f, 36f));
        mark.AddComponent<Image>().Color = colour;
        var text = UiElement.Create(world, "numero", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(20f, 0f), new Vector2(110f, 60f));
        return (panel, text.AddComponent<Label>());
    }
}
