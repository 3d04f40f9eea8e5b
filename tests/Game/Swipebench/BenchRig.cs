using System.Numerics;
using Runner.Engine;
using Runner.Game.Swipebench;
using Runner.Platform;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Swipebench;

/// <summary>
/// The bench's test object with one detector, floating (no gravity, no floor) so the velocity a
/// reaction sets is still there to read; touches are laid out frame by frame.
/// </summary>
internal sealed class BenchRig : IDisposable
{
    private int frame;

    public BenchRig(string detector)
    {
        Cube = Test.World.CreateObject("swipe object");
        Sound = Cube.AddComponent<AudioSource>();
        Sound.Clip = new AudioClip("crouch");
        Body = Cube.AddComponent<Rigidbody>();
        Body.UseGravity = false;
        Look = Cube.AddComponent<MeshRenderer>();
        Detector = detector switch
        {
            "A" => Cube.AddComponent<SwipeA>(),
            "B" => Cube.AddComponent<SwipeB>(),
            "C" => Cube.AddComponent<SwipeC>(),
            "D" => Cube.AddComponent<SwipeD>(),
            "E" => Cube.AddComponent<SwipeE>(),
            "F" => Cube.AddComponent<SwipeF>(),
            _ => throw new ArgumentOutOfRangeException(nameof(detector), detector, "no such detector"),
        };
        Test.Frames(1);
        frame = 1;
    }

    public TestWorld Test { get; } = new();

    public GameObject Cube { get; }

    public AudioSource Sound { get; }

    public Rigidbody Body { get; }

    public MeshRenderer Look { get; }

    public Behaviour Detector { get; }

    /// <summary>What the object shows now: left, right, jump, down, or none (velocity and colour are cleared by <see cref="Reset"/>).</summary>
    public string Reaction
    {
        get
        {
            var v = Body.Velocity;
            var down = Look.Material.Color == SwipeReactions.Magenta;
            var moves = (v.X, v.Y) switch
            {
                (-5f, 0f) => "left",
                (5f, 0f) => "right",
                (0f, > 0f) => "jump",
                (0f, 0f) => down ? "down" : "none",
                _ => $"velocity {v}",
            };
            return down && moves != "down" ? moves + "+down" : moves;
        }
    }

    /// <summary>Touch 0 goes down, is reported as moved at each of <paramref name="moves"/>, then lifts at <paramref name="end"/>.</summary>
    public BenchRig Touch(Vector2 start, Vector2 end, params Vector2[] moves)
    {
        Test.Input.TouchAt(frame++, new Touch(0, TouchPhase.Began, start, 1));
        foreach (var m in moves)
        {
            Test.Input.TouchAt(frame++, new Touch(0, TouchPhase.Moved, m, 1));
        }

        Test.Input.TouchAt(frame++, new Touch(0, TouchPhase.Ended, end, 1));
        Test.Frames(frame - Test.Input.Frame);
        return this;
    }

    /// <summary>A drag from the origin by <paramref name="by"/>, reported as moved once at its end.</summary>
    public BenchRig Drag(Vector2 by) => Touch(Vector2.Zero, by, by);

    public BenchRig Idle(int frames = 1)
    {
        Test.Frames(frames);
        frame += frames;
        return this;
    }

    public void Reset()
    {
        Body.Velocity = Vector3.Zero;
        Look.Material.Color = Vector4.One;
    }

    public void Dispose() => Test.Dispose();
}
