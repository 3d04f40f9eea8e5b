namespace Runner.Game.Events;

/// <summary>What a rewarded advert watched to the end was shown for.</summary>
public enum AdReward
{
    Gem,
    Coins,
    Revive,
    DoubleRunCoins,
    Refill,
}
