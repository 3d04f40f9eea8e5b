using System.Numerics;
using Runner.Platform;

namespace Runner.Game.Swipebench;

/// <summary>
/// The bearing detectors' reading of a touch, and their four sectors. Every finger writes the same
/// start, latest position and travel, so a new touch measures against what the last one left behind.
/// </summary>
internal static class SwipeBearing
{
    public const float MinTravel = 40f;

    private const float Degrees = 57.29578f;

    /// <summary>Follows one touch; true on the frame it ends, with <paramref name="angle"/> set (0 up, 90 right).</summary>
    public static bool Track(Touch touch, ref Vector2 fp, ref Vector2 lp, ref float swipeDistanceX, ref float swipeDistanceY, ref float angle)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                fp = touch.Position;
                lp = touch.Position;
                return false;
            case TouchPhase.Moved:
                lp = touch.Position;
                swipeDistanceX = MathF.Abs(lp.X - fp.X);
                swipeDistanceY = MathF.Abs(lp.Y - fp.Y);
                return false;
            case TouchPhase.Ended:
                // Measured to the last move, not to the lift: a flick's final stretch is not counted.
                angle = MathF.Atan2(lp.X - fp.X, lp.Y - fp.Y) * Degrees;
                return true;
            default:
                return false;
        }
    }

    public static bool IsRight(float angle, float swipeDistanceX) => angle > 60f && angle < 120f && swipeDistanceX > MinTravel;

    public static bool IsLeft(float angle, float swipeDistanceX) => angle > -120f && angle < -60f && swipeDistanceX > MinTravel;

    public static bool IsUp(float angle, float swipeDistanceY) => angle > -30f && angle < 30f && swipeDistanceY > MinTravel;

    public static bool IsDown(float angle, float swipeDistanceY) => (angle > 150f || angle < -150f) && swipeDistanceY > MinTravel;
}
