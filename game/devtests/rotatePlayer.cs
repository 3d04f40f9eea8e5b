using Runner.Engine;

namespace Runner.Game.Devtests;

/// <summary>Turns its object about its own up axis all the time, as a showcase turntable does.</summary>
public sealed class rotatePlayer : Behaviour
{
    private readonly float speed = 20f;

    protected override void Update() => Spin.AboutUp(Transform, speed * Time.DeltaTime);
}
