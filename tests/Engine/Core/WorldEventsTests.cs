/*
 * Drives one world's events through a single run and compares everything heard with one expected
 * list. Each subscription names a behaviour as its owner, and destroying the owner's object ends
 * it. The type of the raised value picks the listeners, so the int and string subscriptions stay
 * apart.
 */
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Core;

/// <summary>World events: heard at once, in the order listeners began, never by a destroyed listener, and only in their own world.</summary>
public sealed class WorldEventsTests
{
    [Fact]
    public void Listeners_hear_in_order_inside_the_raise_a_destroyed_one_no_longer_hears_and_one_added_while_raising_hears_the_next()
    {
        using var t = new TestWorld();
        using var other = new TestWorld();
        var heard = new List<string>();
        var first = t.World.CreateObject("first").AddComponent<Listener>();
        var second = t.World.CreateObject("second").AddComponent<Listener>();
        var late = t.World.CreateObject("late").AddComponent<Listener>();
        t.World.Events.Listen<int>(first, n => heard.Add($"first {n}"));
        t.World.Events.Listen<int>(second, n =>
        {
            heard.Add($"second {n}");
            // The guard makes late subscribe just once, during the first raise; the missing "late
            // 1" shows that the raise under way does not include it.
            if (n == 1)
            {
                t.World.Events.Listen<int>(late, m => heard.Add($"late {m}"));
            }
        });
        t.World.Events.Listen<string>(first, s => heard.Add($"text {s}"));

        t.World.Events.Raise(1);
        // Its place after both notes shows that Raise returns only when the listeners have run.
        heard.Add("after 1");
        // No frame runs after this, so the listener must fall silent at once.
        t.World.Destroy(first.GameObject);
        t.World.Events.Raise(2);
        // The only string listener belongs to the destroyed object, so nothing is added.
        t.World.Events.Raise("x");
        other.World.Events.Raise(3);

        Assert.Equal(["first 1", "second 1", "after 1", "second 2", "late 2"], heard);
    }

    private sealed class Listener : Behaviour
    {
    }
}
