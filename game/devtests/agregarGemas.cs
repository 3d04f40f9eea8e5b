using Runner.Engine;

namespace Runner.Game.Devtests;

/// <summary>A placeholder for a gem cheat that was never written; it does nothing at start or in its frame step.</summary>
public sealed class agregarGemas : Behaviour
{
    protected override void Start()
    {
    }

    protected override void Update()
    {
    }
}
