/*
 * Checks the limits that aDSBotones puts on its advert buttons: the cap on revive videos,
 * cooldowns in scaled time, and what happens when no advert is ready. Most presses go through
 * AdsRig.Press, which lets the advert close and its result arrive, and are followed by 1.1 seconds
 * for the placements to be ready again. Without that wait a refused press could be blamed on the
 * placement instead of the button's own rule.
 */
using Runner.Engine;
using Runner.Game.Ads;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Ads;

public sealed class aDSBotonesTests
{
    [Fact]
    public void Six_revive_videos_are_shown_before_the_count_is_reset_and_the_seventh_request_does_nothing()
    {
        using var game = new AdsRig(LocalAdMode.Finish);
        // Seven presses give six records, since the count stops at 6 and refuses the last.
        for (var i = 0; i < 7; i++)
        {
            game.Press(game.Buttons.VerVideoToReanudar);
            game.Test.Seconds(1.1f);
        }

        Assert.Equal(6, game.Service.Records.Count(r => r.PlacementId == AdPlacements.VideoRemunerado));
        Assert.Equal(6, game.Buttons.maxVistasAds);

        game.Buttons.maxVistasAds = 0;
        game.Press(game.Buttons.VerVideoToReanudar);
        // All records are counted here: the six from the loop and one more after the reset.
        Assert.Equal(7, game.Service.Records.Count);
    }

    [Theory]
    [InlineData(nameof(aDSBotones.VerImagenAd), AdPlacements.Imagen, 60, true)]
    [InlineData(nameof(aDSBotones.VerVideoMasGemas), AdPlacements.RewardedVideo, 3600, true)]
    [InlineData(nameof(aDSBotones.VerVideoMasGemas), AdPlacements.RewardedVideo, 3600, false)]
    public void A_button_with_a_cooldown_asks_once_and_opens_again_after_its_seconds_of_scaled_time(
        string button, string placement, int cooldown, bool placementReady)
    {
        using var game = new AdsRig(LocalAdMode.Finish);
        game.Service.SetReady(placement, placementReady);
        var press = typeof(aDSBotones).GetMethod(button)!;
        // Each button keeps its own flag, showImage or activar, true while it may be pressed.
        bool Open() => button == nameof(aDSBotones.VerImagenAd) ? game.Buttons.showImage : game.Buttons.activar;

        var pressedAt = game.World.Time.ScaledSeconds;
        game.Press(() => press.Invoke(game.Buttons, null));
        game.Test.Seconds(1.1f);
        game.Press(() => press.Invoke(game.Buttons, null));
        // The second press falls within the cooldown and adds nothing. With the placement not
        // ready there is no record at all, yet the button still closes for its full time.
        Assert.Equal(placementReady ? 1 : 0, game.Service.Records.Count);
        Assert.False(Open());

        // Ten seconds frozen do not count; the advert on screen did not either.
        game.World.Time.TimeScale = 0f;
        game.Test.Seconds(10f, delta: 0.1f);
        game.World.Time.TimeScale = 1f;
        game.Test.RunUntil(Open, maxFrames: 40_000, delta: 0.1f, what: "the button opening");
        // The upper margin of 0.1 is one step of the run above, the most by which the opening can
        // be noticed late.
        Assert.InRange(game.World.Time.ScaledSeconds - pressedAt, cooldown, cooldown + 0.1);
        Assert.Equal(button == nameof(aDSBotones.VerImagenAd), game.World.Log.Contains("paso 1min, listo = true"));
    }

    [Fact]
    public void With_the_rewarded_video_not_ready_the_free_coins_gem_and_double_buttons_do_nothing_and_change_nothing()
    {
        using var game = new AdsRig(LocalAdMode.None);
        // Run by hand so that the presses below meet a manager whose listo is false.
        game.Manager.EstaDisponibleA();
        Assert.False(game.Manager.listo);

        game.Press(game.Buttons.VerVideoMasFichas);
        game.Press(game.Buttons.VerVideoMasGemas);
        game.Press(game.Buttons.MultiplicarScore);

        Assert.Empty(game.Service.Records);
        // No reward request was left pending for a later advert to pay, and both buttons stay
        // open, with no cooldown routine started.
        Assert.Equal((false, false, true, true), (game.Manager.fichas, game.Manager.gemas, game.Buttons.activar, game.Buttons.activarXdos));
        Assert.Equal(0, game.World.Routines.Count);
    }

    [Theory]
    [InlineData(LocalAdMode.None)]
    [InlineData(LocalAdMode.Finish)]
    public void The_refill_button_stops_the_runner_and_shows_the_resume_button_whether_or_not_an_advert_shows(LocalAdMode mode)
    {
        using var game = new AdsRig(mode);
        var (swipe, keys) = game.Runner;
        var resume = game.World.CreateObject("ReanudarJuegoB");
        resume.SetActive(false);
        game.Buttons.botonReanudar = resume;
        game.Test.Frames(1);

        // Called directly rather than through Press, so that the advert is still on screen when
        // Current is read.
        game.Buttons.VerParaRellenar();

        // Both runner components stop, whichever of them is driving the player, even when no
        // advert can be shown.
        Assert.Equal((0f, 0f), (swipe.speedF, keys.speedF));
        Assert.True(resume.ActiveSelf);
        Assert.Equal(mode == LocalAdMode.Finish ? AdPlacements.RewardedVideo : null, game.Service.Current?.PlacementId);
        Assert.Equal(mode == LocalAdMode.Finish, game.Manager.listo);
    }
}
