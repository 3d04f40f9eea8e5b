/*
 * Takes the argument after an exact option name as a culture-invariant number; no name or nothing
 * after it gives the fallback, malformed text throws.
 */
using System.Globalization;

namespace Runner.Bench;

/// <summary>The benches' few numeric options, <c>--name VALUE</c>.</summary>
internal static class BenchArgs
{
    public static double Option(string[] args, string name, double fallback)
    {
        var at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? double.Parse(args[at + 1], CultureInfo.InvariantCulture) : fallback;
    }
}
