/*
 * Checks what a time scale of zero stops and what it leaves running: fixed steps and scaled waits
 * stand still, while updates, real-time waits and touches carry on. The same world is then set
 * back to normal speed, to show that the scaled wait resumes from where it stood.
 */
using System.Collections;
using System.Numerics;
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Core;

public sealed class TimeScaleTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly List<string> calls = [];

    public void Dispose() => t.Dispose();

    [Fact]
    public void Time_scale_zero_freezes_fixed_steps_and_scaled_waits_while_frames_and_touches_go_on()
    {
        var r = t.World.CreateObject("r").AddComponent(new Recorder
        {
            Calls = calls,
            OnStart = r =>
            {
                r.StartRoutine(Wait(r, new WaitForSeconds(0.5f), "scaled"));
                r.StartRoutine(Wait(r, new WaitForSecondsRealtime(0.5f), "real"));
            },
        });
        r.OnFrame = r =>
        {
            if (r.World.Input.TouchCount > 0)
            {
                r.Note($"touch {r.World.Input.GetTouch(0).Phase} dt {r.World.Time.DeltaTime} unscaled {r.World.Time.UnscaledDeltaTime:0.0000}");
            }
        };
        // Set before the first frame, so the scaled wait begins with no time counted.
        t.World.Time.TimeScale = 0f;
        t.Input.Tap(new Vector2(100, 100), atFrame: 10);

        t.Frames(60);

        Assert.Equal(0, r.Count("FixedUpdate"));
        Assert.Equal(60, r.Count("Update"));
        Assert.Equal(0d, t.World.Time.ScaledSeconds);
        // Started in frame 1, and 0.5 s is 30 frames of 1/60 s, which gives frame 31.
        Assert.Equal([31], r.FramesOf("real"));
        Assert.Empty(r.FramesOf("scaled"));
        // The tap's frame index counts from zero and FrameCount from one, so index 10 is frame 11.
        Assert.Equal([11], r.FramesOf("touch Began dt 0 unscaled 0.0167"));
        Assert.Equal([12], r.FramesOf("touch Ended dt 0 unscaled 0.0167"));

        t.World.Time.TimeScale = 1f;
        t.Frames(30);

        // The whole half second passes in frames 61 to 90, which also holds 0.5 / 0.02 = 25 fixed
        // steps.
        Assert.Equal([90], r.FramesOf("scaled"));
        Assert.Equal(25, r.Count("FixedUpdate"));
    }

    /// <summary>
    /// Takes the wait as a plain object, so both kinds of wait run through the same routine.
    /// </summary>
    private static IEnumerator Wait(Recorder r, object wait, string name)
    {
        yield return wait;
        r.Note(name);
    }
}
