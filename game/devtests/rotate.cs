using Runner.Engine;

namespace Runner.Game.Devtests;

#pragma warning disable CS8981 // the game has always called it this, lower case

/// <summary>A spinner that turns only while <see cref="b"/> is 1; the trigger zones switch it.</summary>
public sealed class rotate : Behaviour
{
    public float speed = 20f;
    public int b;

    protected override void Update()
    {
        if (b == 1)
        {
            Spin.AboutUp(Transform, speed * Time.DeltaTime);
        }
    }
}
