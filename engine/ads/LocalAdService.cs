using System.Text.Json;
using Runner.Platform;

namespace Runner.Engine;

/// <summary>
/// Our own advertising service: local test adverts, through both the listener and the placement-content
/// interface. Each placement keeps its own readiness: it becomes ready <see cref="ReadyDelay"/> seconds after
/// initialisation and after each of its own shows, and another placement on screen takes nothing from it
/// (a placement that only reports for another's advert, <see cref="LocalPlacement.ReadyAs"/>, is ready when
/// that one is). A ready placement asked for while another advert is on screen is shown right after it, so
/// "ready" always means "can be shown". A shown advert suspends the world while it counts down; the window
/// draws <see cref="Current"/> and closes it as the player does, otherwise <see cref="Mode"/> closes it when
/// its countdown ends. Every notification and result is queued and handed out by <see cref="Deliver"/>,
/// which the world calls between input and the frame's steps, so no behaviour is entered from inside
/// another's step.
/// </summary>
public sealed class LocalAdService : IAdsService, IPlacementContentService, IReportable
{
    private const int KeptRecords = 1000;
    private const string ReadyAtKey = "adverts/readyAt/";
    private const string AnnouncedKey = "adverts/announced/";
    private const string BannerKey = "adverts/banner";

    private readonly World world;
    private readonly LocalPlacement[] placements;
    private readonly IPlacementContent[] contents;
    private readonly double[] readyAt;
    private readonly bool[] announced;
    private readonly List<IAdsListener> listeners = [];
    private readonly List<IAdsListener> notifying = [];
    private readonly Queue<Action> pending = new();
    private readonly Queue<(int Placement, Action<ShowResult>? OnFinished)> waiting = new();
    private readonly List<LocalAdRecord> records = [];

    public LocalAdService(World world, IEnumerable<LocalPlacement> placements, LocalAdMode mode)
    {
        this.world = world;
        this.placements = [.. placements];
        Mode = mode;
        contents = new IPlacementContent[this.placements.Length];
        readyAt = new double[this.placements.Length];
        announced = new bool[this.placements.Length];
        for (var i = 0; i < this.placements.Length; i++)
        {
            var p = this.placements[i];
            contents[i] = p.Banner ? new LocalBannerContent(this, p.Name) : new LocalPlacementContent(this, p.Name, p.Rewarded);
            readyAt[i] = double.PositiveInfinity;
        }
    }

    /// <summary>Unscaled seconds a placement takes to become ready, after initialisation and after each show.</summary>
    public double ReadyDelay { get; set; } = 1.0;

    public LocalAdMode Mode { get; }

    public bool IsInitialized { get; private set; }

    public bool TestMode { get; private set; }

    public string? GameId { get; private set; }

    /// <summary>The advert on screen, if any.</summary>
    public LocalAdvert? Current { get; private set; }

    public bool BannerVisible { get; private set; }

    public string? BannerPlacement { get; private set; }

    public BannerPosition BannerPosition { get; private set; } = BannerPosition.BottomCenter;

    public IReadOnlyList<IAdsListener> Listeners => listeners;

    /// <summary>Every advert shown in this run and how it ended, oldest first.</summary>
    public IReadOnlyList<LocalAdRecord> Records => records;

    public bool IsContentInitialized { get; private set; }

    public void Initialize(string gameId, bool testMode)
    {
        if (!IsInitialized)
        {
            IsInitialized = true;
            Begin(gameId, testMode, "listener");
        }
    }

    public void InitializeContent(string gameId, bool testMode)
    {
        if (!IsContentInitialized)
        {
            IsContentInitialized = true;
            Begin(gameId, testMode, "placement-content");
        }
    }

    public void AddListener(IAdsListener listener)
    {
        if (!listeners.Contains(listener))
        {
            listeners.Add(listener);
        }
    }

    public void RemoveListener(IAdsListener listener) => listeners.Remove(listener);

    public bool IsReady(string placementId)
    {
        var i = IndexOf(placementId);
        return i >= 0 && IsReady(i);
    }

    public IPlacementContent? GetPlacementContent(string placementId)
    {
        var i = IndexOf(placementId);
        return i >= 0 ? contents[i] : null;
    }

    public void Show(string placementId) => Show(placementId, null);

