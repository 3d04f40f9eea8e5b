using System.Numerics;
using Runner.Engine;
using Runner.Platform;

namespace Runner.Game.RunnerCore;

/// <summary>An early lane slide on its own, driven by the arrow keys; it never moves forward.</summary>
public sealed class moveToWardsScript : Behaviour
{
    public float speedF = 6f;
    public float laneSpeed = 11f;
    public int currentLane = 1;
    public Vector3 horizontalTargetPosition;

    public void ChangeLane(int cuadros)
    {
        currentLane += cuadros;
        horizontalTargetPosition = LaneTarget.Of(currentLane);
    }

    protected override void Update()
    {
        Transform.Position = LaneSlide.Toward(Transform.Position, horizontalTargetPosition.X, laneSpeed * Time.DeltaTime);
        if (Input.GetKeyDown(Key.Left))
        {
            ChangeLane(-3);
        }

        if (Input.GetKeyDown(Key.Right))
        {
            ChangeLane(3);
        }

        if (Input.GetKeyDown(Key.H))
        {
            currentLane = 1;
            horizontalTargetPosition = Vector3.Zero;
        }

        if (Input.GetKeyDown(Key.J))
        {
            // Only the target moves: the lane number stays, so the next arrow counts from it.
            horizontalTargetPosition = new Vector3(6f, 0f, 0f);
        }
    }
}
