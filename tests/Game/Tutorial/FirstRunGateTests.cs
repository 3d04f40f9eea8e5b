/*
 * Checks what the first-run flag sets up in the level: the lesson boxes, the meter preset, the
 * opening road, the welcome picture and the hint pictures. Each test builds its own TutorialRig, a
 * first run unless told otherwise, and reads the state without making a gesture. Texture and Alpha
 * let the picture test sample pixels of a box's image.
 */
using Runner.Engine;
using Runner.Game.Powerup;
using Runner.Game.Scenes.Kit;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Tutorial;

public class FirstRunGateTests
{
    /// <summary>
    /// Box throws on a missing name, so these objects must exist on a later run too, only inactive.
    /// </summary>
    private static readonly string[] Boxes =
        ["boxTutIzq", "boxTutDer", "boxTutUp", "boxTutDown", "doubleTapTut", "bDoubleTap", "boxTutUpB", "finalizarTutorial", "rdyTextFin"];

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_flag_decides_the_lessons_and_the_meter_preset(bool firstRun)
    {
        using var rig = new TutorialRig(firstRun);
        rig.Level.Test.Frames(2);

        Assert.All(Boxes, name => Assert.Equal(firstRun, rig.Box(name).ActiveSelf));
        Assert.Equal(firstRun, rig.Report.Active);
        Assert.Equal(firstRun ? 11 : 0, rig.Meter.contador);
        // The fill is checked apart from the count: 11 of the 15 coins of a full meter would give
        // about 0.733.
        Assert.Equal(firstRun ? 0.715f : 0f, rig.Meter.imageFill!.FillAmount);
        Assert.Equal(firstRun ? 2 : 1, rig.Meter.cambio);
        Assert.Equal(firstRun ? trucos.Red : trucos.Cyan, rig.Meter.imageFill.Color);
        Assert.Equal(firstRun ? trucos.RedTint : trucos.CyanTint, rig.Meter.buttonImage!.Color);
    }

    [Fact]
    public void On_a_first_run_the_plain_opening_road_reaches_past_the_tutorial()
    {
        using var rig = new TutorialRig();

        // The first generated module, with its obstacles, comes only where the next placement starts.
        Assert.True(rig.Level.Road.spawnz >= TutorialStretch.Length, $"the first module comes at {rig.Level.Road.spawnz}");
    }

    [Fact]
    public void The_welcome_picture_goes_after_three_seconds_of_game_time_and_a_pause_holds_it()
    {
        using var rig = new TutorialRig();
        var picture = rig.Box("PrimerImagen");
        rig.Level.Test.Seconds(1f);
        // Game time stands still for the next five seconds, so the picture has used 1 + 0 + 1.9 =
        // 2.9 seconds at the first check and 3.1 at the second.
        rig.World.Time.TimeScale = 0f;
        rig.Level.Test.Seconds(5f);
        rig.World.Time.TimeScale = 1f;
        rig.Level.Test.Seconds(1.9f);
        Assert.True(picture.ActiveInHierarchy);
        var words = picture.Transform.Find("texto")!.GameObject;
        Assert.Equal((true, TutorialStretch.WelcomeText), (words.ActiveInHierarchy, words.GetComponent<Label>()!.Text));

        rig.Level.Test.Seconds(0.2f);

        Assert.False(picture.ActiveInHierarchy || words.ActiveInHierarchy);
        Assert.True(rig.Box("boxTutIzq").ActiveSelf);
    }

    [Fact]
    public void The_hint_pictures_are_drawn_shapes_that_point_their_own_way()
    {
        using var rig = new TutorialRig();
        var left = Texture(rig, "boxTutIzq");
        var up = Texture(rig, "boxTutUp");

        // The arrow's tip is solid, its tail end is clear: left points at x small, up at y small (rows from the top).
        Assert.True(Alpha(left, 12, 64) > 200 && Alpha(left, 116, 20) < 10);
        Assert.True(Alpha(up, 64, 12) > 200 && Alpha(up, 20, 116) < 10);
        Assert.NotSame(left, Texture(rig, "boxTutDer"));
    }

    /// <summary>
    /// The image sits two levels below its box, hence the parent's parent.
    /// </summary>
    private static Texture Texture(TutorialRig rig, string box) =>
        rig.World.Ui.Elements.Select(e => e.GameObject).First(o => o.Transform.Parent?.Parent?.GameObject == rig.Box(box)).GetComponent<Image>()!.Texture!;

    /// <summary>
    /// Pixels are four bytes each, row by row, with alpha last: at width 128, x 12 in row 64 is
    /// byte (64 * 128 + 12) * 4 + 3 = 32819.
    /// </summary>
    private static byte Alpha(Texture t, int x, int row) => t.Pixels[(((row * t.Width) + x) * 4) + 3];
}
