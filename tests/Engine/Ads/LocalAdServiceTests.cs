/*
 * Checks the advert service that plays adverts as countdowns inside the game's own world. A
 * placement loads for a second after Initialize, is used up by Show, and loads again once its
 * advert closes. While an advert is up the world is suspended: frames and scaled time stop but
 * unscaled time goes on. Results are queued and reach the handler and listeners on the next frame,
 * which is why tests run one more frame before checking them. The mode decides how an advert ends:
 * by itself with a set result, or by the player.
 */
using Runner.Engine;
using Runner.Platform;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Ads;

public class LocalAdServiceTests
{
    /// <summary>
    /// Each has an id and a countdown in seconds. The order matters, as the ready notices are
    /// expected in it. With ReadyAs, reviveOffer has no readiness of its own and shares that of
    /// revive.
    /// </summary>
    private static readonly LocalPlacement[] Placements =
    [
        new("video", 5f),
        new("imagen", 3f),
        new("rewardedVideo", 5f, Rewarded: true),
        new("bannerAd", 0f, Banner: true),
        new("revive", 5f, Rewarded: true),
        new("reviveOffer", 5f, Rewarded: true, ReadyAs: "revive"),
    ];

    [Fact]
    public void Placements_become_ready_a_second_after_start_and_after_each_show_and_say_so()
    {
        using var t = new TestWorld();
        var ads = Install(t.World, LocalAdMode.Player);
        var listener = new ListenerLog();
        ads.AddListener(listener);
        // Time before Initialize must not count towards loading, so two seconds pass here and
        // nothing is ready.
        t.Seconds(2f);
        Assert.False(ads.IsReady("video"));

        ads.Initialize("1234567", testMode: true);
        // The two waits, 0.95 and then 0.1 seconds, stand on either side of the one second of
        // loading.
        t.Seconds(0.95f);
        Assert.False(ads.IsReady("video"));
        t.Seconds(0.1f);
        Assert.True(ads.IsReady("video"));
        Assert.Equal(["ready video", "ready imagen", "ready rewardedVideo", "ready bannerAd", "ready revive", "ready reviveOffer"], listener.Seen);

        listener.Seen.Clear();
        ads.Show("video");
        // Showing one placement uses up that one alone.
        Assert.True(ads.IsReady("imagen"));
        // Six seconds outlast the countdown of five, so the player's closing counts as Finished.
        t.Seconds(6f);
        ads.CloseByPlayer();
        // Loading starts again at the close, not at the show; otherwise the six seconds on screen
        // would have made it ready by now.
        t.Seconds(0.95f);
        Assert.False(ads.IsReady("video"));
        Assert.True(ads.IsReady("imagen"));
        t.Seconds(0.1f);
        Assert.True(ads.IsReady("video"));
        Assert.Equal(["started video", "finished video Finished", "ready video"], listener.Seen);
    }

    [Fact]
    public void A_ready_placement_asked_for_under_another_advert_is_shown_right_after_it_and_an_offer_follows_its_advert()
    {
        using var t = new TestWorld();
        var ads = Install(t.World, LocalAdMode.Finish);
        var listener = new ListenerLog();
        ads.AddListener(listener);
        ads.Initialize("1234567", testMode: true);
        t.Seconds(1.1f);
        listener.Seen.Clear();

        ads.Show("imagen");
        Assert.True(ads.IsReady("revive"));
        Assert.True(ads.IsReady("reviveOffer"));
        // Asking during another advert is accepted, not refused. The placement is taken at once,
        // so it and its offer stop being ready although imagen is still on screen.
        ads.Show("revive");
        Assert.False(ads.IsReady("revive"));
        Assert.False(ads.IsReady("reviveOffer"));
        Assert.Equal("imagen", ads.Current!.PlacementId);

        t.RunUntil(() => ads.Current?.PlacementId == "revive", maxFrames: 400, what: "the second advert");
        t.RunUntil(() => !t.World.Suspended, maxFrames: 400, what: "the second advert closing");
        // The world is running again, but the last result is still queued until this frame.
        t.Frames(1);
        Assert.Equal(["imagen", "revive"], ads.Records.Select(r => r.PlacementId));
        // Ready notices are filtered out because this check is about adverts not overlapping: each
        // finishes before the next starts.
        Assert.Equal(["started imagen", "finished imagen Finished", "started revive", "finished revive Finished"], listener.Seen.Where(s => !s.StartsWith("ready", StringComparison.Ordinal)));

        // The offer is ready again exactly when its advert is.
        t.Seconds(1.1f);
        Assert.True(ads.IsReady("reviveOffer"));
        // The sharing works both ways: a change made through the offer reaches revive.
        ads.SetReady("reviveOffer", false);
        Assert.False(ads.IsReady("revive"));
    }

