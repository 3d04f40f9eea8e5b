/*
 * Checks how GeneralAds shares the advert service with the other managers. The first test
 * registers it beside the rig's aDSControl and shows that both hear a result while only aDSControl
 * pays. The second adds a later copy of each of the three manager kinds and checks that the static
 * instances, the listener list and the start-up lines still belong to the first ones.
 */
using Runner.Engine;
using Runner.Game.Ads;
using Runner.Platform;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Ads;

public sealed class GeneralAdsTests
{
    [Theory]
    [InlineData(LocalAdMode.Finish, true)]
    [InlineData(LocalAdMode.Skip, false)]
    public void Beside_the_advert_manager_it_hears_every_result_but_only_logs_a_watched_rewarded_video(LocalAdMode mode, bool watched)
    {
        using var game = new AdsRig(mode);
        var simple = game.World.CreateObject("GeneralAds").AddComponent<GeneralAds>();
        game.Test.Frames(1);
        // Listeners stand in order of registration, the rig's manager having been built first.
        Assert.Equal([game.Manager, simple], game.Service.Listeners);

        game.Press(game.Buttons.VerVideoMasFichas);

        Assert.Equal(watched ? 350 : 0, game.Store.score);
        Assert.Equal(watched, game.World.Log.Contains("Se reguardo a jugador"));

        // Gives the placements the same 1.1 seconds between shows that the rig allows them at
        // start.
        game.Test.Seconds(1.1f);
        game.Press(simple.VerRecompensadoAd);
        game.Test.Seconds(1.1f);
        game.Press(simple.VerInterestecial);
        game.Test.Seconds(1.1f);
        game.Press(simple.VerVideoAd);
        Assert.Equal(
            [AdPlacements.RewardedVideo, AdPlacements.RewardedVideo, AdPlacements.Imagen, AdPlacements.Video],
            game.Service.Records.Select(r => r.PlacementId));
        // The second rewarded video came without a coin request, so it adds a log line but leaves
        // the score at 350.
        Assert.Equal(watched ? 350 : 0, game.Store.score);
        Assert.Equal(watched ? 2 : 0, game.World.Log.Lines.Count(l => l == "Se reguardo a jugador"));
    }

    [Fact]
    public void Each_manager_kind_lives_once_a_later_copy_removes_itself_with_its_line_and_the_service_starts_once()
    {
        using var game = new AdsRig(LocalAdMode.Finish);
        var firstCopy = game.World.CreateObject("AdsControlCopy").AddComponent<AdsControlCopy>();
        var firstSimple = game.World.CreateObject("GeneralAds").AddComponent<GeneralAds>();
        // The first copies need a frame to settle before the later ones are created, so that it is
        // clear which came first.
        game.Test.Frames(1);

        var manager = game.World.CreateObject("aDSControl 2").AddComponent<aDSControl>();
        var copy = game.World.CreateObject("AdsControlCopy 2").AddComponent<AdsControlCopy>();
        var simple = game.World.CreateObject("GeneralAds 2").AddComponent<GeneralAds>();
        game.Test.Frames(1);

        Assert.Equal((game.Manager, firstCopy, firstSimple), (aDSControl.instance, AdsControlCopy.instanceB, GeneralAds.generalAds));
        Assert.True(manager.IsDestroyed && copy.IsDestroyed && simple.IsDestroyed);
        // Two of the three kinds write this same line, hence two; the third writes its own,
        // checked next.
        Assert.Equal(2, game.World.Log.Lines.Count(l => l == "soy una copia de ads, me autodestruyo"));
        Assert.Single(game.World.Log.Lines, "copia advertisements");
        Assert.Single(game.World.Log.Lines, "primer Advertisement");
        Assert.Single(game.World.Log.Lines, l => l.StartsWith("local adverts: listener interface started", StringComparison.Ordinal));
        Assert.Single(game.World.Log.Lines, l => l.StartsWith("local adverts: placement-content interface started", StringComparison.Ordinal));
        // The removed copies must not linger here, or they would go on hearing results.
        // AdsControlCopy is absent because it uses handlers of its own.
        Assert.Equal([game.Manager, firstSimple], game.Service.Listeners);
    }
}
