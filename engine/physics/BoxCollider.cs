using System.Numerics;

namespace Runner.Engine;

/// <summary>A box collider. Rotation is ignored: the box stays aligned with the world axes, scaled by the transform.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 center;
    private Vector3 size = Vector3.One;

    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            ShapeChanged();
        }
    }

    public Vector3 Size
    {
        get => size;
        set
        {
            size = value;
            ShapeChanged();
        }
    }

    // The box is axis-aligned and its size ignores rotation, so a turn moves it only through an offset centre.
    internal override bool TurnsWithObject => center != Vector3.Zero;

    protected override Aabb ComputeBounds()
    {
        var t = Transform;
        var scale = t.LossyScale;
        return Aabb.FromCenter(t.TransformPoint(Center), Size * scale);
    }
}
