using Runner.Engine;
using Runner.Platform;

namespace Runner.Game.Ads;

/// <summary>A desktop check: key L freezes the game and moves this object to its marker, key P lets time run again.</summary>
public sealed class VerVideo : Behaviour
{
    public GameObject? nuevaPosicion;

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.L))
        {
            Time.TimeScale = 0f;
            if (nuevaPosicion is { IsDestroyed: false } marker)
            {
                Transform.Position = marker.Transform.Position;
            }
        }
        else if (Input.GetKeyDown(Key.P))
        {
            Time.TimeScale = 1f;
        }
    }
}
