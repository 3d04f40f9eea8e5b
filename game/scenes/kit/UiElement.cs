using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Scenes.Kit;

/// <summary>Lays out a UI element on the canvas: pinned by the same point of itself and of its parent (or the screen).</summary>
internal static class UiElement
{
    public static GameObject Create(World world, string name, Transform? parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var element = world.CreateObject(name, parent);
        var rect = element.AddComponent<RectTransform>();
        rect.Anchor = anchor;
        rect.Pivot = anchor;
        rect.Offset = offset;
        rect.Size = size;
        return element;
    }

    /// <summary>Makes an element cover its whole parent (or the whole screen), whatever the window's shape.</summary>
    public static void Stretch(GameObject element)
    {
        var rect = element.GetComponent<RectTransform>()!;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.Size = Vector2.Zero;
    }
}
