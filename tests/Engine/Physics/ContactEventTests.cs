/*
 * Runs small scenes of a box, a floor and sometimes a wall or gate, and checks which contact
 * events are raised, in which order, and where the box ends up. Build sets up a scene by name and
 * returns the recorder on the moving box, whose OnFixed callback drives the box in each fixed
 * step. Recorders write to one shared list, and each test reads a recorder's own entries through
 * Mine. The scene names in the test data must match the cases in Build; a name without a case gets
 * the default running box.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Physics;

public sealed class ContactEventTests : IDisposable
{
    private const float Speed = 10f;

    private readonly TestWorld t = new();
    private readonly List<string> calls = [];

    public void Dispose() => t.Dispose();

    // A unit box on a floor whose top is at y = 0. NaN for y: the box fell and must end below the floor.
    // A running box moves at 10 units a second; it starts with its first fixed step, in frame 2.
    [Theory]
    [InlineData("lands on a floor", 2f, "CollisionEnter floor", 0f, 0.5f, 0f)]
    [InlineData("rests for many steps", 10f, "CollisionEnter floor", 0f, 0.5f, 0f)]
    [InlineData("runs into a wall", 2f, "CollisionEnter floor, CollisionEnter wall", 0f, 0.5f, 4.5f)]
    [InlineData("runs off the end of the floor", 1f, "CollisionEnter floor, CollisionExit floor", 0f, float.NaN, 10f)]
    [InlineData("jumps and lands again", 2.5f, "CollisionEnter floor, CollisionExit floor, CollisionEnter floor", 0f, 0.5f, 0f)]
    [InlineData("runs over the seam of two floor boxes", 0.8f, "CollisionEnter floor, CollisionEnter next, CollisionExit floor", 0f, 0.5f, 8f)]
    [InlineData("rises out of the floor at a seam", 0.8f, "CollisionEnter next, CollisionEnter floor, CollisionExit floor", 0f, 0.5f, 12.6f)]
    [InlineData("lands far along a long floor", 2f, "CollisionEnter floor", 0f, 0.5f, 5030f)]
    [InlineData("carries a kinematic box through a trigger", 1f, "TriggerEnter gate, TriggerExit gate", 0f, 1f, 10f)]
    [InlineData("falls through an inactive floor", 1f, "", 0f, float.NaN, 0f)]
    [InlineData("falls through a switched-off collider", 1f, "", 0f, float.NaN, 0f)]
    public void A_box_gets_one_begin_and_one_end_per_contact(string scene, float seconds, string expected, float x, float y, float z)
    {
        var box = Build(scene);

        t.Seconds(seconds);

        // Entries look like "2 CollisionEnter floor". The text up to the first space is the frame
        // and is cut off, and entries such as Update are dropped, so only the order of contacts is
        // compared.
        var events = box.Mine.Select(c => c[(c.IndexOf(' ') + 1)..]).Where(c => c.StartsWith("Collision", StringComparison.Ordinal) || c.StartsWith("Trigger", StringComparison.Ordinal));
        Assert.Equal(expected, string.Join(", ", events));
        var at = box.Transform.Position;
        Assert.Equal(x, at.X, 3);
        Assert.Equal(z, at.Z, 3);
        // How far the box has fallen is left open; it only has to be below the floor's top.
        if (float.IsNaN(y))
        {
            Assert.True(at.Y < 0f, $"the box should have fallen, but is at {at}");
        }
        else
        {
            Assert.Equal(y, at.Y, 3);
        }
    }

    [Fact]
    public void Both_objects_hear_of_the_contact_within_the_fixed_step_and_a_body_hears_of_its_child_collider()
    {
        var floor = Box("floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        var floorRecorder = floor.AddComponent(new Recorder { Calls = calls, Label = "Floor" });
        var player = t.World.CreateObject("player");
        player.Tag = "Player";
        // The bottom of the unit collider starts 0.01 above the floor, so there is no contact
        // until the body falls in its first fixed step.
        player.Transform.Position = new Vector3(0, 0.51f, 0);
        player.AddComponent<Rigidbody>();
        var bodyRecorder = player.AddComponent(new Recorder { Calls = calls, Label = "Body" });
        var feet = t.World.CreateObject("feet", player.Transform);
        // Both objects carry the same tag, so the floor's entry reads "Player" whichever of the
        // two it is told about.
        feet.Tag = "Player";
        feet.AddComponent<BoxCollider>();
        var feetRecorder = feet.AddComponent(new Recorder { Calls = calls, Label = "Feet" });

        // The first frame has no fixed step, so the contact falls in the second.
        t.Frames(2);

        // The order matters: the contact is heard after FixedUpdate and before Update of the same
        // frame. The body's object has no collider of its own and hears of it through the child.
        Assert.Equal(["2 FixedUpdate", "2 CollisionEnter floor", "2 Update", "2 LateUpdate"], bodyRecorder.Mine.Where(c => c.StartsWith("2 ", StringComparison.Ordinal)));
        Assert.Equal(["2 CollisionEnter floor"], feetRecorder.Mine.Where(c => c.Contains("Collision")));
        Assert.Equal(["2 CollisionEnter Player"], floorRecorder.Mine.Where(c => c.Contains("Collision")));
    }

    private Recorder Build(string scene)
    {
        // Two scenes have this word in their names. The next floor covers z = 5 to 15 and the
        // first one z = -5 to 5, so they meet at z = 5.
        if (scene.Contains("seam", StringComparison.Ordinal))
        {
            // Built ahead first, so a box at the seam meets the next floor before the one it stands on.
            Box("next", new Vector3(0, -0.5f, 10), new Vector3(10, 1, 10));
        }

        var floor = Box("floor", new Vector3(0, -0.5f, 0), new Vector3(10, 1, 10));
        // Half the box's height, so by default it starts exactly on the floor.
        var start = new Vector3(0, 0.5f, 0);
        var kinematic = false;
        var run = true;
        switch (scene)
        {
            case "lands on a floor":
                start.Y = 3f;
                run = false;
                break;
            case "rests for many steps":
                run = false;
                break;
            case "runs into a wall":
                // The near face is at z = 5, so a box with a half size of 0.5 stops at z = 4.5.
                Box("wall", new Vector3(0, 1.5f, 5.5f), new Vector3(10, 3, 1));
                break;
            case "jumps and lands again":
                run = false;
                break;
            // The run covers 8 units in 0.8 seconds, from 4.6 to the expected 12.6, which is still
            // on the next floor.
            case "rises out of the floor at a seam":
                // Sunk into both floors, a tenth into the next one along z and a fifth into both along y.
                start = new Vector3(0, 0.3f, 4.6f);
                break;
            case "lands far along a long floor":
                // The floor now spans z = 4965 to 5035, so the box at 5030 lands well away from
                // its centre.
                floor.Transform.Position = new Vector3(0, -0.5f, 5000);
                floor.GetComponent<BoxCollider>()!.Size = new Vector3(10, 1, 70);
                start = new Vector3(0, 3f, 5030);
                run = false;
                break;
            case "carries a kinematic box through a trigger":
                // The gate fills z = 2.5 to 3.5, so the box enters it near z = 2 and is out past z
                // = 4, well within a run of 10 units.
                Box("gate", new Vector3(0, 1, 3), new Vector3(4, 4, 1)).GetComponent<BoxCollider>()!.IsTrigger = true;
                // The box hangs half a unit clear of the floor, so the trigger is the only thing
                // it can meet.
                start.Y = 1f;
                kinematic = true;
                break;
            case "falls through an inactive floor":
                floor.SetActive(false);
                run = false;
                break;
            case "falls through a switched-off collider":
                floor.GetComponent<BoxCollider>()!.Enabled = false;
                run = false;
                break;
        }

        var box = Box("Player", start, Vector3.One);
        var body = box.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        var recorder = box.AddComponent(new Recorder { Calls = calls, Label = "Box" });
        if (scene == "jumps and lands again")
        {
            var jumped = false;
            recorder.OnFixed = r =>
            {
                // By frame 30 the box has settled, so the jump ends a contact that has already
                // begun. The flag keeps later steps from setting the speed again, which would stop
                // the box from coming down.
                if (!jumped && r.World.Time.FrameCount >= 30)
                {
                    jumped = true;
                    body.Velocity = new Vector3(0, 5, 0);
                }
            };
        }

        // This replaces any callback set above, so the jumping scene has to leave run false.
        if (run)
        {
            recorder.OnFixed = r =>
            {
                if (kinematic)
                {
                    // A kinematic box is moved by its position, and the trigger must notice it all
                    // the same.
                    r.Transform.Position += new Vector3(0, 0, Speed * r.World.Time.DeltaTime);
                }
                else
                {
                    // Only z is set, so the fall in y goes on when the floor ends. It is set again
                    // in each step because a wall takes the speed away.
                    body.Velocity = body.Velocity with { Z = Speed };
                }
            };
        }

        return recorder;
    }

    /// <summary>A box collider sized after it was added, as scene code writes it.</summary>
    private GameObject Box(string tag, Vector3 centre, Vector3 size)
    {
        var o = t.World.CreateObject(tag);
        // Events name the other object by its tag, so this is the word the expected strings use.
        o.Tag = tag;
        o.Transform.Position = centre;
        o.AddComponent<BoxCollider>().Size = size;
        return o;
    }
}
