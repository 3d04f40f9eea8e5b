using System.Numerics;

namespace Runner.Desktop.Render;

/// <summary>A merged batch placed for this frame; batches sort near to far so that near ones hide the rest early.</summary>
internal struct BatchDraw : IComparable<BatchDraw>
{
    public MergedBatch Batch;

    /// <summary>The anchor's placement in raylib's order (render space, transposed).</summary>
    public Matrix4x4 Model;

    public float Distance;

    public readonly int CompareTo(BatchDraw other) => Distance.CompareTo(other.Distance);
}