    /// <summary>Shows a placement; the handler, if any, hears the result before the listeners do.</summary>
    public void Show(string placementId, Action<ShowResult>? onFinished)
    {
        var i = IndexOf(placementId);
        if (i < 0 || !IsReady(i) || placements[i].Banner)
        {
            world.Log.Info($"advert {placementId} is not ready");
            Post(() =>
            {
                Notify(l => l.OnAdsError($"placement {placementId} is not ready"));
                Finish(placementId, ShowResult.Failed, onFinished);
            });
            return;
        }

        var own = Own(i);
        readyAt[own] = double.PositiveInfinity;
        for (var j = 0; j < placements.Length; j++)
        {
            announced[j] &= Own(j) != own;
        }

        if (Current is { } onScreen)
        {
            world.Log.Info($"advert {placementId} waits for {onScreen.PlacementId} to close");
            waiting.Enqueue((i, onFinished));
            return;
        }

        Present(i, onFinished);
    }

    /// <summary>The player closes the advert on screen: skipped before its countdown has run out, watched after.</summary>
    public void CloseByPlayer()
    {
        if (Current is { } advert)
        {
            Close(advert.Remaining(world.Time.UnscaledSeconds) > 0f ? ShowResult.Skipped : ShowResult.Finished);
        }
    }

    /// <summary>Closes the advert on screen with a result; the world runs again from the next frame.</summary>
    public void Close(ShowResult result)
    {
        if (Current is not { } advert)
        {
            return;
        }

        Current = null;
        world.Suspended = false;
        var now = world.Time.UnscaledSeconds;
        var i = Own(IndexOf(advert.PlacementId));
        readyAt[i] = Mode == LocalAdMode.None ? double.PositiveInfinity : now + ReadyDelay;
        if (records.Count == KeptRecords)
        {
            records.RemoveAt(0);
        }

        records.Add(new LocalAdRecord(advert.PlacementId, advert.ShownAt, now, result));
        world.Log.Info($"advert {advert.PlacementId} closed: {result.ToString().ToLowerInvariant()}");
        Post(() => Finish(advert.PlacementId, result, advert.OnFinished));
        if (waiting.TryDequeue(out var next))
        {
            Present(next.Placement, next.OnFinished);
        }
    }

    public void SetBannerPosition(BannerPosition position) => BannerPosition = position;

    public void ShowBanner(string placementId)
    {
        var i = IndexOf(placementId);
        if (i < 0 || !IsReady(i))
        {
            return;
        }

        if (!BannerVisible)
        {
            world.Log.Info($"banner {placementId} shown");
        }

        BannerPlacement = placementId;
        BannerVisible = true;
    }

    public void HideBanner() => BannerVisible = false;

    /// <summary>Makes a placement ready (or not) now, whatever its delay says; for tests and scripted runs.</summary>
    public void SetReady(string placementId, bool ready)
    {
        var i = IndexOf(placementId);
        if (i >= 0)
        {
            readyAt[Own(i)] = ready ? double.NegativeInfinity : double.PositiveInfinity;
        }
    }

    public void WriteReport(Utf8JsonWriter writer)
    {
        writer.WriteString("mode", Mode.ToString().ToLowerInvariant());
        writer.WriteBoolean("initialized", IsInitialized);
        writer.WriteBoolean("contentInitialized", IsContentInitialized);
        writer.WriteBoolean("testMode", TestMode);
        writer.WriteString("showing", Current?.PlacementId);
        writer.WriteBoolean("bannerVisible", BannerVisible);
        writer.WriteString("bannerPosition", BannerPosition.ToString());
        writer.WriteStartObject("ready");
        for (var i = 0; i < placements.Length; i++)
        {
            writer.WriteBoolean(placements[i].Name, IsReady(i));
        }

        writer.WriteEndObject();
        writer.WriteStartArray("shows");
        foreach (var r in records)
        {
            writer.WriteStartObject();
            writer.WriteString("placement", r.PlacementId);
            writer.WriteString("result", r.Result.ToString().ToLowerInvariant());
            writer.WriteNumber("shownAt", Math.Round(r.ShownAt, 4));
            writer.WriteNumber("endedAt", Math.Round(r.EndedAt, 4));
            writer.WriteEndObject();
        }

        writer.WriteEndArray();
    }

    /// <summary>While the world is suspended behind an advert: closes it when its countdown has run out, unless the player closes it.</summary>
    internal void WhileShowing()
    {
        if (Current is not { } advert || Mode == LocalAdMode.Player || advert.Remaining(world.Time.UnscaledSeconds) > 1e-4f)
        {
            return;
        }

        Close(Mode switch
        {
            LocalAdMode.Skip => ShowResult.Skipped,
            LocalAdMode.Fail => ShowResult.Failed,
            _ => ShowResult.Finished,
        });
    }

