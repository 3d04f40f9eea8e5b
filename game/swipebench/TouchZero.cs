using System.Numerics;
using Runner.Engine;
using Runner.Platform;

namespace Runner.Game.Swipebench;

/// <summary>The first finger's swipe as the cone detectors read it: where it began and where it lifted.</summary>
internal static class TouchZero
{
    /// <summary>
    /// Stores the start on the frame touch 0 begins; on the frame it ends stores the end and the swipe
    /// vector and returns true. A cancelled touch never ends a swipe.
    /// </summary>
    public static bool Capture(InputState input, ref Vector2 firstPressPos, ref Vector2 secondPressPos, ref Vector2 currentSwipe)
    {
        var touch = input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            firstPressPos = touch.Position;
        }

        if (touch.Phase != TouchPhase.Ended)
        {
            return false;
        }

        secondPressPos = touch.Position;
        currentSwipe = secondPressPos - firstPressPos;
        return true;
    }
}
