using System.Numerics;
using Runner.Platform;

namespace Runner.Desktop.Bot;

/// <summary>
/// The bot's one finger: swipes and taps laid out over the next few polls, fed as touches like a
/// player's. It holds at most one gesture at a time, kept in a fixed buffer so playing costs nothing.
/// </summary>
internal sealed class BotFinger
{
    /// <summary>Far from the mouse's finger 0, so the two never read as one finger.</summary>
    public const int FingerId = 7;

    private const int MaxSteps = 4;
    private readonly Touch[] steps = new Touch[MaxSteps];
    private int next;
    private int count;

    public bool Busy => next < count;

    /// <summary>Down at <paramref name="from"/> in one poll, up at <paramref name="to"/> in the next: a quick flick.</summary>
    public void Swipe(Vector2 from, Vector2 to)
    {
        Reset();
        Add(new Touch(FingerId, TouchPhase.Began, from, 1));
        Add(new Touch(FingerId, TouchPhase.Ended, to, 1));
    }

    public void Tap(Vector2 at)
    {
        Reset();
        Add(new Touch(FingerId, TouchPhase.Began, at, 1));
        Add(new Touch(FingerId, TouchPhase.Ended, at, 1));
    }

    /// <summary>Two taps; the second one's count of 2 is what a double tap is read by.</summary>
    public void DoubleTap(Vector2 at)
    {
        Reset();
        Add(new Touch(FingerId, TouchPhase.Began, at, 1));
        Add(new Touch(FingerId, TouchPhase.Ended, at, 1));
        Add(new Touch(FingerId, TouchPhase.Began, at, 2));
        Add(new Touch(FingerId, TouchPhase.Ended, at, 2));
    }

    /// <summary>Feeds this poll's step, if a gesture is under way; true if it fed one.</summary>
    public bool Play(IInputFeed feed)
    {
        if (!Busy)
        {
            return false;
        }

        feed.AddTouch(steps[next++]);
        return true;
    }

    /// <summary>Drops a gesture half made; a finger still down is lifted off the screen.</summary>
    public void Cancel(IInputFeed? feed)
    {
        if (Busy && next > 0 && feed is not null)
        {
            var down = steps[next - 1];
            feed.AddTouch(down with { Phase = TouchPhase.Canceled });
        }

        Reset();
    }

    private void Reset()
    {
        next = 0;
        count = 0;
    }

    private void Add(Touch touch)
    {
        steps[count++] = touch;
    }
}
