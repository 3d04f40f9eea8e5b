/*
 * Checks the advert service that leaves the ending of an advert to the test: Show suspends the
 * world, and Close ends it with whatever result is passed. As with a timed advert, placements need
 * loading before each show, and a result is heard on the frame after the close. A show that is
 * refused reports through the same listener and handler without suspending anything.
 */
using Runner.Engine;
using Runner.Platform;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Ads;

public class TestAdServiceTests
{
    [Fact]
    public void A_placement_is_ready_after_its_delay_and_again_after_each_show()
    {
        using var t = new TestWorld();
        var ads = Install(t.World);
        ads.Initialize("1234", testMode: true);

        Assert.False(ads.IsReady("video"));
        t.Seconds(1.5f);
        Assert.True(ads.IsReady("video"));

        ads.Show("video");
        ads.Close(ShowResult.Finished);
        Assert.False(ads.IsReady("video"));
        // Waits for loading to run again, counted from the Close above.
        t.Seconds(1.6f);
        Assert.True(ads.IsReady("video"));
    }

    [Fact]
    public void The_world_is_suspended_while_an_advert_shows_and_the_result_comes_on_the_next_frame()
    {
        using var t = new TestWorld();
        var ads = Install(t.World);
        var listener = new Recorder();
        ads.AddListener(listener);
        ads.Initialize("1234", testMode: true);
        ads.SetReady("video", true);

        ads.Show("video");
        var frames = t.World.Time.FrameCount;
        // These frames pass without moving the frame count, because the world is suspended; the
        // started notice is heard all the same.
        t.Frames(5);

        Assert.Equal(frames, t.World.Time.FrameCount);
        Assert.Equal(["started video"], listener.Seen);

        ads.Close(ShowResult.Skipped);
        // Close only queues the result. Listeners therefore run within a frame, not inside the
        // call that closed the advert.
        Assert.Equal(["started video"], listener.Seen);
        t.Frames(1);
        Assert.Equal(["started video", "finished video Skipped"], listener.Seen);
    }

    [Fact]
    public void Showing_a_placement_that_is_not_ready_fails_through_the_listener_and_the_handler()
    {
        using var t = new TestWorld();
        var ads = Install(t.World);
        var listener = new Recorder();
        ads.AddListener(listener);
        ads.Initialize("1234", testMode: true);
        ShowResult? handled = null;

        // No time has passed since Initialize, so the placement is still loading and the show is
        // refused.
        ads.GetPlacementContent("rewardedVideo")!.Show(r => handled = r);
        t.Frames(1);

        Assert.Equal(ShowResult.Failed, handled);
        Assert.Equal(["error placement rewardedVideo is not ready", "finished rewardedVideo Failed"], listener.Seen);
        Assert.False(t.World.Suspended);
    }

    /// <summary>
    /// The rewarded placement appears in both lists: once among the ids and once in the list that
    /// follows.
    /// </summary>
    private static TestAdService Install(World world) =>
        world.Ads = new TestAdService(world, ["video", "rewardedVideo"], ["rewardedVideo"]);

    /// <summary>
    /// Within this class the name means this listener, not the component of the same name that
    /// other tests add to objects.
    /// </summary>
    private sealed class Recorder : IAdsListener
    {
        public List<string> Seen { get; } = [];

        public void OnAdsReady(string placementId) => Seen.Add($"ready {placementId}");

        public void OnAdsError(string message) => Seen.Add($"error {message}");

        public void OnAdsStarted(string placementId) => Seen.Add($"started {placementId}");

        public void OnAdsFinished(string placementId, ShowResult result) => Seen.Add($"finished {placementId} {result}");
    }
}
