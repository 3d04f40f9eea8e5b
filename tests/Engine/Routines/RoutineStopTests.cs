/*
 * Checks that a stopped routine never resumes, whichever way it is stopped, and that unrelated
 * routines carry on. Tick notes its name in each frame it is resumed, so the last frame noted
 * shows when a routine stopped.
 */
using System.Collections;
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Routines;

public sealed class RoutineStopTests
{
    [Theory]
    [InlineData("by itself", 5)]
    [InlineData("by StopAllRoutines of its behaviour", 4)]
    [InlineData("by its object's destruction", 4)]
    public void A_stopped_routine_takes_no_further_step_while_others_go_on(string how, int lastTick)
    {
        using var t = new TestWorld();
        var calls = new List<string>();
        var owner = t.World.CreateObject("owner").AddComponent(new Recorder { Calls = calls, Label = "Owner" });
        var other = t.World.CreateObject("other").AddComponent(new Recorder { Calls = calls, Label = "Other" });
        // Declared before the routine starts because the lambda captures it; it is read in frame
        // 5, when the assignment has long been made.
        Routine? self = null;
        self = owner.StartRoutine(Tick(owner, "tick", () => how == "by itself" ? self : null));
        owner.StartRoutine(Tick(owner, "second", () => null));
        other.StartRoutine(Tick(other, "tick", () => null));
        other.OnFrame = r =>
        {
            if (r.World.Time.FrameCount != 5)
            {
                return;
            }

            if (how == "by StopAllRoutines of its behaviour")
            {
                owner.StopAllRoutines();
            }
            else if (how == "by its object's destruction")
            {
                r.World.Destroy(owner.GameObject);
            }
        };

        t.Frames(10);

        // Behaviours' frame callbacks run before waiting routines resume. A stop made from OnFrame
        // in frame 5 therefore leaves 4 as the last tick, while a routine that stops itself has
        // already noted 5.
        Assert.Equal(lastTick, owner.FramesOf("tick").Last());
        Assert.Equal(how == "by itself" ? 10 : 4, owner.FramesOf("second").Last());
        Assert.Equal(10, other.FramesOf("tick").Last());
        Assert.True(self.IsDone);
    }

    [Fact]
    public void Switching_the_object_off_stops_the_routines_even_of_a_disabled_behaviour()
    {
        using var t = new TestWorld();
        var owner = t.World.CreateObject("owner").AddComponent(new Recorder { Calls = [], Label = "Owner" });
        var routine = owner.StartRoutine(Tick(owner, "tick", () => null));
        owner.Enabled = false;

        // The behaviour is disabled before its object goes inactive, so the stop must not depend
        // on the behaviour being enabled. Switching both on again must not revive the routine.
        owner.GameObject.SetActive(false);
        owner.GameObject.SetActive(true);
        owner.Enabled = true;
        t.Frames(3);

        Assert.True(routine.IsDone);
        Assert.Empty(owner.FramesOf("tick"));
    }

    private static IEnumerator Tick(Recorder r, string name, Func<Routine?> stopAtFive)
    {
        while (true)
        {
            // Yielding first means that starting a routine leaves no note; one appears only once
            // the routine is resumed in a later frame.
            yield return null;
            r.Note(name);
            if (r.World.Time.FrameCount == 5 && stopAtFive() is { } me)
            {
                r.StopRoutine(me);
            }
        }
    }
}
