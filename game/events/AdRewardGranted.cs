namespace Runner.Game.Events;

/// <summary>
/// An advert was watched to the end for <paramref name="Reward"/>. The advert managers raise it once they
/// have done their own part (the progress rewards); the revive and the meter's refill are done by whoever
/// listens in the scene on show, and with nobody listening (the scene changed under the advert) nothing happens.
/// </summary>
public readonly record struct AdRewardGranted(AdReward Reward);
