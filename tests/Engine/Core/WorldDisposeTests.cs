/*
 * Checks that disposing a world destroys what it holds, ends its routines and makes further steps
 * throw.
 */
using System.Collections;
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Core;

public sealed class WorldDisposeTests
{
    [Fact]
    public void A_disposed_world_marks_every_object_destroyed_and_refuses_more_frames()
    {
        // Not a using declaration, because the disposal is the act under test and the world is
        // examined after it.
        var t = new TestWorld();
        var parent = t.World.CreateObject("parent");
        var child = t.World.CreateObject("child", parent.Transform);
        var sleeper = t.World.CreateObject("sleeper");
        // An inactive object takes no part in frames, yet disposal must reach it too.
        sleeper.SetActive(false);
        var r = child.AddComponent(new Recorder());
        var routine = r.StartRoutine(Forever());
        t.Frames(2);

        t.Dispose();

        Assert.True(t.World.IsDisposed);
        Assert.All(new[] { parent, child, sleeper }, o => Assert.True(o.IsDestroyed, o.Name));
        Assert.True(r.IsDestroyed);
        Assert.True(routine.IsDone);
        Assert.Throws<ObjectDisposedException>(() => t.World.Step(TestWorld.FrameDelta));
    }

    /// <summary>
    /// Has no end of its own, so the routine can be done only because the world was disposed.
    /// </summary>
    private static IEnumerator Forever()
    {
        while (true)
        {
            yield return null;
        }
    }
}
