using System.Numerics;

namespace Runner.Engine;

/// <summary>A box collider. Rotation is ignored: the box stays aligned with the world axes, scaled by the transform.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set; }

    public Vector3 Size { get; set; } = Vector3.One;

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
