using System.Numerics;
using Runner.Engine;

namespace Runner.Bench;

/// <summary>Lays road modules ahead of the runner and removes those it has left behind, as the track generator will.</summary>
public sealed class RoadKeeper : Behaviour
{
    private readonly Queue<GameObject> live = new(16);
    private readonly Template module = RoadModule.Build;

    public Transform? Runner { get; set; }

    public float Ahead { get; set; } = 560f;

    public float Behind { get; set; } = 70f;

    public float NextZ { get; private set; }

    public int Built { get; private set; }

    public int Removed { get; private set; }

    /// <summary>Frames in which a module was laid or removed; they allocate, the others should not.</summary>
    public int LastChangeFrame { get; private set; } = -1;

    public void Fill(float fromZ)
    {
        NextZ = fromZ;
        Extend(fromZ);
    }

    protected override void Update()
    {
        if (Runner is not null)
        {
            Extend(Runner.Position.Z);
        }
    }

    private void Extend(float runnerZ)
    {
        while (NextZ < runnerZ + Ahead)
        {
            live.Enqueue(Instantiate(module, new Vector3(0, 0, NextZ), Quaternion.Identity));
            NextZ += RoadModule.Length;
            Built++;
            LastChangeFrame = Time.FrameCount;
        }

        while (live.Count > 0 && live.Peek().Transform.Position.Z + RoadModule.Length < runnerZ - Behind)
        {
            Destroy(live.Dequeue());
            Removed++;
            LastChangeFrame = Time.FrameCount;
        }
    }
}
