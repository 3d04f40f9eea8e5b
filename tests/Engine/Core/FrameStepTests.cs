/*
 * Checks which behaviours get Start, FixedUpdate, Update and LateUpdate, and in what order. Small
 * probe classes, each overriding a different step, write their calls into one shared list that is
 * compared with the expected sequence. The last test uses Recorder behaviours instead, two of
 * whose steps throw.
 */
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Core;

/// <summary>Behaviours that override only some steps, or inherit them, still get each step in the order they were added.</summary>
public sealed class FrameStepTests : IDisposable
{
    private readonly TestWorld t = new();
    /// <summary>
    /// Shared by the probes made through Add, so it shows the order across behaviours. xUnit
    /// creates the class anew for each test, so it starts empty.
    /// </summary>
    private readonly List<string> calls = [];

    public void Dispose() => t.Dispose();

    [Fact]
    public void Each_step_reaches_the_behaviours_that_override_it_here_or_in_a_base_class_in_the_order_they_were_added()
    {
        var host = t.World.CreateObject("host");
        Add<LateOnly>(host, "L");
        Add<UpdateOnly>(host, "U");
        Add<Plain>(host, "P");
        Add<InheritsUpdate>(host, "I");
        Add<FixedOnly>(host, "F");
        // Drops the Awake and OnEnable calls made while adding, leaving only what the frame itself
        // causes.
        calls.Clear();

        // A frame of 0.02 seconds brings exactly one FixedUpdate.
        t.Frames(1, 0.02f);

        Assert.Equal(["L.Start", "U.Start", "P.Start", "I.Start", "F.Start", "F.FixedUpdate", "U.Update", "I.Update", "L.LateUpdate"], calls);
    }

    [Fact]
    public void A_behaviour_that_waits_disabled_or_hidden_starts_when_it_is_switched_on_and_then_gets_its_steps()
    {
        var hidden = t.World.CreateObject("hidden");
        hidden.SetActive(false);
        Add<UpdateOnly>(hidden, "H");
        var off = Add<InheritsUpdate>(t.World.CreateObject("off"), "O");
        // Switched off before its first frame, it has had Awake but not Start, while the hidden
        // one has had neither. That is why only H.Awake is expected below.
        off.Enabled = false;
        t.Frames(2);
        calls.Clear();

        // Switched on in the reverse of the order they were added, yet H is expected before O: the
        // order of adding decides.
        off.Enabled = true;
        hidden.SetActive(true);
        t.Frames(1);

        Assert.Equal(["H.Awake", "H.Start", "O.Start", "H.Update", "O.Update"], calls.Where(c => !c.EndsWith("Enable", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_behaviour_that_throws_in_a_step_is_logged_and_every_one_after_it_still_gets_that_step()
    {
        var host = t.World.CreateObject("host");
        var log = new List<string>();
        var first = host.AddComponent(new Recorder { Label = "A", Calls = log });
        var failing = host.AddComponent(new Recorder { Label = "B", Calls = log });
        failing.OnFixed = _ => throw new InvalidOperationException("fixed broke");
        failing.OnFrame = _ => throw new InvalidOperationException("frame broke");
        // Added after the failing one, so it would miss its steps if an exception ended the walk.
        var last = host.AddComponent(new Recorder { Label = "C", Calls = log });

        t.Frames(3, 0.02f);

        foreach (var r in new[] { first, last })
        {
            Assert.Equal([1, 2, 3], r.FramesOf("FixedUpdate"));
            Assert.Equal([1, 2, 3], r.FramesOf("Update"));
            Assert.Equal([1, 2, 3], r.FramesOf("LateUpdate"));
        }

        Assert.Equal([1, 2, 3], failing.FramesOf("LateUpdate"));
        var errors = t.World.Log.Lines.Where(static l => l.StartsWith("error:", StringComparison.Ordinal)).ToList();
        // Two failing steps in each of three frames: a behaviour that throws is not switched off
        // but called again next frame.
        Assert.Equal(6, errors.Count);
        Assert.Equal(
            ["error: Recorder.FixedUpdate: InvalidOperationException: fixed broke", "error: Recorder.Update: InvalidOperationException: frame broke"],
            errors.Take(2));
    }

    private T Add<T>(GameObject host, string label)
        where T : Probe, new() => host.AddComponent(new T { Label = label, Calls = calls });

    /// <summary>
    /// Leaves FixedUpdate, Update and LateUpdate alone, so a subclass takes part only in the steps
    /// it overrides or inherits.
    /// </summary>
    private abstract class Probe : Behaviour
    {
        public string Label { get; init; } = string.Empty;

        public List<string> Calls { get; init; } = [];

        protected void Note(string what) => Calls.Add($"{Label}.{what}");

        protected override void Awake() => Note("Awake");

        protected override void OnEnable() => Note("OnEnable");

        protected override void Start() => Note("Start");
    }

    private sealed class Plain : Probe
    {
    }

    private sealed class LateOnly : Probe
    {
        protected override void LateUpdate() => Note("LateUpdate");
    }

    private sealed class FixedOnly : Probe
    {
        protected override void FixedUpdate() => Note("FixedUpdate");
    }

    private class UpdateOnly : Probe
    {
        protected override void Update() => Note("Update");
    }

    /// <summary>
    /// Has no Update of its own, so it gets the step only if overrides in base classes are found
    /// too.
    /// </summary>
    private sealed class InheritsUpdate : UpdateOnly
    {
    }
}
