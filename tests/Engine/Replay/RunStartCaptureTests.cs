/*
 * Checks that RunStartCapture.Take and Restore carry a world's state at the start of a run into
 * another world: its clock, its random sequence and the simple field values of objects kept across
 * scene loads. Keeper builds the same small object in both worlds so that values have somewhere to
 * land. The second test feeds Restore hand-written values and checks that they are limited before
 * they reach the progress store.
 */
using Runner.Engine;
using Runner.Game.Progress;
using Runner.Game.Scenes.Kit;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Replay;

// The store made here is a process-wide singleton.
public sealed class RunStartCaptureTests
{
    [Fact]
    public void A_worlds_start_of_run_put_into_a_fresh_world_gives_the_same_clock_draws_and_kept_values_and_nothing_else()
    {
        using var live = new TestWorld(seed: 5);
        var kept = Keeper(live.World);
        // Frames at two time scales and eleven extra draws move the clock and the random sequence
        // well away from those of a new world, so a Restore that did nothing would be noticed.
        live.Frames(37);
        live.World.Time.TimeScale = 0.5f;
        live.Frames(3);
        for (var i = 0; i < 11; i++)
        {
            live.World.Random.Range(0, 7);
        }

        (kept.count, kept.on, kept.speed, kept.phase, kept.name) = (12, true, 2.5f, TouchPhaseLike.Ended, "live");
        Keeper(live.World, "not kept", keep: false).count = 99;
        var state = RunStartCapture.Take(live.World, "Menu");

        using var replay = new TestWorld(seed: 5);
        var fresh = Keeper(replay.World);
        // It has the same name as the live object whose count is 99, but neither is kept across
        // loads, so its count must stay 0.
        var loose = Keeper(replay.World, "not kept", keep: false);

        Assert.True(RunStartCapture.Restore(replay.World, state));
        Assert.Equal((12, true, 2.5f, TouchPhaseLike.Ended), (fresh.count, fresh.on, fresh.speed, fresh.phase));
        // The name stays "fresh" because captured values are doubles, which a string field does
        // not fit.
        Assert.Equal(("fresh", 0), (fresh.name, loose.count));
        Assert.Equal(live.World.Time.State, replay.World.Time.State);
        // One draw is taken from each world, so the two sequences stay level for the frames that
        // follow.
        Assert.Equal(live.World.Random.Range(0, 1000), replay.World.Random.Range(0, 1000));
        live.Frames(5);
        replay.Frames(5);
        Assert.Equal(live.World.Time.State, replay.World.Time.State);
    }

    [Theory]
    [InlineData("mDatos/mDatos/skinEnUso", 99, 4)]
    [InlineData("mDatos/mDatos/skinEnUso", -3, 0)]
    [InlineData("mDatos/mDatos/score", -50, 0)]
    [InlineData("mDatos/mDatos/score", 1e300, int.MaxValue)]
    public void A_replays_values_for_the_store_are_held_to_the_ranges_a_save_file_is(string where, double value, int expected)
    {
        using var t = new TestWorld();
        var store = ProgressStoreTemplate.Build(t.World);
        t.Frames(1);

        // A value is addressed by a path ending in the field's name. A skin of 99 becomes 4 and -3
        // becomes 0, while a score of 1e300 stops at int.MaxValue instead of overflowing. The
        // number given for namePath must leave that string as it was.
        RunStartCapture.Restore(t.World, new RunStartState { BootScene = "Menu", Values = new Dictionary<string, double> { [where] = value, ["mDatos/mDatos/namePath"] = 1 } });

        Assert.Equal(expected, where.EndsWith("skinEnUso", StringComparison.Ordinal) ? store.skinEnUso : store.score);
        Assert.Equal(mDatos.SaveFileName, store.namePath);
    }

    private static Kept Keeper(World world, string name = "keeper", bool keep = true)
    {
        var holder = world.CreateObject(name);
        if (keep)
        {
            // This mark is what makes the object's fields part of the captured state; the test's
            // loose objects go without it.
            world.DontDestroyOnLoad(holder);
        }

        var kept = holder.AddComponent<Kept>();
        kept.name = "fresh";
        return kept;
    }

    public enum TouchPhaseLike
    {
        Began,
        Ended,
    }

    private sealed class Kept : Behaviour
    {
#pragma warning disable IDE1006 // the game's own behaviours name their fields this way
        public int count;
        public bool on;
        public float speed;
        public TouchPhaseLike phase;
        public string name = string.Empty;
#pragma warning restore IDE1006
    }
}
