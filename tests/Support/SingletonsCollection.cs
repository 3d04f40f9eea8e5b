namespace Runner.Tests.Support;

/// <summary>
/// Tests that make the game's process-wide singletons (the progress store and the ad managers) share
/// real statics, so they run one at a time.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class SingletonsCollection
{
    public const string Name = "Singletons";
}
