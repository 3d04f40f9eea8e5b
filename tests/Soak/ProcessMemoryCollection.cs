namespace Runner.Tests.Soak;

/// <summary>
/// Tests that weigh the whole process's managed heap: they run alone, after the parallel ones, so no
/// other test's worlds are counted in what they weigh.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessMemoryCollection
{
    public const string Name = "Process memory";
}
