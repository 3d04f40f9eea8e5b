using Runner.Engine;

namespace Runner.Game.Devtests;

/// <summary>Spins a coin about its own up axis at a fixed 20 degrees a second of game time.</summary>
public sealed class monedaRotate : Behaviour
{
    protected override void Update() => Spin.AboutUp(Transform, 20f * Time.DeltaTime);
}
