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

    public override Aabb Bounds
    {
        get
        {
            var t = Transform;
            var scale = t.LossyScale;
            return Aabb.FromCenter(t.TransformPoint(Center), Size * scale);
        }
    }
}
