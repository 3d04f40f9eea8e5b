using Runner.Platform;

namespace Runner.Tests.Engine.Ads;

/// <summary>An advert listener that writes down every notification it hears, as "finished video Skipped".</summary>
public sealed class ListenerLog : IAdsListener
{
    public List<string> Seen { get; } = [];

    public void OnAdsReady(string placementId) => Seen.Add($"ready {placementId}");

    public void OnAdsError(string message) => Seen.Add($"error {message}");

    public void OnAdsStarted(string placementId) => Seen.Add($"started {placementId}");

    public void OnAdsFinished(string placementId, ShowResult result) => Seen.Add($"finished {placementId} {result}");
}
