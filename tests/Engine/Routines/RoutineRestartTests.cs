/*
 * Checks that StartRoutine can take a finished routine and run a new body in it, and that it
 * refuses one that is not free. Steps supplies bodies that write a line at each resume, so the
 * order in the shared list shows when each routine ran.
 */
using System.Collections;
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Routines;

public sealed class RoutineRestartTests
{
    [Fact]
    public void A_finished_routine_started_again_runs_its_new_body_after_those_already_running()
    {
        using var t = new TestWorld();
        var calls = new List<string>();
        var owner = t.World.CreateObject("owner").AddComponent(new Recorder { Calls = [], Label = "Owner" });
        var first = owner.StartRoutine(Steps(calls, "first", 1));
        t.Frames(2);
        Assert.True(first.CanStartAgain);

        owner.StartRoutine(Steps(calls, "other", 3));
        var again = owner.StartRoutine(Steps(calls, "again", 2), first);
        t.Frames(3);

        Assert.Same(first, again);
        // The reused routine was first started before "other", yet "again" follows it in each
        // round, so a restart joins at the back. "other" writes four lines over three frames: one
        // at its start, then one a frame.
        Assert.Equal(["first 0", "first 1", "other 0", "again 0", "other 1", "again 1", "other 2", "again 2", "other 3"], calls);
        Assert.True(again.IsDone);
    }

    [Theory]
    [InlineData("still running")]
    [InlineData("stopped but not yet let go")]
    [InlineData("owned by another behaviour")]
    public void Starting_again_a_routine_that_cannot_be_is_refused(string state)
    {
        using var t = new TestWorld();
        var owner = t.World.CreateObject("owner").AddComponent(new Recorder { Calls = [], Label = "Owner" });
        var other = t.World.CreateObject("other").AddComponent(new Recorder { Calls = [], Label = "Other" });
        // With no waits the routine is finished by the time it is reused, leaving the wrong owner
        // as the one reason to refuse it. Five waits keep it unfinished in the other cases.
        var routine = owner.StartRoutine(Steps([], "r", state == "owned by another behaviour" ? 0 : 5));
        t.Frames(1);
        if (state == "stopped but not yet let go")
        {
            // No frame is stepped after the stop, which is what keeps the routine from being let
            // go.
            owner.StopRoutine(routine);
        }

        var by = state == "owned by another behaviour" ? other : owner;
        Assert.Throws<InvalidOperationException>(() => by.StartRoutine(Steps([], "again", 1), routine));
    }

    private static IEnumerator Steps(List<string> calls, string name, int waits)
    {
        for (var i = 0; i < waits; i++)
        {
            calls.Add($"{name} {i}");
            yield return null;
        }

        calls.Add($"{name} {waits}");
    }
}
