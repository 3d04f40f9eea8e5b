namespace Runner.Game.Settings;

/// <summary>
/// The daily roads' bests as the settings keep them: one per day, newest first, only the days within
/// <see cref="KeptDays"/> of the newest, so the file stays a few lines however long one plays.
/// </summary>
public static class DailyBests
{
    public const int KeptDays = 30;

    public static int Of(IReadOnlyList<DailyBest> bests, DateOnly day)
    {
        foreach (var b in bests)
        {
            if (b.Day == day)
            {
                return b.Distance;
            }
        }

        return 0;
    }

    /// <summary>The list with the better of each day from both, trimmed to the kept window.</summary>
    public static IReadOnlyList<DailyBest> Merge(IReadOnlyList<DailyBest> a, IReadOnlyList<DailyBest> b)
    {
        var byDay = new SortedDictionary<DateOnly, int>();
        foreach (var best in a.Concat(b))
        {
            byDay[best.Day] = Math.Max(best.Distance, byDay.GetValueOrDefault(best.Day));
        }

        if (byDay.Count == 0)
        {
            return [];
        }

        var oldest = byDay.Keys.Last().AddDays(-(KeptDays - 1));
        return byDay.Where(p => p.Key >= oldest).Reverse().Select(p => new DailyBest(p.Key, p.Value)).ToArray();
    }

    public static bool SameAs(IReadOnlyList<DailyBest> a, IReadOnlyList<DailyBest> b) => a.SequenceEqual(b);
}
