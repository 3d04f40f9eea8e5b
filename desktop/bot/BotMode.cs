namespace Runner.Desktop.Bot;

/// <summary>When the bot plays.</summary>
public enum BotMode
{
    /// <summary>Always, from the first frame (--autoplay): it also spends gems on revives.</summary>
    Autoplay,

    /// <summary>Only after a minute without input in the menu, until the player gives any input; it spends nothing of the player's.</summary>
    Attract,
}
