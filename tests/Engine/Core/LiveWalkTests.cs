using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Core;

/// <summary>
/// The frame walks visit only the behaviours that were live when they last looked, and the look for behaviours
/// to start is made only when something could have readied one; whatever the behaviours switch on, off, destroy
/// or make, before or during a walk, every step and every start must reach the same behaviours in the same order
/// as walks and looks over all of them.
/// </summary>
public sealed class LiveWalkTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Random_switches_before_and_during_the_walks_give_the_calls_a_walk_over_every_behaviour_gives(int seed)
    {
        var plain = Run(seed, plainWalks: true);
        var live = Run(seed, plainWalks: false);

        Assert.Equal(plain, live);
        // The run must have met the cases that matter, or it proves nothing: behaviours switched on by one
        // earlier in the same walk, and ones made in the middle of a walk.
        Assert.Contains(plain, c => c.Contains("switched-on-mid-walk", StringComparison.Ordinal));
        Assert.Contains(plain, c => c.StartsWith("made", StringComparison.Ordinal));
        // And behaviours that start late: made, woken or switched on after the first frame.
        Assert.Contains(plain.SkipWhile(c => c != "frame 1"), c => c.Contains(".Start", StringComparison.Ordinal));
    }

    private static List<string> Run(int seed, bool plainWalks)
    {
        using var t = new TestWorld();
        t.World.Lifecycle.PlainWalks = plainWalks;
        var stage = new Stage(t.World, new SeededRandom(seed));
        for (var i = 0; i < 6; i++)
        {
            stage.Make(i % 3 == 0);
        }

        for (var frame = 0; frame < 300; frame++)
        {
            stage.Calls.Add($"frame {frame}");
            stage.Frame = frame;
            stage.Walk = "between";
            stage.Act(); // between frames too, so a walk also starts after a change
            t.Frames(1, frame % 5 == 0 ? 0.05f : TestWorld.FrameDelta);
        }

        return stage.Calls;
    }

    /// <summary>The shared state of one run: its behaviours, their objects, the call log and the dice.</summary>
    private sealed class Stage(World world, SeededRandom dice)
    {
        private readonly List<Shuffler> cast = [];
        private readonly List<GameObject> parents = [];
        private int made;

        public List<string> Calls { get; } = [];

        /// <summary>The frame and step being walked, or "between" frames.</summary>
        public string Walk { get; set; } = "between";

        public int Frame { get; set; }

        public void Make(bool underParent)
        {
            Transform? parent = null;
            if (underParent)
            {
                var p = world.CreateObject($"parent{parents.Count}");
                parents.Add(p);
                parent = p.Transform;
            }

            var obj = world.CreateObject($"o{made}", parent);
            cast.Add(obj.AddComponent(new Shuffler { Name = $"b{made}", Stage = this }));
            made++;
        }

        public void Act()
        {
            var roll = dice.Range(0, 12);
            var target = cast[dice.Range(0, cast.Count)];
            switch (roll)
            {
                case 0 or 1 or 2:
                    if (!target.Enabled && !target.IsDestroyed)
                    {
                        target.SwitchedOnIn = Walk;
                    }

                    target.Enabled = !target.Enabled;
                    break;
                case 3 or 4:
                    if (!target.IsDestroyed)
                    {
                        target.SwitchedOnIn = Walk;
                        target.GameObject.SetActive(!target.GameObject.ActiveSelf);
                    }

                    break;
                case 5 when parents.Count > 0:
                    var p = parents[dice.Range(0, parents.Count)];
                    p.SetActive(!p.ActiveSelf);
                    break;
                case 6 when cast.Count > 4 && !target.IsDestroyed:
                    world.Destroy(target.GameObject);
                    break;
                case 7 when cast.Count < 40:
                    Calls.Add($"made b{made}");
                    Make(dice.Range(0, 2) == 0);
                    break;
            }
        }

        public void Note(Shuffler who, string step)
        {
            // One switched on earlier in this same walk, now reached by it: the case the live walk must not skip.
            Walk = $"{Frame}.{step}";
            var mark = who.SwitchedOnIn == Walk ? " switched-on-mid-walk" : "";
            Calls.Add($"{who.Name}.{step}{mark}");
            Act();
        }
    }

    private sealed class Shuffler : Behaviour
    {
        public string Name { get; init; } = "";

        public Stage Stage { get; init; } = null!;

        public string SwitchedOnIn { get; set; } = "";

        protected override void Start() => Step("Start");

        protected override void FixedUpdate() => Step("FixedUpdate");

        protected override void Update() => Step("Update");

        protected override void LateUpdate() => Step("LateUpdate");

        private void Step(string step) => Stage.Note(this, step);
    }
}
