using System.Numerics;
using Runner.Engine;

namespace Runner.Desktop.Demo;

/// <summary>Places road modules ahead of the runner and removes those it has left behind.</summary>
internal sealed class DemoTrack : Behaviour
{
    private readonly Queue<GameObject> modules = new();
    private float spawnZ;
    private int placed;

    public Transform? Runner { get; set; }

    public Template[] Templates { get; set; } = [];

    /// <summary>How far ahead of the runner the road is built.</summary>
    public float Ahead { get; set; } = 140f;

    protected override void Update()
    {
        if (Runner is null || Templates.Length == 0)
        {
            return;
        }

        float z = Runner.Position.Z;
        while (spawnZ < z + Ahead)
        {
            modules.Enqueue(Instantiate(Templates[placed++ % Templates.Length], new Vector3(0, 0, spawnZ), Quaternion.Identity));
            spawnZ += DemoRoad.Length;
        }

        while (modules.Count > 0 && modules.Peek().Transform.Position.Z + DemoRoad.Length < z - 20f)
        {
            Destroy(modules.Dequeue());
        }
    }
}
