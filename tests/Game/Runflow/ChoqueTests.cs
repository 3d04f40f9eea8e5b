/*
 * Crashes a runner into walls, or lets it fall, and checks what the contact sets off: the advert
 * counter, the interstitial, the colour of the revive offer and the frozen time scale. A test
 * builds its own RunRig, sets the counter, views or advert readiness first, then steps the world
 * until the revive panel or the plain end's menu opens. While an advert is up the world is
 * suspended, so tests that show one call Settle before they read the outcome or revive.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Game.Ads;
using Runner.Game.Runflow;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Runflow;

public class ChoqueTests
{
    /// <summary>
    /// The counter runs 1, 2, 3, 4 and wraps to 0 on the fifth crash. An interstitial goes up at 3
    /// and at the wrap, so the running total reads 0, 0, 1, 1, 2, 2, and crash six starts a new
    /// round at 1.
    /// </summary>
    [Fact]
    public void The_third_and_fifth_crash_of_each_five_ask_for_an_interstitial()
    {
        using var rig = new RunRig();
        var counts = new List<int>();
        var interstitials = new List<int>();
        var offers = new List<bool>();
        for (var crash = 1; crash <= 6; crash++)
        {
            rig.CrashAhead();
            rig.Settle();
            counts.Add(rig.Level.Store.adsCount);
            interstitials.Add(rig.Shown(AdPlacements.Imagen));
            offers.Add(ReviveOffer(rig) == choque.Green);
            Assert.Equal(0f, rig.World.Time.TimeScale);
            Assert.False(rig.Named("kilometraje")!.ActiveSelf);
            Assert.False(rig.Named("puntaje")!.ActiveSelf);
            rig.Revive.RegenerarJugador();
            // Outlasts the three-second countdown, so the runner is moving again when the next
            // wall is placed.
            rig.Level.Test.Seconds(3.2f);
        }

        Assert.Equal([1, 2, 3, 4, 0, 1], counts);
        Assert.Equal([0, 0, 1, 1, 2, 2], interstitials);

        // An interstitial on screen takes nothing from the revive video's readiness.
        Assert.All(offers, Assert.True);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Under_the_interstitial_the_offer_is_read_again_when_it_closes(bool readyAtCrash, bool readyAtClose)
    {
        using var rig = new RunRig();
        // With 2 already counted, this crash is the third and brings up an interstitial.
        rig.Level.Store.adsCount = 2;
        rig.Service.SetReady(AdPlacements.VideoRemunerado, readyAtCrash);

        rig.CrashAhead();
        Assert.True(rig.World.Suspended);
        Assert.Equal(readyAtCrash ? choque.Green : choque.Grey, ReviveOffer(rig));
        rig.Service.SetReady(AdPlacements.VideoRemunerado, readyAtClose);
        rig.Settle();

        Assert.Equal(readyAtClose ? choque.Green : choque.Grey, ReviveOffer(rig));
        Assert.Equal(readyAtClose, aDSControl.instance!.listoB);
    }

    /// <summary>
    /// Five views still give a green button and six do not, which pins the limit. The None row
    /// keeps views at 0, so there only the missing advert can turn it grey.
    /// </summary>
    [Theory]
    [InlineData(LocalAdMode.Finish, 5, true)]
    [InlineData(LocalAdMode.Finish, 6, false)]
    [InlineData(LocalAdMode.None, 0, false)]
    public void The_revive_video_button_is_green_only_with_the_advert_ready_and_views_left(LocalAdMode ads, int views, bool green)
    {
        using var rig = new RunRig(ads);
        rig.AdButtons.maxVistasAds = views;
        rig.Level.Store.diamantes = 0;

        rig.CrashAhead();

        Assert.Equal(green ? choque.Green : choque.Grey, rig.Named("VerVideoToReanudar")!.GetComponent<Image>()!.Color);
        Assert.Equal("0", rig.Named("diamantes")!.GetComponent<Label>()!.Text);
    }

    private static Vector4 ReviveOffer(RunRig rig) => rig.Named("VerVideoToReanudar").GetComponent<Image>()!.Color;

    [Fact]
    public void Anything_not_tagged_colision_is_no_crash()
    {
        using var rig = new RunRig();
        rig.Wall(tag: "Untagged");
        // At the starting speed of 9 the wall 4 units ahead is met in under half a second, so two
        // seconds are ample for a contact.
        rig.Level.Test.Seconds(2f);

        Assert.False(rig.RevivePanel.ActiveSelf);
        Assert.Equal(1f, rig.World.Time.TimeScale);
        Assert.Equal(0, rig.Level.Store.adsCount);
    }

    [Fact]
    public void The_plain_end_opens_its_menu_and_freezes_on_any_contact()
    {
        using var rig = new RunRig(LocalAdMode.None);
        var menu = rig.World.CreateObject("menu");
        menu.SetActive(false);
        // The wall carries fin itself and is left untagged, so the menu can open only if fin
        // ignores the tag.
        rig.Wall(tag: "Untagged").AddComponent<fin>().menu = menu;

        rig.Level.Test.RunUntil(() => menu.ActiveSelf, maxFrames: 600, what: "the plain end");

        Assert.Equal(0f, rig.World.Time.TimeScale);
        Assert.False(rig.RevivePanel.ActiveSelf);
    }

    [Fact]
    public void Two_colision_contacts_in_one_step_count_twice()
    {
        using var rig = new RunRig(LocalAdMode.None);

        // Two walls meeting in the middle of the lane, so the runner touches both at once.
        rig.Wall(x: -0.55f, width: 1f);
        // The first wall covers x from -1.05 to -0.05 and this one 0.05 to 1.05, leaving a gap of
        // 0.1 that the runner cannot pass without touching both.
        rig.Wall(x: 0.55f, width: 1f);
        rig.Level.Test.RunUntil(() => rig.RevivePanel.ActiveSelf, maxFrames: 600, what: "the crash");

        Assert.Equal(2, rig.Crash.Crashes);
        Assert.Equal(2, rig.Level.Store.adsCount);
    }

    [Fact]
    public void A_runner_swiped_past_every_pit_still_ends_its_fall_as_a_crash()
    {
        using var rig = new RunRig(LocalAdMode.None);
        // Lane, target and position have to agree, x being the lane less 1, or the runner would
        // slide back towards the road.
        rig.Level.Swipe.currentLane = 61;
        rig.Level.Swipe.horizontalTargetPosition = new Vector3(60f, 0f, 0f);
        rig.Level.Player.Transform.Position += new Vector3(60f, 0f, 0f);

        rig.Level.Test.RunUntil(() => rig.RevivePanel.ActiveSelf, maxFrames: 1200, what: "the fall ending");

        Assert.True(rig.Level.Player.Transform.Position.Y < -10f);
        rig.Revive.RegenerarJugador();
        // Z is masked because it depends on the checkpoint; x and y must be back at 0 from 60 and
        // below -10.
        Assert.Equal(Vector3.Zero, rig.Level.Player.Transform.Position with { Z = 0f });
    }
}
