/*
 * Checks animator parameters and the moment in a frame at which animators are posed. A controller
 * that writes a line for each Evaluate stands in for real animation, and a Recorder writes to the
 * same list, so one list shows the order of both. The world and list are fields, but xUnit builds
 * a new instance for each test, so nothing carries over.
 */
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Animation;

public sealed class AnimatorTests : IDisposable
{
    /// <summary>
    /// Hashed once and used both to set the trigger and to consume it, so the two sides must agree
    /// on this identifier.
    /// </summary>
    private static readonly int Jump = Animator.StringToHash("Jump");

    private readonly TestWorld t = new();
    private readonly List<string> calls = [];

    public void Dispose() => t.Dispose();

    [Fact]
    public void A_parameter_is_the_same_by_name_or_by_its_stable_identifier()
    {
        var animator = t.World.CreateObject("a").AddComponent<Animator>();

        animator.SetBool("Crouch", true);

        Assert.True(animator.GetBool(Animator.StringToHash("Crouch")));
        Assert.False(animator.GetBool("crouch"));

        // FNV-1a of "a": the identifier must not change between runs or builds.
        Assert.Equal(unchecked((int)0xe40c292c), Animator.StringToHash("a"));
    }

    [Fact]
    public void Poses_come_after_update_and_before_late_update_and_a_trigger_is_consumed_once()
    {
        var obj = t.World.CreateObject("runner");
        obj.AddComponent(new Recorder { Calls = calls, Label = "R" });
        var animator = obj.AddComponent<Animator>();
        animator.Controller = new NotingController(calls);
        // Runs the first frame and drops its calls, so the expected lines start at frame 2.
        t.Frames(1);
        calls.Clear();

        animator.SetTrigger(Jump);
        t.Frames(2);

        // The trigger set before frame 2 shows in that frame's pose and is gone in frame 3. Fixed
        // updates are left out, as their number in a frame depends on the time step.
        Assert.Equal(
        [
            "2 R.Update", "2 pose jump", "2 R.LateUpdate",
            "3 R.Update", "3 pose", "3 R.LateUpdate",
        ], calls.Where(c => !c.Contains("FixedUpdate", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData("object switched off", 0)]
    [InlineData("animator disabled", 0)]
    [InlineData("object destroyed", 0)]
    [InlineData("left alone", 3)]
    public void Only_a_live_enabled_animator_on_an_active_object_is_posed(string change, int expectedPoses)
    {
        var obj = t.World.CreateObject("runner");
        var animator = obj.AddComponent<Animator>();
        animator.Controller = new NotingController(calls);
        // "left alone" matches no case on purpose and is the control: three frames, three poses.
        switch (change)
        {
            case "object switched off":
                obj.SetActive(false);
                break;
            case "animator disabled":
                animator.Enabled = false;
                break;
            case "object destroyed":
                t.World.Destroy(obj);
                break;
        }

        t.Frames(3);

        Assert.Equal(expectedPoses, calls.Count);
        // Switching off or disabling stops the poses but keeps the animator registered; destroying
        // its object removes it.
        Assert.Equal(change != "object destroyed", t.World.Animation.Animators.Contains(animator));
    }

    private sealed class NotingController(List<string> calls) : AnimatorController
    {
        /// <summary>
        /// Consuming clears the trigger as it reads it, so a second Evaluate finds nothing.
        /// </summary>
        public override void Evaluate(Animator animator, float deltaTime) =>
            calls.Add($"{animator.World.Time.FrameCount} pose{(animator.ConsumeTrigger(Jump) ? " jump" : string.Empty)}");
    }
}
