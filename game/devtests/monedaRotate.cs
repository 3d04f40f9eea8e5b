using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Devtests;

/// <summary>Spins a coin about its own up axis at a fixed 20 degrees a second of game time.</summary>
public sealed class monedaRotate : Behaviour
{
    // Frames are nearly always the same length, so the last frame's turn is kept rather than worked out again for every coin.
    private float lastDegrees = float.NaN;
    private Quaternion lastTurn;

    protected override void Update()
    {
        var degrees = 20f * Time.DeltaTime;
        if (degrees != lastDegrees)
        {
            lastTurn = Spin.Turn(degrees);
            lastDegrees = degrees;
        }

        Transform.LocalRotation *= lastTurn;
    }
}
