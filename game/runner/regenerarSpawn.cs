using Runner.Engine;

namespace Runner.Game.RunnerCore;

/// <summary>Marks the first spawn point; it has no behaviour of its own.</summary>
public sealed class regenerarSpawn : Behaviour
{
}
