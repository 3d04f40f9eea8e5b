using Runner.Platform;

namespace Runner.Engine;

/// <summary>
/// Our own advertising service: test adverts only. A placement becomes ready a moment after start and
/// after each show. While an advert is on screen the world is suspended; its result reaches the
/// listeners on the main loop, at the start of the frame after it closed. In the window the host shows
/// <see cref="Current"/> and calls <see cref="Close"/>; headless, <see cref="AutoResult"/> closes it at once.
/// </summary>
public sealed class TestAdService : IAdsService, IPlacementContentService
{
    private readonly World world;
    private readonly List<IAdsListener> listeners = [];
    private readonly Dictionary<string, double> readyAt = new(StringComparer.Ordinal);
    private readonly Dictionary<string, TestPlacementContent> contents = new(StringComparer.Ordinal);
    private readonly Queue<Action> pending = new();

    public TestAdService(World world, IEnumerable<string> placements, IEnumerable<string> rewardedPlacements)
    {
        this.world = world;
        var rewarded = new HashSet<string>(rewardedPlacements, StringComparer.Ordinal);
        foreach (var p in placements)
        {
            contents[p] = new TestPlacementContent(this, p, rewarded.Contains(p));
        }
    }

    /// <summary>Real seconds a placement takes to become ready.</summary>
    public float ReadyDelay { get; set; } = 1.5f;

    /// <summary>How long a test advert runs before it can close as watched.</summary>
    public float AdvertLength { get; set; } = 5f;

    /// <summary>Headless and in tests: the result every advert closes with at once. Null: wait for <see cref="Close"/>.</summary>
    public ShowResult? AutoResult { get; set; }

    public bool IsInitialized { get; private set; }

    public bool TestMode { get; private set; }

    public string? GameId { get; private set; }

    public TestAdvert? Current { get; private set; }

    public bool BannerVisible { get; private set; }

    public string? BannerPlacement { get; private set; }

    public BannerPosition BannerPosition { get; private set; } = BannerPosition.BottomCenter;

    public void Initialize(string gameId, bool testMode)
    {
        if (IsInitialized)
        {
            return;
        }

        IsInitialized = true;
        GameId = gameId;
        TestMode = testMode;
        foreach (var p in contents.Keys)
        {
            readyAt[p] = world.Time.UnscaledSeconds + ReadyDelay;
        }

        world.Log.Info($"test adverts started (test mode {testMode})");
    }

    public void AddListener(IAdsListener listener)
    {
        if (!listeners.Contains(listener))
        {
            listeners.Add(listener);
        }
    }

    public void RemoveListener(IAdsListener listener) => listeners.Remove(listener);

    public bool IsReady(string placementId) =>
        IsInitialized && Current is null && readyAt.TryGetValue(placementId, out var at) && world.Time.UnscaledSeconds >= at;

    /// <summary>Makes a placement ready (or not) now, whatever its delay says; for tests and scripted runs.</summary>
    public void SetReady(string placementId, bool ready) =>
        readyAt[placementId] = ready ? double.NegativeInfinity : double.PositiveInfinity;

    public IPlacementContent? GetPlacementContent(string placementId) => contents.GetValueOrDefault(placementId);

    public void Show(string placementId) => Show(placementId, null);

    public void Show(string placementId, Action<ShowResult>? onFinished)
    {
        if (!IsReady(placementId))
        {
            Post(() =>
            {
                foreach (var l in listeners.ToArray())
                {
                    l.OnAdsError($"placement {placementId} is not ready");
                }

                Finish(placementId, ShowResult.Failed, onFinished);
            });
            return;
        }

        readyAt[placementId] = double.PositiveInfinity;
        Current = new TestAdvert(placementId, AdvertLength, onFinished);
        foreach (var l in listeners.ToArray())
        {
            l.OnAdsStarted(placementId);
        }

        if (AutoResult is { } result)
        {
            Close(result);
            return;
        }

        world.Suspended = true;
    }

    /// <summary>Closes the advert on screen: watched to the end, skipped, or failed.</summary>
    public void Close(ShowResult result)
    {
        if (Current is not { } advert)
        {
            return;
        }

        Current = null;
        world.Suspended = false;
        readyAt[advert.PlacementId] = world.Time.UnscaledSeconds + ReadyDelay;
        Post(() => Finish(advert.PlacementId, result, advert.OnFinished));
    }

    public void SetBannerPosition(BannerPosition position) => BannerPosition = position;

    public void ShowBanner(string placementId)
    {
        BannerPlacement = placementId;
        BannerVisible = true;
    }

    public void HideBanner() => BannerVisible = false;

    /// <summary>Delivers what happened since the last frame; the world calls it at the start of each frame.</summary>
    internal void Deliver()
    {
        while (pending.Count > 0)
        {
            try
            {
                pending.Dequeue()();
            }
            catch (Exception ex)
            {
                world.Log.Error($"advert handler failed: {ex.GetType().Name}: {ex.Message}");
            }
        }
    }

    private void Post(Action action) => pending.Enqueue(action);

    private void Finish(string placementId, ShowResult result, Action<ShowResult>? onFinished)
    {
        onFinished?.Invoke(result);
        foreach (var l in listeners.ToArray())
        {
            l.OnAdsFinished(placementId, result);
        }
    }
}
