/*
 * Checks what RunKeys does with the Escape key and the window's focus during a level. Each test
 * passes the two inputs to Update by hand, then runs a frame before looking at the pause object
 * and the time scale. A time scale of 0 can mean a pause or the revive panel after a crash, and
 * Escape must tell them apart.
 */
using Runner.Desktop.Window;
using Runner.Tests.Support;

namespace Runner.Tests.Desktop.Window;

public class RunKeysTests
{
    [Fact]
    public void Losing_focus_pauses_a_run_and_only_the_player_resumes_it()
    {
        using var level = new LevelWorld();
        var keys = new RunKeys();
        var pause = level.World.Objects.First(o => o.Name == "pausador");
        level.Test.Frames(2);
        // Set before the pause so that the later check on score shows that pausing carries the
        // running score over.
        level.Store.scoreActual = 4;

        keys.Update(level.World, escapePressed: false, focused: false);
        level.Test.Frames(1);
        Assert.True(pause.ActiveSelf);
        Assert.Equal(0f, level.World.Time.TimeScale);
        Assert.Equal(4, level.Store.score);

        keys.Update(level.World, escapePressed: false, focused: true);
        // Half a minute's patience is not needed: thirty frames are enough to show that regained
        // focus leaves the run paused.
        level.Test.Frames(30);
        Assert.Equal(0f, level.World.Time.TimeScale);

        keys.Update(level.World, escapePressed: true, focused: true);
        level.Test.Frames(1);
        Assert.False(pause.ActiveSelf);
        Assert.Equal(1f, level.World.Time.TimeScale);

        keys.Update(level.World, escapePressed: true, focused: true);
        level.Test.Frames(1);
        Assert.True(pause.ActiveSelf);
    }

    [Fact]
    public void Escape_on_the_frozen_revive_panel_does_nothing()
    {
        using var level = new LevelWorld();
        var keys = new RunKeys();
        // Nobody steers, so the run is left to crash, which freezes time without opening the pause
        // object.
        level.Test.RunUntil(() => level.World.Time.TimeScale == 0f, maxFrames: 60 * 120, what: "the first crash");
        level.Test.Frames(1);

        keys.Update(level.World, escapePressed: true, focused: true);
        level.Test.Frames(1);

        Assert.Equal(0f, level.World.Time.TimeScale);
        Assert.False(level.World.Objects.First(o => o.Name == "pausador").ActiveSelf);
        Assert.True(level.World.Objects.First(o => o.Name == "reanudar").ActiveSelf);
    }
}
