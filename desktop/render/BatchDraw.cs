using System.Numerics;

namespace Runner.Desktop.Render;

/// <summary>A merged batch placed for this frame; batches sort near to far so that near ones hide the rest early.</summary>
internal struct BatchDraw : IComparable<BatchDraw>
{
    public MergedBatch Batch;

    /// <summary>The anchor's placement in raylib's order (render space, transposed).</summary>
    public Matrix4x4 Model;

    /// <summary>The eye in the batch's own space, to pick the faces turned toward it.</summary>
    public Vector3 Eye;

    /// <summary>The placement mirrors, turning faces inside out: every face is sent and culled as usual.</summary>
    public bool Mirrored;

    public float Distance;

    public readonly int CompareTo(BatchDraw other) => Distance.CompareTo(other.Distance);
}