    /// <summary>Each placement's readiness (when its next advert is ready, and whether that was told), by name, for a replay that starts part-way.</summary>
    public void WriteState(IDictionary<string, double> into)
    {
        for (var i = 0; i < placements.Length; i++)
        {
            into[ReadyAtKey + placements[i].Name] = readyAt[i];
            into[AnnouncedKey + placements[i].Name] = announced[i] ? 1 : 0;
        }

        into[BannerKey] = BannerVisible ? 1 : 0;
        into[BannerKey + "/placement"] = BannerPlacement is { } shown ? IndexOf(shown) : -1;
        into[BannerKey + "/position"] = (int)BannerPosition;
    }

    /// <summary>Puts back what <see cref="WriteState"/> wrote; names this service does not have are passed over.</summary>
    public void RestoreState(IReadOnlyDictionary<string, double> from)
    {
        double Or(string key, double kept) => from.TryGetValue(key, out var value) && !double.IsNaN(value) ? value : kept;
        for (var i = 0; i < placements.Length; i++)
        {
            readyAt[i] = Or(ReadyAtKey + placements[i].Name, readyAt[i]);
            announced[i] = Or(AnnouncedKey + placements[i].Name, announced[i] ? 1 : 0) != 0;
        }

        BannerVisible = Or(BannerKey, BannerVisible ? 1 : 0) != 0;
        var shown = (int)Math.Clamp(Or(BannerKey + "/placement", -1), -1, placements.Length - 1);
        BannerPlacement = shown >= 0 ? placements[shown].Name : BannerPlacement;
        var position = (BannerPosition)(int)Math.Clamp(Or(BannerKey + "/position", (int)BannerPosition), 0, 64);
        BannerPosition = Enum.IsDefined(position) ? position : BannerPosition;
    }

    /// <summary>Hands out what happened since the last frame: placements that became ready, then queued results in order.</summary>
    internal void Deliver()
    {
        for (var i = 0; i < placements.Length; i++)
        {
            if (!announced[i] && IsReady(i))
            {
                announced[i] = true;
                var name = placements[i].Name;
                Notify(l => l.OnAdsReady(name));
            }
        }

        while (pending.Count > 0)
        {
            pending.Dequeue()();
        }
    }

    private bool IsReady(int i) => (IsInitialized || IsContentInitialized) && world.Time.UnscaledSeconds >= readyAt[Own(i)];

    /// <summary>The placement whose advert stock this one reports: itself, unless it stands for another's.</summary>
    private int Own(int i) => placements[i].ReadyAs is { } other && IndexOf(other) is >= 0 and var o ? o : i;

    private void Present(int i, Action<ShowResult>? onFinished)
    {
        var placementId = placements[i].Name;
        Current = new LocalAdvert(placementId, placements[i].Length, world.Time.UnscaledSeconds, onFinished);
        world.Suspended = true;
        world.Log.Info($"advert {placementId} shown");
        Post(() => Notify(l => l.OnAdsStarted(placementId)));
    }

    /// <summary>Whichever interface starts first starts the placements' readiness; both share the same adverts.</summary>
    private void Begin(string gameId, bool testMode, string which)
    {
        world.Log.Info($"local adverts: {which} interface started for game {gameId}, test mode {(testMode ? "on" : "off")}, adverts end: {Mode.ToString().ToLowerInvariant()}");
        if (GameId is not null)
        {
            return;
        }

        GameId = gameId;
        TestMode = testMode;
        var at = Mode == LocalAdMode.None ? double.PositiveInfinity : world.Time.UnscaledSeconds + ReadyDelay;
        Array.Fill(readyAt, at);
    }

    private int IndexOf(string placementId)
    {
        for (var i = 0; i < placements.Length; i++)
        {
            if (string.Equals(placements[i].Name, placementId, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return -1;
    }

    private void Post(Action action) => pending.Enqueue(action);

    private void Finish(string placementId, ShowResult result, Action<ShowResult>? onFinished)
    {
        if (onFinished is not null)
        {
            Guard(() => onFinished(result));
        }

        Notify(l => l.OnAdsFinished(placementId, result));
    }

    /// <summary>Tells every listener still alive; one that fails or registers another mid-way spoils nothing for the rest.</summary>
    private void Notify(Action<IAdsListener> call)
    {
        listeners.RemoveAll(static l => l is Behaviour { IsDestroyed: true });
        notifying.Clear();
        notifying.AddRange(listeners);
        foreach (var l in notifying)
        {
            Guard(() => call(l));
        }
    }

    private void Guard(Action action)
    {
        try
        {
            action();
        }
        catch (Exception ex)
        {
            world.Log.Error($"advert handler failed: {ex.GetType().Name}: {ex.Message}");
        }
    }
}
