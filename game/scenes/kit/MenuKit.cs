using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Scenes.Kit;

/// <summary>The menu's building blocks: panels, text and buttons in one look, laid out like <see cref="UiElement"/>.</summary>
internal static class MenuKit
{
    /// <summary>The strip at the top the counters and the menu button live in, clear of the banner above them.</summary>
    public const float TopBarHeight = 130f;

    public static readonly Vector4 PanelColour = UiStyle.Panel;
    public static readonly Vector4 Veil = UiStyle.Veil;

    /// <summary>Grey for an offer that cannot be taken now, as the menu's panels tint it.</summary>
    public static readonly Vector4 Unavailable = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Vector4 ButtonColour = UiStyle.Neutral;
    public static readonly Vector4 PlayColour = UiStyle.Go;
    public static readonly Vector4 BuyColour = UiStyle.Buy;
    public static readonly Vector4 QuietColour = UiStyle.Quiet;
    public static readonly Vector4 Muted = UiStyle.SoftText;
    public static readonly Vector4 TextColour = UiStyle.Text;
    public static readonly Vector4 Coin = UiStyle.Coin;
    public static readonly Vector4 Gem = UiStyle.Gem;

    public static GameObject Panel(World world, string name, Transform? parent, Vector2 anchor, Vector2 offset, Vector2 size, Vector4 colour)
    {
        var panel = UiElement.Create(world, name, parent, anchor, offset, size);
        UiStyle.Card(panel.AddComponent<Image>(), colour);
        return panel;
    }

    /// <summary>
    /// A panel over the screen below the counters: <paramref name="name"/> is a veil that dims what lies
    /// behind, and the returned card in the screen's middle holds the content. Switching the veil's object
    /// off hides the lot.
    /// </summary>
    public static (GameObject Veil, Transform Card) Modal(World world, string name, Vector2 size, string title)
    {
        // The veil covers the whole window below the top bar, whatever the window's shape.
        var veil = UiElement.Create(world, name, null, new Vector2(0.5f, 0f), Vector2.Zero, Vector2.Zero);
        UiElement.Stretch(veil);
        veil.GetComponent<RectTransform>()!.Size = new Vector2(0f, -TopBarHeight);
        var veilImage = veil.AddComponent<Image>();
        veilImage.Color = Veil;
        veilImage.BlocksTouches = true;
        var aboveMiddle = (TopBarHeight / 2f) + 40f;
        var card = Panel(world, "tarjeta", veil.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, aboveMiddle), size, PanelColour);
        Text(world, "titulo", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -20f), new Vector2(size.X - 40f, 50f), title, 36f);
        return (veil, card.Transform);
    }

    public static Label Text(World world, string name, Transform? parent, Vector2 anchor, Vector2 offset, Vector2 size, string text, float fontSize, TextAlign align = TextAlign.Center)
    {
        var label = UiElement.Create(world, name, parent, anchor, offset, size).AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Align = align;
        label.Color = TextColour;
        label.Outline = parent is null;
        return label;
    }

    /// <summary>A button whose object carries <paramref name="name"/>, the operation it calls, so a script can press it by that name.</summary>
    public static GameObject Button(World world, string name, Transform? parent, Vector2 anchor, Vector2 offset, Vector2 size, Vector4 colour, string text, float fontSize, Action onClick, UiIcon icon = UiIcon.None) =>
        UiStyle.Button(world, name, parent, anchor, offset, size, colour, text, fontSize, onClick, icon);
}
