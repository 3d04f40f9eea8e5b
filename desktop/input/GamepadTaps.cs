using System.Numerics;
using Runner.Platform;

namespace Runner.Desktop.Input;

/// <summary>
/// Plays the gamepad's tap button as a phone's double tap in the middle of the window: two taps a
/// frame apart, the second counting 2, as a script's double tap is. It waits while finger 0 is busy
/// with the mouse or an arrow swipe.
/// </summary>
internal sealed class GamepadTaps
{
    private int step = -1;
    private bool waiting;

    public bool Busy => step >= 0;

    /// <summary>One frame: whether a double tap was asked for, the middle of the window, whether finger 0 is taken. False when no touch goes out.</summary>
    public bool Next(bool start, Vector2 centre, bool fingerBusy, out Touch touch)
    {
        waiting |= start;
        if (step < 0 && waiting && !fingerBusy)
        {
            waiting = false;
            step = 0;
        }

        if (step < 0)
        {
            touch = default;
            return false;
        }

        touch = step switch
        {
            0 => new Touch(MouseTouchTracker.Finger, TouchPhase.Began, centre, 1),
            1 => new Touch(MouseTouchTracker.Finger, TouchPhase.Ended, centre, 1),
            2 => new Touch(MouseTouchTracker.Finger, TouchPhase.Began, centre, 2),
            _ => new Touch(MouseTouchTracker.Finger, TouchPhase.Ended, centre, 2),
        };
        step = step == 3 ? -1 : step + 1;
        return true;
    }
}
