/*
 * Pins down the exact frame in which a waiting routine resumes, for plain yields, scaled and
 * real-time waits, and nested routines. The routines write notes through a Recorder, which stamps
 * them with the frame number, and the tests compare those frames. Frames have a fixed length, so a
 * wait of s seconds is a known number of frames.
 */
using System.Collections;
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Routines;

public sealed class RoutineTimingTests : IDisposable
{
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    // Started in frame 1 at 60 frames a second; the frame named is the first whose clock has reached the wait.
    [Theory]
    [InlineData("Start", "null", 0f, 1f, 2)]
    [InlineData("Update", "null", 0f, 1f, 2)]
    [InlineData("Update", "scaled", 0f, 1f, 2)]
    [InlineData("Start", "scaled", 0.1f, 1f, 7)]
    [InlineData("Start", "scaled", 1f, 1f, 61)]
    [InlineData("Update", "scaled", 1f, 1f, 61)]
    [InlineData("Start", "scaled", 0.5f, 0.5f, 61)]
    [InlineData("Start", "real", 0.5f, 0.5f, 31)]
    [InlineData("Start", "real", 1f, 0f, 61)]
    public void A_wait_ends_on_the_exact_frame(string startedIn, string kind, float seconds, float timeScale, int expectedFrame)
    {
        // Scaled waits stretch with this and real ones do not: half a second at half speed takes
        // 60 frames and ends in frame 61, against 30 frames and frame 31 in real time. At scale 0
        // a real wait still ends.
        t.World.Time.TimeScale = timeScale;
        var r = t.World.CreateObject("r").AddComponent(new Recorder());
        // The wait object is made when the routine starts, not when the test is set up. Any other
        // kind, such as "null", yields null and resumes in the next frame.
        Action<Recorder> start = r => r.StartRoutine(WaitOnce(r, kind switch
        {
            "scaled" => new WaitForSeconds(seconds),
            "real" => new WaitForSecondsRealtime(seconds),
            _ => null,
        }));
        if (startedIn == "Start")
        {
            r.OnStart = start;
        }
        else
        {
            r.OnFrame = r =>
            {
                if (r.World.Time.FrameCount == 1)
                {
                    start(r);
                }
            };
        }

        t.RunUntil(() => r.Count("resumed") > 0, maxFrames: 200, what: "the wait");

        // Comparing the whole list also shows that the routine resumed just once.
        Assert.Equal([expectedFrame], r.FramesOf("resumed"));
    }

    [Fact]
    public void Nested_routines_run_inside_their_caller_and_it_goes_on_in_the_frame_they_end()
    {
        var r = t.World.CreateObject("r").AddComponent(new Recorder());
        r.OnFrame = r =>
        {
            // Without this check a new Outer would start in every frame.
            if (r.World.Time.FrameCount == 1)
            {
                r.StartRoutine(Outer(r));
            }
        };

        t.Frames(60);

        // Half a second is 30 frames, so the inner routine ends in frame 31 and the outer goes on
        // in that same frame; a quarter second more is 15 frames, giving 46.
        Assert.Equal(
        [
            "1 outer begins", "31 inner ends", "31 outer after inner", "46 started one ends", "46 outer ends",
        ], r.Mine.Where(c => c.Contains("outer") || c.Contains("ends")));
    }

    private static IEnumerator WaitOnce(Recorder r, object? wait)
    {
        yield return wait;
        r.Note("resumed");
    }

    private static IEnumerator Outer(Recorder r)
    {
        r.Note("outer begins");
        // Two ways to nest are covered: yielding a bare enumerator here, and below yielding the
        // Routine that StartRoutine returns.
        yield return After(r, 0.5f, "inner ends");
        r.Note("outer after inner");
        yield return r.StartRoutine(After(r, 0.25f, "started one ends"));
        r.Note("outer ends");
    }

    private static IEnumerator After(Recorder r, float seconds, string note)
    {
        yield return new WaitForSeconds(seconds);
        r.Note(note);
    }
}
