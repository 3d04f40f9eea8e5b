/*
 * Tests the rewards that adverts pay, driven through the level's buttons or straight through the
 * advert manager. A call for a rewarded advert leaves a reward pending and shows the advert at its
 * placement; once the advert is closed, its result reaches the manager in a later frame, where
 * pending rewards are paid or dropped. Two adverts can therefore overlap, and several tests ask
 * for the second before the first result has landed. Where an advert is closed by hand, Settle
 * runs after the last close and before the final state is checked.
 */
using Runner.Engine;
using Runner.Game;
using Runner.Game.Ads;
using Runner.Game.Scenes;
using Runner.Platform;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Ads;

public sealed class aDSControlTests
{
    // Every run here has 12 run coins not yet banked; a reward's save banks them too.
    [Theory]
    [InlineData(nameof(aDSBotones.VerVideoMasGemas), AdPlacements.RewardedVideo, 1, 12, 12, "1 12 ", false, 0)]
    [InlineData(nameof(aDSBotones.VerVideoMasFichas), AdPlacements.RewardedVideo, 0, 362, 12, "0 362 ", false, 0)]
    [InlineData(nameof(aDSBotones.MultiplicarScore), AdPlacements.VideoRemunerado, 0, 24, 0, "0 24 24", false, 0)]
    [InlineData(nameof(aDSBotones.VerVideoToReanudar), AdPlacements.VideoRemunerado, 0, 0, 12, "0 0 ", true, 0)]
    [InlineData(nameof(aDSBotones.VerParaRellenar), AdPlacements.RewardedVideo, 0, 0, 12, "0 0 ", false, 15)]
    [InlineData(nameof(aDSBotones.VerVideo), AdPlacements.Video, 0, 0, 12, "0 0 ", false, 0)]
    [InlineData(nameof(aDSBotones.VerImagenAd), AdPlacements.Imagen, 0, 0, 12, "0 0 ", false, 0)]
    public void Each_button_shows_its_placement_and_only_an_advert_watched_to_the_end_grants_its_reward(
        string button, string placement, int gems, int score, int runCoins, string labels, bool revived, int meter)
    {
        // The coin row ends at 350 + 12 = 362, and doubling at 12 x 2 = 24 with the run coins back
        // at 0. The gem and coin rows keep 12 in scoreActual although those coins are already in
        // the total. The remaining rows bank nothing, so their total stays 0.
        foreach (var result in new[] { ShowResult.Skipped, ShowResult.Failed, ShowResult.Finished })
        {
            // Failure needs a rig mode of its own; skipping and finishing share the player mode
            // and differ in how long the advert runs before it is closed.
            using var game = new AdsRig(result == ShowResult.Failed ? LocalAdMode.Fail : LocalAdMode.Player);
            game.Store.scoreActual = 12;
            // Game time stands still for the whole case, so neither the advert's running time nor
            // the delivery of its result may depend on it.
            game.World.Time.TimeScale = 0f;

            typeof(aDSBotones).GetMethod(button)!.Invoke(game.Buttons, null);
            // Holds for the failing mode too: the advert is still current straight after the call,
            // and its result comes later.
            Assert.Equal(placement, game.Service.Current?.PlacementId);
            if (result != ShowResult.Failed)
            {
                // Closing after 5.1 seconds counts as finished, closing after 1 second as skipped.
                game.Test.Seconds(result == ShowResult.Finished ? 5.1f : 1f);
                game.Service.CloseByPlayer();
            }

            game.Settle();
            Assert.Equal((placement, result), (game.Service.Records[^1].PlacementId, game.Service.Records[^1].Result));

            // The third label stays empty until a doubling writes to it, which is why the other
            // rows' texts end in a space.
            var shown = $"{game.Store.diamantT!.Text} {game.Store.scoreT!.Text} {game.Buttons.scoreT!.Text}";
            var state = (game.Store.diamantes, game.Store.score, game.Store.scoreActual, shown, game.Revive.Cambio, game.Meter.contador);
            if (result == ShowResult.Finished)
            {
                Assert.Equal((gems, score, runCoins, labels, revived, meter), state);
                Assert.Equal((gems, score), (game.Saved.diamantes, game.Saved.score));
                Assert.Equal(!revived, game.RevivePanel.ActiveSelf);
            }
            else
            {
                // A skip or a failure must change nothing: the 12 run coins stay unbanked and the
                // revive panel stays open.
                Assert.Equal((0, 0, 12, "0 0 ", false, 0), state);
                Assert.True(game.RevivePanel.ActiveSelf);
            }
        }
    }

