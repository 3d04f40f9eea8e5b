/*
 * Checks that ArrowSwipes turns an arrow key into a one-finger swipe spread over two calls: Next
 * gives a Began touch at the centre, and the following call an Ended touch 150 away, with y
 * growing upwards. The key is passed in once, so the object itself carries the swipe from one call
 * to the next.
 */
using System.Numerics;
using Runner.Desktop.Input;
using Runner.Platform;

namespace Runner.Tests.Desktop.Input;

public class ArrowSwipesTests
{
    private static readonly Vector2 Centre = new(270, 480);

    [Theory]
    [InlineData(Key.Left, -150, 0)]
    [InlineData(Key.Right, 150, 0)]
    [InlineData(Key.Up, 0, 150)]
    [InlineData(Key.Down, 0, -150)]
    public void An_arrow_is_a_swipe_from_the_middle_that_ends_in_the_next_frame(Key key, float dx, float dy)
    {
        var arrows = new ArrowSwipes();

        Assert.True(arrows.Next(key, Centre, mouseHeld: false, out var began));
        Assert.True(arrows.Next(Key.None, Centre, mouseHeld: false, out var ended));
        Assert.False(arrows.Next(Key.None, Centre, mouseHeld: false, out _));

        Assert.Equal(new Touch(0, TouchPhase.Began, Centre, 1), began);
        Assert.Equal(new Touch(0, TouchPhase.Ended, Centre + new Vector2(dx, dy), 1), ended);
    }

    [Fact]
    public void An_arrow_waits_while_the_mouse_holds_the_finger_and_other_keys_are_no_swipe()
    {
        var arrows = new ArrowSwipes();

        // The refused arrow is not queued: with the mouse free again, the next call yields no
        // touch and Busy is false.
        Assert.False(arrows.Next(Key.Left, Centre, mouseHeld: true, out _));
        Assert.False(arrows.Next(Key.Space, Centre, mouseHeld: false, out _));
        Assert.False(arrows.Busy);
    }
}
