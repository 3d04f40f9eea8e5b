/*
 * Drives two components inside an AdsRig world: ActivarBanner, whose presses start routines that
 * wait for the banner placement, and VerVideo, which answers the L and P keys. Readiness is
 * switched by hand through SetReady, and frames are stepped so that routines and key presses take
 * effect.
 */
using Runner.Engine;
using Runner.Game;
using Runner.Game.Ads;
using Runner.Platform;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Ads;

public sealed class ActivarBannerTests
{
    [Fact]
    public void Three_presses_before_the_banner_is_ready_leave_three_routines_which_stopping_ends()
    {
        using var game = new AdsRig(LocalAdMode.Finish);
        game.Service.SetReady(AdPlacements.BannerAd, false);
        var banner = game.World.CreateObject("ActivarBanner").AddComponent<ActivarBanner>();
        game.Test.Frames(1);
        // One routine runs before any press, so three presses make 1 + 3 = 4.
        Assert.Equal(1, game.World.Routines.Count);

        banner.ActivarBannerB();
        banner.ActivarBannerB();
        banner.ActivarBannerB();
        Assert.Equal(4, game.World.Routines.Count);
        banner.PararCorrutinaB();
        game.Service.SetReady(AdPlacements.BannerAd, true);
        game.Test.Seconds(1f);
        // The placement has been ready for a second, so a waiting routine left alive could have
        // shown the banner by now.
        Assert.False(game.Service.BannerVisible);

        banner.ActivarBannerB();
        Assert.True(game.Service.BannerVisible);
        Assert.Equal(BannerPosition.TopCenter, game.Service.BannerPosition);
        banner.HideBannerA();
        Assert.False(game.Service.BannerVisible);

        game.World.Scenes.Register(SceneNames.PruebaAdvertisement, _ => { });
        banner.SceneBannerTest();
        game.Test.Frames(1);
        Assert.Equal(SceneNames.PruebaAdvertisement, game.World.Scenes.ActiveScene);
    }

    [Fact]
    public void Key_L_freezes_the_game_with_the_object_at_its_marker_and_key_P_lets_time_run_again()
    {
        using var game = new AdsRig(LocalAdMode.Finish);
        var marker = game.World.CreateObject("marcador");
        marker.Transform.Position = new System.Numerics.Vector3(4f, 2f, 30f);
        var mover = game.World.CreateObject("VerVideo").AddComponent<VerVideo>();
        mover.nuevaPosicion = marker;

        game.Test.Input.Press(Key.L, atFrame: game.Test.Input.Frame);
        game.Test.Frames(2);
        Assert.Equal((0f, marker.Transform.Position), (game.World.Time.TimeScale, mover.Transform.Position));

        // Moving the marker after the freeze shows that the object took its position once: P
        // restores the time scale but leaves it at (4, 2, 30).
        marker.Transform.Position = System.Numerics.Vector3.Zero;
        game.Test.Input.Press(Key.P, atFrame: game.Test.Input.Frame);
        game.Test.Frames(2);
        Assert.Equal(1f, game.World.Time.TimeScale);
        Assert.Equal(new System.Numerics.Vector3(4f, 2f, 30f), mover.Transform.Position);
    }
}
