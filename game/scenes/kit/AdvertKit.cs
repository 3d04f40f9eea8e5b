using System.Numerics;
using Runner.Engine;
using Runner.Game.Ads;

namespace Runner.Game.Scenes.Kit;

/// <summary>The advert pieces scenes share: the manager with the banner control, and a plain advert button.</summary>
internal static class AdvertKit
{
    public static readonly Vector4 Ink = new(0.05f, 0.05f, 0.08f, 1f);
    public static readonly Vector4 Plain = new(0.25f, 0.45f, 0.85f, 1f);

    /// <summary>The advert manager; a copy when one already lives, which removes itself.</summary>
    public static void Manager(World world) => world.CreateObject(nameof(aDSControl)).AddComponent<aDSControl>();

    /// <summary>The banner control, which shows the banner as the scene starts.</summary>
    public static ActivarBanner Banner(World world) => world.CreateObject(nameof(ActivarBanner)).AddComponent<ActivarBanner>();

    /// <summary>Greys a button while its placement is not ready, so a player can see there is no advert to offer.</summary>
    public static void TintByReadiness(World world, GameObject button, string placement)
    {
        var tint = button.AddComponent<ButtonTint>();
        tint.image = button.GetComponent<Image>();
        tint.usable = () => world.Ads?.IsReady(placement) ?? false;
    }

    /// <summary>A button whose object is named after the operation it calls.</summary>
    public static GameObject Button(World world, Transform? parent, string operation, string text, Action call, Vector2 anchor, Vector2 offset, Vector2 size, Vector4 colour)
    {
        var button = UiElement.Create(world, operation, parent, anchor, offset, size);
        button.AddComponent<Image>().Color = colour;
        button.AddComponent<Button>().OnClick.AddListener(call);
        var label = UiElement.Create(world, "texto", button.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, size).AddComponent<Label>();
        label.Text = text;
        label.FontSize = MathF.Min(26f, size.Y * 0.45f);
        label.Color = Ink;
        return button;
    }
}
