using System.Numerics;
using Runner.Engine;
using Runner.Game.Powerup;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// The power-up button's face, for the run and for the lesson's copy alike: a dark disc, over it the
/// style's tint, the meter as a ring round a bolt, and the label under the bolt, inside the ring, so the
/// fill never covers it.
/// </summary>
internal static class PowerFace
{
    public const float Ring = 13f;
    private static readonly Vector4 Track = new(1f, 1f, 1f, 0.16f);

    /// <returns>The button's object, its tinted image (the style's tint) and its meter.</returns>
    public static (GameObject Root, Image Tint, Image Meter) Build(World world, string name, Transform? parent, Vector2 anchor, Vector2 offset, float size)
    {
        var root = UiElement.Create(world, name, parent, anchor, offset, new Vector2(size, size));
        var disc = root.AddComponent<Image>();
        disc.Color = UiStyle.Panel;
        disc.Corner = size * 0.5f;

        var centre = new Vector2(0.5f, 0.5f);
        var tint = UiElement.Create(world, "boton", root.Transform, centre, Vector2.Zero, new Vector2(size, size)).AddComponent<Image>();
        tint.Color = trucos.CyanTint;
        tint.Corner = size * 0.5f;

        var track = UiElement.Create(world, "pista", root.Transform, centre, Vector2.Zero, new Vector2(size, size)).AddComponent<Image>();
        track.Color = Track;
        track.FillMethod = FillMethod.Radial;
        track.Ring = Ring;

        var meter = UiElement.Create(world, "imageFill", root.Transform, centre, Vector2.Zero, new Vector2(size, size)).AddComponent<Image>();
        meter.Color = trucos.Cyan;
        meter.FillMethod = FillMethod.Radial;
        meter.Ring = Ring;
        meter.FillAmount = 0f;

        var bolt = UiElement.Create(world, "icono", root.Transform, centre, new Vector2(0f, size * 0.1f), new Vector2(size * 0.36f, size * 0.36f)).AddComponent<Image>();
        bolt.Icon = UiIcon.Bolt;
        bolt.Color = UiStyle.Coin;
        var label = RunUi.Text(world, root.Transform, "texto", "TOCA x2", size * 0.16f, new Vector2(0f, -size * 0.2f), new Vector2(size - (3f * Ring), size * 0.22f));
        UiStyle.OverView(label);
        return (root, tint, meter);
    }
}
