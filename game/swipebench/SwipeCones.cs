using System.Numerics;

namespace Runner.Game.Swipebench;

/// <summary>The four direction cones on a unit swipe vector: less than 30° either side of each axis, strictly.</summary>
internal static class SwipeCones
{
    /// <summary>A unit vector, or zero for a vector too short to have a direction.</summary>
    public static Vector2 Normalise(Vector2 v)
    {
        var length = v.Length();
        return length > 1e-5f ? v / length : Vector2.Zero;
    }

    public static bool IsUp(Vector2 v) => v.Y > 0f && v.X > -0.5f && v.X < 0.5f;

    public static bool IsDown(Vector2 v) => v.Y < 0f && v.X > -0.5f && v.X < 0.5f;

    public static bool IsLeft(Vector2 v) => v.X < 0f && v.Y > -0.5f && v.Y < 0.5f;

    public static bool IsRight(Vector2 v) => v.X > 0f && v.Y > -0.5f && v.Y < 0.5f;

    /// <summary>The first cone that holds the unit vector, tried up, down, left, right; None between the cones.</summary>
    public static Swipe First(Vector2 v) =>
        IsUp(v) ? Swipe.Up : IsDown(v) ? Swipe.Down : IsLeft(v) ? Swipe.Left : IsRight(v) ? Swipe.Right : Swipe.None;
}
