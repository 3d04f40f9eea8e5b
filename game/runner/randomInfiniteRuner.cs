using System.Numerics;
using Runner.Engine;
using Runner.Platform;

namespace Runner.Game.RunnerCore;

/// <summary>The first road generator: a developer key drops a random template where this object stands.</summary>
public sealed class randomInfiniteRuner : Behaviour
{
    public Template[] obj = [];

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Q))
        {
            Generar();
        }
    }

    private void Generar()
    {
        var index = Random.Range(0, obj.Length);
        Instantiate(obj[index], Transform.Position, Quaternion.Identity);
    }
}
