namespace Runner.Tests.Support;

/// <summary>Bytes a piece of code allocates on the calling thread.</summary>
public static class Allocation
{
    /// <summary>
    /// The fewest bytes <paramref name="act"/> allocated over a few tries. Now and then the runtime itself
    /// allocates on a thread while test code runs on it (seen once in several full runs, a few kilobytes
    /// during a merge that allocates nothing), so a single try can blame the code for the runtime's work;
    /// code that does allocate does so on every try.
    /// </summary>
    public static long Fewest(Action act, int tries = 3)
    {
        long fewest = long.MaxValue;
        for (int i = 0; i < tries && fewest > 0; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            act();
            fewest = Math.Min(fewest, GC.GetAllocatedBytesForCurrentThread() - before);
        }

        return fewest;
    }
}
