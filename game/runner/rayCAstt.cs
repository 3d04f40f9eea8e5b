using System.Numerics;
using Runner.Engine;
using Runner.Platform;

namespace Runner.Game.RunnerCore;

/// <summary>An early ground test: Space casts one unit straight down from the object and says whether it hit.</summary>
public sealed class rayCAstt : Behaviour
{
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Space))
        {
            Log.Info(Physics.Raycast(Transform.Position, -Vector3.UnitY, 1f, out _, GameObject) ? "saltaste" : "no saltaste");
        }
    }
}
