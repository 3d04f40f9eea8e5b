using System.Numerics;
using Runner.Engine;
using Runner.Game.Ads;

namespace Runner.Game.Scenes.Kit;

/// <summary>The advert pieces scenes share: the manager with the banner control, and a plain advert button.</summary>
internal static class AdvertKit
{
    public static readonly Vector4 Plain = UiStyle.Neutral;

    /// <summary>The advert manager; a copy when one already lives, which removes itself.</summary>
    public static void Manager(World world) => world.CreateObject(nameof(aDSControl)).AddComponent<aDSControl>();

    /// <summary>The banner control, which shows the banner as the scene starts.</summary>
    public static ActivarBanner Banner(World world) => world.CreateObject(nameof(ActivarBanner)).AddComponent<ActivarBanner>();

    /// <summary>
    /// Shows a button of ours in the advert's colour while its placement is ready and greys it while not, so a
    /// player can see there is no advert to offer; its caption keeps to whichever ink reads on the face.
    /// </summary>
    public static void TintByReadiness(World world, GameObject button, string placement)
    {
        var tint = button.AddComponent<ButtonTint>();
        tint.image = button.GetComponent<Image>();
        tint.usable = () => world.Ads?.IsReady(placement) ?? false;
        tint.green = UiStyle.Advert;
        tint.caption = UiStyle.CaptionOf(button);
        tint.icon = button.Transform.Find("icono")?.GameObject.GetComponent<Image>();
    }

    /// <summary>A button whose object is named after the operation it calls.</summary>
    public static GameObject Button(World world, Transform? parent, string operation, string text, Action call, Vector2 anchor, Vector2 offset, Vector2 size, Vector4 colour, UiIcon icon = UiIcon.None) =>
        UiStyle.Button(world, operation, parent, anchor, offset, size, colour, text, MathF.Min(26f, size.Y * 0.45f), call, icon);
}