    [Theory]
    [InlineData(LocalAdMode.Finish, "video", 5f, ShowResult.Finished)]
    [InlineData(LocalAdMode.Skip, "imagen", 3f, ShowResult.Skipped)]
    [InlineData(LocalAdMode.Fail, "rewardedVideo", 5f, ShowResult.Failed)]
    public void A_shown_advert_holds_the_world_for_its_countdown_then_its_handler_and_every_listener_hear_the_result(
        LocalAdMode mode, string placement, float seconds, ShowResult result)
    {
        using var t = new TestWorld();
        var ads = Install(t.World, mode);
        var first = new ListenerLog();
        var second = new ListenerLog();
        ads.AddListener(first);
        ads.AddListener(second);
        ads.Initialize("1234567", testMode: true);
        t.Seconds(1.1f);
        first.Seen.Clear();
        second.Seen.Clear();

        var handled = new List<ShowResult>();
        // Starts at -1 so that a callback that did not run cannot pass for one that saw no
        // notices.
        int heardInsideStep = -1;
        var shower = t.World.CreateObject("shower").AddComponent<Recorder>();
        shower.OnFrame = r =>
        {
            // Shows on the first Update alone; without this the same advert would be asked for
            // again on later frames.
            if (r.Count("Update") == 1)
            {
                ((IShowAdPlacementContent)ads.GetPlacementContent(placement)!).Show(handled.Add);
                // Counted straight after Show returns, to prove that listeners are not called from
                // inside the step that asked.
                heardInsideStep = first.Seen.Count;
            }
        };

        t.Frames(1);
        // Taken after the frame that showed the advert, as the baseline for what may and may not
        // move while it is up.
        var frame = t.World.Time.FrameCount;
        var shownAt = t.World.Time.UnscaledSeconds;
        var scaledAt = t.World.Time.ScaledSeconds;
        t.RunUntil(() => !t.World.Suspended, maxFrames: 1000, what: "the advert closing");

        Assert.Equal(0, heardInsideStep);
        Assert.Equal(frame, t.World.Time.FrameCount);
        Assert.Equal(scaledAt, t.World.Time.ScaledSeconds);
        // The countdown is checked once a frame, so closing may come up to one frame late; the
        // 0.001 allows for rounding.
        Assert.InRange(t.World.Time.UnscaledSeconds - shownAt, seconds - 0.001, seconds + TestWorld.FrameDelta + 0.001);
        // The advert has closed, yet nobody has been told: the result waits for the world's next
        // frame.
        Assert.Empty(handled);
        Assert.Empty(first.Seen);

        t.Frames(1);
        Assert.Equal([result], handled);
        Assert.Equal([$"started {placement}", $"finished {placement} {result}"], first.Seen);
        Assert.Equal(first.Seen, second.Seen);
        var record = Assert.Single(ads.Records);
        Assert.Equal((placement, result), (record.PlacementId, record.Result));
        Assert.Equal(seconds, record.EndedAt - record.ShownAt, 0.02);
    }

