using Runner.Engine;

namespace Runner.Game.Ads;

/// <summary>The advert managers' rule: the first one made lives for the whole process; a later copy removes its own object.</summary>
internal static class AdSingleton
{
    /// <summary>False for a copy, which has destroyed its object and takes no further part.</summary>
    public static bool Claim<T>(ref T? live, T self, string firstLine, string copyLine)
        where T : Behaviour
    {
        if (live is null || live.IsDestroyed)
        {
            live = self;
            self.World.DontDestroyOnLoad(self.GameObject);
            self.World.Log.Info(firstLine);
            return true;
        }

        if (live != self)
        {
            self.World.Destroy(self.GameObject);
            self.World.Log.Info(copyLine);
            return false;
        }

        return true;
    }
}
