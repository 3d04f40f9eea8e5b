using Runner.Engine;

namespace Runner.Game.Devtests;

/// <summary>A placeholder for a tap-to-play screen: it has no operations at all.</summary>
public sealed class tapTplay : Behaviour
{
}