    [Theory]
    [InlineData(2f, ShowResult.Skipped)]
    [InlineData(8f, ShowResult.Finished)]
    public void The_player_closing_an_advert_early_skips_it_and_after_its_countdown_has_watched_it(float closeAfter, ShowResult expected)
    {
        using var t = new TestWorld();
        var ads = Install(t.World, LocalAdMode.Player);
        var listener = new ListenerLog();
        ads.AddListener(listener);
        ads.Initialize("1234567", testMode: true);
        // Makes the placement ready without the second of loading.
        ads.SetReady("video", true);

        ads.Show("video");
        t.Seconds(closeAfter);
        // In Player mode the advert stays up even after 8 seconds, past its countdown of 5, until
        // it is closed.
        Assert.True(t.World.Suspended);
        ads.CloseByPlayer();
        t.Frames(1);

        Assert.Equal(["started video", $"finished video {expected}"], listener.Seen.Where(s => !s.StartsWith("ready", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(LocalAdMode.Finish, 0.5f)]
    [InlineData(LocalAdMode.None, 10f)]
    public void Showing_a_placement_that_is_not_ready_fails_at_once_through_the_listener_and_the_handler(LocalAdMode mode, float wait)
    {
        using var t = new TestWorld();
        var ads = Install(t.World, mode);
        var listener = new ListenerLog();
        ads.AddListener(listener);
        ads.Initialize("1234567", testMode: true);
        // Half a second is too short for loading in Finish mode, while in None mode even ten
        // seconds bring no advert.
        t.Seconds(wait);
        ShowResult? handled = null;

        ((IShowAdPlacementContent)ads.GetPlacementContent("rewardedVideo")!).Show(r => handled = r);
        // A refused show must not suspend the world, as no advert would come to release it.
        Assert.False(t.World.Suspended);
        t.Frames(1);

        Assert.Equal(ShowResult.Failed, handled);
        // The listener hears the reason first and then a Failed result, so code that waits for a
        // finish still gets one.
        Assert.Equal(["error placement rewardedVideo is not ready", "finished rewardedVideo Failed"], listener.Seen);
        Assert.Empty(ads.Records);
    }

    [Fact]
    public void A_listener_that_fails_spoils_nothing_for_the_others_and_one_whose_object_is_gone_hears_nothing_more()
    {
        using var t = new TestWorld();
        var ads = Install(t.World, LocalAdMode.Finish);
        var gone = t.World.CreateObject("gone").AddComponent<ListeningBehaviour>();
        var failing = t.World.CreateObject("failing").AddComponent<ListeningBehaviour>();
        failing.Fail = true;
        var after = new ListenerLog();
        ads.AddListener(gone);
        // Added ahead of the plain log, so an exception that escaped would keep the log from
        // hearing its notice.
        ads.AddListener(failing);
        ads.AddListener(after);
        ads.Initialize("1234567", testMode: true);
        ads.SetReady("video", true);
        // The object goes without its listener being removed by hand; the service has to drop it.
        t.World.Destroy(gone.GameObject);
        t.Frames(1);

        ads.Show("video");
        t.RunUntil(() => !t.World.Suspended, maxFrames: 1000);
        t.Frames(1);

        Assert.Empty(gone.Heard);
        Assert.Contains("finished video Finished", after.Seen);
        Assert.Contains(t.World.Log.Lines, l => l.StartsWith("error: advert handler failed", StringComparison.Ordinal));
        Assert.DoesNotContain(gone, ads.Listeners);
    }

    [Fact]
    public void The_banner_is_content_of_another_kind_and_shows_only_once_its_placement_is_ready()
    {
        using var t = new TestWorld();
        var ads = Install(t.World, LocalAdMode.Finish);
        ads.Initialize("1234567", testMode: true);

        // A banner has no Show of this kind, so callers must check the type before casting.
        Assert.IsNotAssignableFrom<IShowAdPlacementContent>(ads.GetPlacementContent("bannerAd"));
        Assert.True(Assert.IsAssignableFrom<IShowAdPlacementContent>(ads.GetPlacementContent("rewardedVideo")).IsRewarded);
        Assert.False(Assert.IsAssignableFrom<IShowAdPlacementContent>(ads.GetPlacementContent("imagen")).IsRewarded);
        // Ids are matched by case: "Video" is not "video".
        Assert.Null(ads.GetPlacementContent("Video"));

        // Asking before loading is done leaves the banner hidden, so the request is made again
        // below.
        ads.ShowBanner("bannerAd");
        Assert.False(ads.BannerVisible);
        t.Seconds(1.1f);
        ads.SetBannerPosition(BannerPosition.TopCenter);
        ads.ShowBanner("bannerAd");
        Assert.True(ads.BannerVisible);
        Assert.Equal(BannerPosition.TopCenter, ads.BannerPosition);
        ads.HideBanner();
        Assert.False(ads.BannerVisible);
        // Unlike a full advert, a banner does not use up its placement.
        Assert.True(ads.IsReady("bannerAd"));
    }

    /// <summary>
    /// A listener that is also a component, so that it can disappear with its object.
    /// </summary>
    private sealed class ListeningBehaviour : Behaviour, IAdsListener
    {
        public List<string> Heard { get; } = [];

        public bool Fail { get; set; }

        public void OnAdsReady(string placementId) => Hear("ready " + placementId);

        public void OnAdsError(string message) => Hear("error " + message);

        public void OnAdsStarted(string placementId) => Hear("started " + placementId);

        public void OnAdsFinished(string placementId, ShowResult result) => Hear($"finished {placementId} {result}");

        private void Hear(string what)
        {
            // Recorded before the throw, so a failing listener still shows what reached it.
            Heard.Add(what);
            if (Fail)
            {
                throw new InvalidOperationException("listener broke");
            }
        }
    }

    /// <summary>
    /// Puts the service in the world and returns it, so the test and the world use the same one.
    /// </summary>
    private static LocalAdService Install(World world, LocalAdMode mode) =>
        world.Ads = new LocalAdService(world, Placements, mode);
}
