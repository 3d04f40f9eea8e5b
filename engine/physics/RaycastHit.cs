/*
 * Carries a collider with a distance and point, compared by value.
 */
using System.Numerics;

namespace Runner.Engine;

public readonly record struct RaycastHit(Collider Collider, float Distance, Vector3 Point);
