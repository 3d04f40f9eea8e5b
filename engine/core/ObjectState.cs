using System.Numerics;

namespace Runner.Engine;

/// <summary>What an object of a pooled template looked like when the template had built it.</summary>
internal readonly record struct ObjectState(
    GameObject? Parent,
    string Name,
    string Tag,
    Vector4 Color,
    bool IsStatic,
    bool ActiveSelf,
    Vector3 LocalPosition,
    Quaternion LocalRotation,
    Vector3 LocalScale);
