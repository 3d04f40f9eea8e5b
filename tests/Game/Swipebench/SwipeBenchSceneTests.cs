/*
 * Drives the swipe bench through the booted game instead of a rig: a TestWorld starts on a scene,
 * buttons are found by object name and clicked, and gestures enter through the test input. One
 * test walks from the default scene through the menu to the bench and back; the other starts in
 * the bench and checks the switch for each scheme letter. A press that changes scene is followed
 * by a frame before the active scene is read.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Game;
using Runner.Game.Scenes;
using Runner.Game.Swipebench;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Swipebench;

/// <summary>The bench as a tester meets it: opened from the menu, schemes switched by their buttons, and back.</summary>
public sealed class SwipeBenchSceneTests
{
    [Fact]
    public void A_tester_opens_the_bench_from_the_menu_switches_schemes_and_goes_back()
    {
        using var t = new TestWorld();
        GameBoot.Start(t.World, GameBoot.DefaultScene);
        t.Frames(1);
        Press(t, "Config");
        Press(t, nameof(ButonSwitch.LoadSwipeScene));
        t.Frames(1);
        Assert.Equal(SceneNames.SwipeEsceneDebuger, t.World.Scenes.ActiveScene);

        var cube = t.World.Find("swipe object")!;
        var look = cube.GetComponent<MeshRenderer>()!;
        var body = cube.GetComponent<Rigidbody>()!;
        Assert.Equal(ButonSwitch.ColourA, look.Material.Color);
        // Thirty frames let the cube settle first, because its height is the baseline for both the
        // ignored flick and the jump.
        t.Frames(30);
        var rest = cube.Transform.Position;

        // D wants 40 pixels of travel: a short flick up, which A would take, does nothing now.
        Press(t, nameof(ButonSwitch.ChangeToSwipeD));
        Assert.Equal(ButonSwitch.ColourD, look.Material.Color);
        t.Input.Swipe(new Vector2(270f, 400f), new Vector2(270f, 420f), frames: 2);
        t.Frames(3);
        Assert.Equal(rest.Y, cube.Transform.Position.Y, 3);

        t.Input.Swipe(new Vector2(270f, 500f), new Vector2(270f, 300f), frames: 3);
        t.Frames(4);
        Assert.Equal(SwipeReactions.Magenta, look.Material.Color);

        t.Input.Swipe(new Vector2(270f, 300f), new Vector2(270f, 500f), frames: 3);
        t.RunUntil(() => cube.Transform.Position.Y > rest.Y + 1f, 60, what: "the jump");

        // The walls keep a sideways run in view.
        t.Input.Swipe(new Vector2(200f, 400f), new Vector2(400f, 400f), frames: 3);
        // After this long run, X above 0.5 shows that the cube did move right, the upper bound
        // that the wall held it, and the zero velocity that it has stopped there.
        t.Frames(240);
        Assert.InRange(cube.Transform.Position.X, 0.5f, SwipeEsceneDebugerScene.WallX);
        Assert.Equal(0f, body.Velocity.X);

        Press(t, nameof(ButonSwitch.LoadBackMenu));
        t.Frames(1);
        Assert.Equal(SceneNames.MenuAll, t.World.Scenes.ActiveScene);
    }

    [Theory]
    [InlineData("A")]
    [InlineData("B")]
    [InlineData("C")]
    [InlineData("D")]
    [InlineData("E")]
    [InlineData("F")]
    public void Each_scheme_button_enables_its_detector_alone_and_shows_its_colour_even_when_pressed_again(string scheme)
    {
        using var t = new TestWorld();
        GameBoot.Start(t.World, SceneNames.SwipeEsceneDebuger);
        t.Frames(1);
        var switcher = t.World.FindBehaviour<ButonSwitch>()!;
        Behaviour[] detectors = [switcher.Aswipe, switcher.Bswipe, switcher.Cswipe, switcher.Dswipe, switcher.Eswipe, switcher.Fswipe];
        // 'A' gives 0 and 'D' gives 3. The same index serves detectors and colours, so both arrays
        // must stay in A to F order.
        var index = scheme[0] - 'A';
        Vector4[] colours = [ButonSwitch.ColourA, ButonSwitch.ColourB, ButonSwitch.ColourC, ButonSwitch.ColourD, ButonSwitch.ColourE, ButonSwitch.ColourF];

        Press(t, "ChangeToSwipe" + scheme);
        // Magenta is what a down swipe leaves behind; painting it on makes the second press prove
        // that the scheme's colour is set again although that scheme is already active.
        switcher.player.Material.Color = SwipeReactions.Magenta;
        Press(t, "ChangeToSwipe" + scheme);
        t.Frames(1);

        // For "C" the expected row is false, false, true, false, false, false, so a detector left
        // on from another scheme fails the test too.
        Assert.Equal(Enumerable.Range(0, 6).Select(i => i == index), detectors.Select(d => d.Enabled));
        Assert.Equal(colours[index], switcher.player.Material.Color);
        Assert.StartsWith($"Activo: {scheme} (", t.World.Find("activo")!.GetComponent<Label>()!.Text, StringComparison.Ordinal);
    }

    private static void Press(TestWorld t, string button) => t.World.Find(button)!.GetComponent<Button>()!.Click();
}
