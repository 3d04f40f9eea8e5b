/*
 * Feeds a touch through AddKeyTouch while a 540 by 960 button exists, and checks that the game's
 * input sees it but the button never clicks. The nested KeyFeed stands as the world's input
 * backend and hands over whatever touch the test last put in Next.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Platform;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Ui;

public sealed class KeyTouchRoutingTests
{
    [Fact]
    public void A_touch_made_from_keys_passes_over_a_button_to_the_game()
    {
        using var t = new TestWorld();
        var button = t.World.CreateObject("button");
        button.AddComponent<RectTransform>().Size = new Vector2(540, 960);
        var clicks = 0;
        button.AddComponent<Button>().OnClick.AddListener(() => clicks++);
        var feed = new KeyFeed();
        t.World.InputBackend = feed;

        feed.Next = new Touch(0, TouchPhase.Began, new Vector2(270, 480), 1);
        t.Frames(1);
        Assert.Equal(1, t.World.Input.TouchCount);

        feed.Next = new Touch(0, TouchPhase.Ended, new Vector2(420, 480), 1);
        t.Frames(1);
        Assert.Equal(1, t.World.Input.TouchCount);
        Assert.Equal(0, clicks);
    }

    private sealed class KeyFeed : IInputBackend
    {
        public Touch? Next { get; set; }

        public void Poll(IInputFeed feed, float unscaledDelta)
        {
            if (Next is { } touch)
            {
                feed.AddKeyTouch(touch);
                // Cleared once handed over, so one assignment gives one touch; otherwise the Began
                // would be fed again on every poll.
                Next = null;
            }
        }
    }
}
