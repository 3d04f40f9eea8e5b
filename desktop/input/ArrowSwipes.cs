using System.Numerics;
using Runner.Engine;
using Runner.Platform;

namespace Runner.Desktop.Input;

/// <summary>
/// Plays an arrow key as the swipe a phone player would make: the finger goes down in the middle of
/// the window in the frame of the press and lifts a named script swipe's length away in that direction in the next.
/// It waits while the mouse holds finger 0, so a real drag is never cut in two.
/// </summary>
internal sealed class ArrowSwipes
{
    public const float Length = InputScript.NamedSwipeLength;

    private Touch? pendingEnd;

    public bool Busy => pendingEnd is not null;

    /// <summary>
    /// One frame: the arrow pressed this frame (if any), the middle of the window and whether the mouse
    /// holds finger 0. Returns false when no key touch goes out this frame.
    /// </summary>
    public bool Next(Key pressed, Vector2 centre, bool mouseHeld, out Touch touch)
    {
        if (pendingEnd is { } end)
        {
            pendingEnd = null;
            touch = end;
            return true;
        }

        var direction = pressed switch
        {
            Key.Left => -Vector2.UnitX,
            Key.Right => Vector2.UnitX,
            Key.Up => Vector2.UnitY,
            Key.Down => -Vector2.UnitY,
            _ => Vector2.Zero,
        };
        if (direction == Vector2.Zero || mouseHeld)
        {
            touch = default;
            return false;
        }

        pendingEnd = new Touch(MouseTouchTracker.Finger, TouchPhase.Ended, centre + (direction * Length), 1);
        touch = new Touch(MouseTouchTracker.Finger, TouchPhase.Began, centre, 1);
        return true;
    }
}
