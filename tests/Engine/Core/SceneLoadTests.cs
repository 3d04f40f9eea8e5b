/*
 * Checks when a requested scene load takes effect and which objects outlive it. The constructor
 * registers two scenes and loads the first, so each test begins with scene one built and no frame
 * run. The builders store their recorders in fields, which stay null until the scene in question
 * has been built.
 */
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Core;

public sealed class SceneLoadTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly List<string> calls = [];
    private Recorder? old;
    private Recorder? kept;
    private Recorder? fresh;

    public SceneLoadTests()
    {
        t.World.Scenes.Register("one", w =>
        {
            old = w.CreateObject("old").AddComponent(new Recorder { Calls = calls, Label = "Old" });
            var keeper = w.CreateObject("keeper");
            // Carries no mark of its own, so it survives a load only through its parent.
            w.CreateObject("keeper child", keeper.Transform);
            // The keeper marks itself from its Awake, which comes before any later load.
            kept = keeper.AddComponent(new Recorder { Calls = calls, Label = "Kept", OnAwake = r => r.World.DontDestroyOnLoad(r.GameObject) });
        });
        t.World.Scenes.Register("two", w => fresh = w.CreateObject("fresh").AddComponent(new Recorder { Calls = calls, Label = "Fresh" }));
        t.World.Scenes.LoadNow("one");
    }

    public void Dispose() => t.Dispose();

    [Fact]
    public void A_load_asked_for_mid_frame_takes_effect_after_the_late_steps()
    {
        old!.OnFrame = r =>
        {
            if (r.World.Time.FrameCount == 2)
            {
                r.World.Scenes.Load("two");
                // Notes the active scene right after the request; the entry "2 one" shows that
                // nothing has changed yet.
                r.Note(r.World.Scenes.ActiveScene);
            }
        };

        t.Frames(2);

        Assert.Equal("two", t.World.Scenes.ActiveScene);
        Assert.True(old.IsDestroyed);
        Assert.DoesNotContain(old.GameObject, t.World.Objects);
        // The old object finishes frame 2, LateUpdate included, before it is disabled and
        // destroyed. The new one wakes in that same frame and starts in frame 3.
        Assert.Equal(["2 FixedUpdate", "2 Update", "2 one", "2 LateUpdate", "2 OnDisable", "2 OnDestroy"], old.Mine.Where(c => c.StartsWith("2 ", StringComparison.Ordinal)));
        Assert.Equal(["2 Awake", "2 OnEnable"], fresh!.Mine);

        t.Frames(1);

        Assert.Equal(["3 Start", "3 FixedUpdate", "3 Update", "3 LateUpdate"], fresh.Mine.Skip(2));
    }

    [Fact]
    public void Objects_kept_across_loads_survive_with_their_children_and_are_not_woken_again()
    {
        t.Frames(1);
        // Asked for between frames, so it takes effect at the end of the next one.
        t.World.Scenes.Load("two");
        t.Frames(1);
        t.World.Scenes.Load("two");
        t.Frames(2);

        Assert.False(kept!.IsDestroyed);
        Assert.Contains(kept.GameObject, t.World.Objects);
        Assert.NotNull(kept.Transform.Find("keeper child"));
        Assert.Equal(1, kept.Count("Awake"));
        Assert.Equal(1, kept.Count("Start"));
        // One update for each of the 1 + 1 + 2 frames, with none lost to the two loads.
        Assert.Equal(4, kept.Count("Update"));
        // Just one "fresh" remains, because the second load of scene two destroyed the object made
        // by the first.
        Assert.Equal(["keeper", "keeper child", "fresh"], t.World.Objects.Select(o => o.Name));
    }
}
