namespace Runner.Engine;

/// <summary>
/// What a world held in memory when one of its runs began, at the moment its scene was about to be built:
/// the scene the world first booted into, its clock, how far its random numbers had gone, the objects
/// kept across loads (by name, in order) and the plain values of their behaviours and of the advert
/// service. A replay of that run alone makes a world, puts this back and builds the scene from there.
/// </summary>
public sealed record RunStartState
{
    public required string BootScene { get; init; }

    public ClockState Clock { get; init; }

    public long RandomDraws { get; init; }

    /// <summary>The objects kept across loads, by name, in the world's order.</summary>
    public IReadOnlyList<string> Kept { get; init; } = [];

    /// <summary>Plain values by where they live ("object/Kind/field", "adverts/readyAt/placement").</summary>
    public IReadOnlyDictionary<string, double> Values { get; init; } = new Dictionary<string, double>();
}
