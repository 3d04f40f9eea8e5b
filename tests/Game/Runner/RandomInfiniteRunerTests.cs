/*
 * Drives a randomInfiniteRuner with Q presses in a seeded TestWorld and checks what it places and
 * where. Three templates log their index and the object they made into one shared list, which the
 * assertions read after the run.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Game.RunnerCore;
using Runner.Platform;
using Runner.Tests.Support;

namespace Runner.Tests.Game.RunnerCore;

public class RandomInfiniteRunerTests
{
    [Fact]
    public void Q_drops_one_random_template_where_the_generator_stands()
    {
        using var t = new TestWorld(seed: 2);
        var placed = new List<(int Index, GameObject Copy)>();
        var generator = t.World.CreateObject("generador viejo");
        generator.Transform.Position = new Vector3(0f, 0f, 210f);
        generator.Transform.SetLocalEuler(0f, 90f, 0f);
        var old = generator.AddComponent<randomInfiniteRuner>();
        old.obj = [.. Enumerable.Range(0, 3).Select(i => (Template)(w =>
        {
            var copy = w.CreateObject("modulo " + i);
            placed.Add((i, copy));
            return copy;
        }))];

        // Frames without a key come first, so start-up or passing time alone is shown to place
        // nothing.
        t.Frames(5);
        Assert.Empty(placed);

        for (var i = 0; i < 30; i++)
        {
            t.Input.Press(Key.Q, t.Input.Frame);
            t.Frames(2);
        }

        Assert.Equal(30, placed.Count);
        Assert.Equal([0, 1, 2], placed.Select(p => p.Index).Distinct().Order());
        Assert.All(placed, p => Assert.Equal(new Vector3(0f, 0f, 210f), p.Copy.Transform.Position));
        // The generator is turned 90° about y, yet the copies must come out unrotated: its
        // position is taken over, its rotation is not.
        Assert.All(placed, p => Assert.Equal(Quaternion.Identity, p.Copy.Transform.Rotation));
    }
}