    [Fact]
    public void Gems_asked_for_and_skipped_then_coins_watched_to_the_end_give_350_coins_and_no_gem()
    {
        // The skip has to drop the gem request. Were it still pending, the second advert, which
        // uses the same placement, would pay 1 gem along with the 350 coins.
        using var rig = new AdsRig(LocalAdMode.Player);
        rig.Buttons.VerVideoMasGemas();
        rig.Test.Seconds(1f);
        rig.Service.CloseByPlayer();
        rig.Settle();
        rig.Test.Seconds(1.1f);

        rig.Buttons.VerVideoMasFichas();
        rig.Test.Seconds(5.1f);
        rig.Service.CloseByPlayer();
        rig.Settle();

        Assert.Equal((350, 0), (rig.Store.score, rig.Store.diamantes));
        Assert.Equal((350, 0), (rig.Saved.score, rig.Saved.diamantes));
        Assert.Contains("se termino de ver el video", rig.World.Log.Lines);
        Assert.DoesNotContain("Se agregaro 1 gema", rig.World.Log.Lines);
    }

    /// <summary>
    /// The plain video's result lands while the coin reward is pending. It is a finished result but
    /// from another placement, so it must neither pay the 350 coins nor clear the request.
    /// </summary>
    [Fact]
    public void A_finished_video_or_interstitial_leaves_a_pending_reward_for_its_own_advert()
    {
        using var rig = new AdsRig(LocalAdMode.Player);
        rig.Manager.MostrarVideo();
        rig.Test.Seconds(5.1f);
        rig.Service.CloseByPlayer();
        rig.Service.SetReady(AdPlacements.RewardedVideo, true);
        rig.Manager.fichas = true;
        rig.Manager.MostrarVideoRecompensado();
        // One frame lets the first result arrive while the second advert is still running; a score
        // of 350 here would mean the wrong advert had paid.
        rig.Test.Frames(1);
        Assert.Equal(0, rig.Store.score);

        rig.Test.Seconds(5.1f);
        rig.Service.CloseByPlayer();
        rig.Settle();

        Assert.Equal(350, rig.Store.score);
    }

    /// <summary>
    /// A result other than finished clears a pending revive or doubling even when it comes from
    /// another placement. The second advert is then recorded as finished yet pays nothing: the run
    /// coins stay 12, the total stays 0 and no revive happens.
    /// </summary>
    [Theory]
    [InlineData(ShowResult.Failed, nameof(aDSControl.MostrarVideoReanudar))]
    [InlineData(ShowResult.Skipped, nameof(aDSControl.MostrarVideoReanudar))]
    [InlineData(ShowResult.Failed, nameof(aDSControl.VideoAumento))]
    public void A_failed_or_skipped_interstitial_clears_a_revive_or_doubling_still_pending(ShowResult interstitial, string pending)
    {
        // The interstitial's result comes after the second advert was asked for, so that reward is pending when it lands.
        using var rig = new AdsRig(LocalAdMode.Player);
        rig.Store.scoreActual = 12;
        rig.Manager.MostarImagen();
        rig.Service.Close(interstitial);
        rig.Service.SetReady(AdPlacements.VideoRemunerado, true);
        typeof(aDSControl).GetMethod(pending)!.Invoke(rig.Manager, null);
        rig.Test.Seconds(5.1f);
        rig.Service.CloseByPlayer();
        rig.Settle();

        Assert.Equal([(AdPlacements.Imagen, interstitial), (AdPlacements.VideoRemunerado, ShowResult.Finished)], rig.Service.Records.Select(r => (r.PlacementId, r.Result)));
        Assert.Equal((12, 0, false), (rig.Store.scoreActual, rig.Store.score, rig.Revive.Cambio));
    }

    /// <summary>
    /// Both rewards share one placement, and its finished result pays whatever is pending for it.
    /// The fill is asked for after the first advert closes but before its result is delivered, so
    /// that result pays 1 gem and 15 on the meter. The second advert is skipped and adds nothing.
    /// </summary>
    [Fact]
    public void One_rewarded_video_watched_to_the_end_grants_both_rewards_pending_for_it()
    {
        using var rig = new AdsRig(LocalAdMode.Player);
        rig.Manager.gemas = true;
        rig.Manager.MostrarVideoRecompensado();
        rig.Test.Seconds(5.1f);
        rig.Service.CloseByPlayer();
        rig.Service.SetReady(AdPlacements.RewardedVideo, true);
        rig.Manager.LLenarTanque();
        rig.Test.Seconds(1f);
        rig.Service.CloseByPlayer();
        rig.Settle();

        Assert.Equal([ShowResult.Finished, ShowResult.Skipped], rig.Service.Records.Select(r => r.Result));
        Assert.Equal((1, 15), (rig.Store.diamantes, rig.Meter.contador));
    }

