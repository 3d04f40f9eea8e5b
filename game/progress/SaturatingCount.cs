namespace Runner.Game.Progress;

/// <summary>Adding to a coin or gem count: a total that would pass the top stays there, and none goes below 0.</summary>
public static class SaturatingCount
{
    public static int Add(int total, int amount) => (int)Math.Clamp((long)total + amount, 0, int.MaxValue);
}
