using System.Numerics;

namespace Runner.Platform;

/// <summary>The queries the game makes of the physics engine besides its contact events.</summary>
public interface IPhysics
{
    Vector3 Gravity { get; set; }

    /// <summary>True if a solid collider lies along the ray within <paramref name="maxDistance"/>.</summary>
    bool Raycast(Vector3 origin, Vector3 direction, float maxDistance);
}