    [Theory]
    [InlineData(false, 24)]
    [InlineData(true, 24)]
    public void Doubling_banks_the_doubled_run_coins_once_whether_or_not_a_pause_banked_them_first(bool bankedFirst, int expectedScore)
    {
        using var game = new AdsRig(LocalAdMode.Finish);
        game.Store.scoreActual = 12;
        if (bankedFirst)
        {
            // This save already puts the 12 run coins in the total, so the doubling must bring it
            // to 24 and not to 12 + 24 = 36.
            game.Store.Save();
            Assert.Equal(12, game.Saved.score);
        }

        // The second press must show no further advert and bank nothing more, which the single
        // record and the total of 24 confirm.
        game.Press(game.Buttons.MultiplicarScore);
        game.Press(game.Buttons.MultiplicarScore);

        Assert.Single(game.Service.Records);
        Assert.Equal((expectedScore, 0, "24"), (game.Store.score, game.Store.scoreActual, game.Buttons.scoreT!.Text));
        Assert.Equal(expectedScore, game.Saved.score);
    }

    [Fact]
    public void Rewards_that_arrive_after_the_scene_changed_skip_a_missing_target_and_still_bank_the_coins()
    {
        using var game = new AdsRig(LocalAdMode.Finish);
        game.World.Scenes.Register("empty", _ => { });
        game.Store.scoreActual = 12;
        // Taken now because the label is checked after its scene has gone.
        var label = game.Buttons.scoreT!;

        // A revive and a doubling are both pending on one advert, asked for in the frame that leaves the level.
        var caller = game.World.CreateObject("caller").AddComponent<Recorder>();
        caller.OnFrame = r =>
        {
            // Acts in the first update only; a later one would ask for the adverts again.
            if (r.Count("Update") == 1)
            {
                game.Manager.MostrarVideoReanudar();
                // Closing by hand leaves this result on its way but undelivered while the doubling
                // is asked for, so both rewards are pending when it lands.
                game.Service.Close(ShowResult.Finished);
                game.Service.SetReady(AdPlacements.VideoRemunerado, true);
                game.Manager.VideoAumento();
                game.World.Scenes.Load("empty");
            }
        };
        game.Test.Frames(1);
        Assert.True(game.World.Suspended);
        game.Settle();

        Assert.True(game.Buttons.IsDestroyed && game.Revive.IsDestroyed);
        Assert.Null(game.World.FindWithTag(Tags.Player));
        // The doubling needs only the store, so 12 becomes 24 and is saved although the label it
        // would write to is gone.
        Assert.Equal((24, 0), (game.Store.score, game.Store.scoreActual));
        Assert.Equal(24, game.Saved.score);
        Assert.Equal("", label.Text);
        // A failure inside a behaviour shows up as a log line starting with "error", so a missing
        // target that was not skipped would be found here.
        Assert.DoesNotContain(game.World.Log.Lines, l => l.StartsWith("error", StringComparison.Ordinal));
    }

    [Fact]
    public void The_banner_waits_in_scaled_time_until_its_placement_is_ready_and_then_shows_at_the_top()
    {
        using var game = new AdsRig(LocalAdMode.Finish);
        game.Service.SetReady(AdPlacements.BannerAd, false);
        game.Manager.MostrarBanner();
        // A second request while the first is still waiting must not leave a routine behind; the
        // routine count of 0 below covers both calls.
        game.Manager.MostrarBanner();
        game.World.Time.TimeScale = 0f;
        game.Service.SetReady(AdPlacements.BannerAd, true);
        // The placement is ready, but at time scale 0 these two seconds do not count towards the
        // wait. The position is set before the banner can be seen.
        game.Test.Seconds(2f);
        Assert.False(game.Service.BannerVisible);
        Assert.Equal(BannerPosition.TopCenter, game.Service.BannerPosition);

        game.World.Time.TimeScale = 1f;
        // Just over half a second of running game time is enough for the wait to notice the
        // placement and show the banner.
        game.Test.Seconds(0.55f);
        Assert.True(game.Service.BannerVisible);
        Assert.Equal(0, game.World.Routines.Count);

        game.Manager.HideBanner();
        Assert.False(game.Service.BannerVisible);
    }
}
