namespace Runner.Engine;

/// <summary>The shapes the renderer can draw; each is a unit mesh scaled by the transform.</summary>
public enum Primitive
{
    Cube,
    Sphere,
    Cylinder,
    Plane,
    Capsule,
}
