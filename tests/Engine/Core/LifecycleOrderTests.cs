/*
 * Pins down when a world calls each lifecycle method, using recorders that write to one shared
 * list. An entry reads frame number, label and call, as in "2 A.Update", and frame 0 is the time
 * before the first frame. Some tests compare the whole list and others filter it to one label with
 * Of. Hooks given to a recorder act from inside its own Awake, Start or Update, which is how
 * changes in the middle of a frame are made.
 */
using System.Collections;
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Core;

public sealed class LifecycleOrderTests : IDisposable
{
    // One fixed step per frame keeps the expected order readable.
    private const float Frame = 0.02f;

    private readonly TestWorld t = new();
    private readonly List<string> calls = [];

    public void Dispose() => t.Dispose();

    [Fact]
    public void Awake_follows_the_build_and_each_frame_runs_start_fixed_update_routines_then_late()
    {
        t.World.Scenes.Register("s", w =>
        {
            // A finds B although B is created and tagged after it, which works only if Awake waits
            // until the whole scene has been built.
            Add(w, "A", onAwake: a => a.Note(a.World.FindWithTag("B") is null ? "alone" : "sees B"), onStart: a => a.StartRoutine(EveryFrame(a)));
            Add(w, "B").GameObject.Tag = "B";
        });
        t.World.Scenes.LoadNow("s");

        t.Frames(2, Frame);

        // The routine starts in frame 1 but yields before its first note, so it first shows in
        // frame 2, after the updates and before the late updates.
        Assert.Equal(
        [
            "0 A.Awake", "0 A.sees B", "0 A.OnEnable", "0 B.Awake", "0 B.OnEnable",
            "1 A.Start", "1 B.Start", "1 A.FixedUpdate", "1 B.FixedUpdate", "1 A.Update", "1 B.Update", "1 A.LateUpdate", "1 B.LateUpdate",
            "2 A.FixedUpdate", "2 B.FixedUpdate", "2 A.Update", "2 B.Update", "2 A.routine", "2 A.LateUpdate", "2 B.LateUpdate",
        ], calls);
    }

    [Fact]
    public void A_behaviour_added_mid_frame_wakes_at_once_and_starts_next_frame()
    {
        var host = t.World.CreateObject("host");
        // B is added during A's Update in frame 2, so it wakes in that frame but gets no Update
        // until it has started in frame 3.
        Add(host, "A").OnFrame = a =>
        {
            if (a.World.Time.FrameCount == 2)
            {
                Add(host, "B");
            }
        };

        t.Frames(3, Frame);

        Assert.Equal(["2 Awake", "2 OnEnable", "3 Start", "3 FixedUpdate", "3 Update", "3 LateUpdate"], Of("B"));
    }

    [Fact]
    public void An_object_destroyed_in_its_own_Awake_never_starts()
    {
        Recorder? a = null;
        // Awake runs after the build has returned, so the variable is set by the time the object
        // destroys itself.
        t.World.Scenes.Register("s", w => a = Add(w, "A", onAwake: r => r.World.Destroy(r.GameObject)));
        t.World.Scenes.LoadNow("s");

        t.Frames(3, Frame);

        Assert.NotNull(a);
        Assert.Equal(1, a.Count("Awake"));
        Assert.Equal(0, a.Count("Start") + a.Count("FixedUpdate") + a.Count("Update") + a.Count("LateUpdate"));
        // It was never enabled, so no OnDisable is due, yet OnDestroy still comes once.
        Assert.Equal(0, a.Count("OnEnable") + a.Count("OnDisable"));
        Assert.Equal(1, a.Count("OnDestroy"));
        Assert.DoesNotContain(a.GameObject, t.World.Objects);
    }

    [Fact]
    public void A_destroyed_object_gets_no_further_calls_and_is_gone_at_the_end_of_the_frame()
    {
        var a = Add(t.World.CreateObject("a"), "A");
        var b = Add(t.World.CreateObject("b"), "B");
        b.GameObject.Tag = "B";
        a.OnFrame = r =>
        {
            if (r.World.Time.FrameCount == 2)
            {
                r.World.Destroy(b.GameObject);
                // The lookup misses B at once, in the middle of the frame, while the object list
                // is checked only after the frame has ended.
                r.Note(r.World.FindWithTag("B") is null ? "B not found" : "B found");
            }
        };
        // The routine's first note would fall in frame 2, after the updates, so its absence from
        // the expected list shows that destroying B also stops its routines.
        b.OnStart = r => r.StartRoutine(EveryFrame(r));

        t.Frames(2, Frame);
        Assert.DoesNotContain(b.GameObject, t.World.Objects);
        t.Frames(2, Frame);

        Assert.Contains("2 A.B not found", calls);
        // B's fixed step ran before A's Update destroyed it, so that entry stays, while its own
        // Update and LateUpdate are missing.
        Assert.Equal(["2 FixedUpdate", "2 OnDisable", "2 OnDestroy"], Of("B").Where(c => c.StartsWith("2 ", StringComparison.Ordinal)));
        Assert.Equal(2, b.FramesOf("FixedUpdate").Last());
        Assert.Equal(2, b.LastFrame);
    }

    [Fact]
    public void An_inactive_object_wakes_when_activated_and_later_switches_only_enable_and_disable()
    {
        t.World.Scenes.Register("s", w =>
        {
            var a = Add(w, "A");
            var b = Add(w, "B");
            // Switched off while the scene is still being built, so B is not woken with A.
            b.GameObject.SetActive(false);
            a.OnFrame = r =>
            {
                var frame = r.World.Time.FrameCount;
                // B is switched on in frame 3, off in frame 5 and on again in frame 6.
                if (frame is 3 or 5 or 6)
                {
                    b.GameObject.SetActive(frame != 5);
                }
            };
        });
        t.World.Scenes.LoadNow("s");

        t.Frames(6, Frame);

        // Frame 5 has a fixed step but no Update, because A switches B off in between. Frame 6 has
        // an Update but no fixed step for the same reason, and no second Awake or Start.
        Assert.Equal(
        [
            "3 Awake", "3 OnEnable", "4 Start", "4 FixedUpdate", "4 Update", "4 LateUpdate",
            "5 FixedUpdate", "5 OnDisable", "6 OnEnable", "6 Update", "6 LateUpdate",
        ], Of("B"));
    }

    /// <summary>
    /// Yields before it notes, so the frame in which the routine is started leaves no entry.
    /// </summary>
    private static IEnumerator EveryFrame(Recorder r)
    {
        while (true)
        {
            yield return null;
            r.Note("routine");
        }
    }

    private Recorder Add(World w, string label, Action<Recorder>? onAwake = null, Action<Recorder>? onStart = null) =>
        Add(w.CreateObject(label.ToLowerInvariant()), label, onAwake, onStart);

    /// <summary>
    /// The Awake and Start hooks are set before AddComponent, because on an active object outside a
    /// scene build Awake runs inside that call.
    /// </summary>
    private Recorder Add(GameObject host, string label, Action<Recorder>? onAwake = null, Action<Recorder>? onStart = null) =>
        host.AddComponent(new Recorder { Calls = calls, Label = label, OnAwake = onAwake, OnStart = onStart });

    /// <summary>
    /// Keeps one label's entries and cuts the label out, so "3 B.Start" becomes "3 Start". The
    /// leading space and the dot make sure the whole label matches.
    /// </summary>
    private List<string> Of(string label) => [.. calls.Where(c => c.Contains($" {label}.", StringComparison.Ordinal)).Select(c => c.Replace($" {label}.", " ", StringComparison.Ordinal))];
}
