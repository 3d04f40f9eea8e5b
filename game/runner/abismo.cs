using Runner.Engine;

namespace Runner.Game.RunnerCore;

#pragma warning disable CS8981 // the game's own lower-case class name

/// <summary>Marks the pit below the road; it has no behaviour of its own.</summary>
public sealed class abismo : Behaviour
{
}
