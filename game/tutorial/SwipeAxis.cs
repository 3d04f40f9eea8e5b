using System.Numerics;

namespace Runner.Game.Tutorial;

/// <summary>
/// Which way a unit swipe points. A cross component must stay strictly inside ±0.5, so a swipe has to be
/// less than 30° off its axis; one exactly 30° off is nobody's.
/// </summary>
internal static class SwipeAxis
{
    private const float Cross = 0.5f;

    public static bool Left(Vector2 d) => d.X < 0f && Within(d.Y);

    public static bool Right(Vector2 d) => d.X > 0f && Within(d.Y);

    public static bool Up(Vector2 d) => d.Y > 0f && Within(d.X);

    public static bool Down(Vector2 d) => d.Y < 0f && Within(d.X);

    private static bool Within(float cross) => cross > -Cross && cross < Cross;
}
