/*
 * Tests the small moving props and the lane speed buttons, each in a bare world with only the
 * objects it needs. The zone props are worked by setting the position of a tagged player body in
 * or out of a trigger and letting frames pass, because entering and leaving are noticed only as
 * the world runs. Movement is checked against speed times time at 60 frames a second, and angles
 * are read through Yaw.
 */
using System.Globalization;
using System.Numerics;
using Runner.Engine;
using Runner.Game;
using Runner.Game.Devtests;
using Runner.Game.Scenes.Kit;
using Runner.Platform;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Devtests;

public sealed class PropTests
{
    [Fact]
    public void The_box_pulls_its_object_in_a_straight_line_to_itself_and_stops_there()
    {
        using var t = new TestWorld();
        var crate = t.World.CreateObject("caja");
        crate.Transform.Position = new Vector3(3f, 0f, 4f);
        var boxObject = t.World.CreateObject("box");
        var zone = boxObject.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        var pull = boxObject.AddComponent<box>();
        pull.obj = crate.Transform;
        var walker = t.World.CreateObject("walker");
        walker.Tag = Tags.Player;
        // Starts outside the zone, so the frames that follow show that the pull does not begin by
        // itself.
        walker.Transform.Position = new Vector3(0f, 0f, -3f);
        walker.AddComponent<BoxCollider>();
        walker.AddComponent<Rigidbody>().UseGravity = false;
        t.Frames(5);
        Assert.False(pull.activ);

        walker.Transform.Position = Vector3.Zero;
        t.RunUntil(() => pull.activ, 10, what: "the player in the box's zone");
        // The box stands at the origin, so the crate's distance to it is simply the length of its
        // position.
        var distances = new List<float>();
        t.RunUntil(() =>
        {
            distances.Add(crate.Transform.Position.Length());
            return !pull.activ;
        }, 120, what: "the arrival");

        // 5 units at 8 a second, every step on the line from (3, 0, 4), the last one short and exact.
        Assert.Equal(Vector3.Zero, crate.Transform.Position);
        // A step covers at most 8 / 60, about 0.133 units, so 5 units take 38 steps, well within
        // the 120 frames allowed. The lower bound of 0 means the crate never moves away from the
        // box.
        Assert.All(distances.Zip(distances.Skip(1)), d => Assert.InRange(d.First - d.Second, 0f, (8f / 60f) + 1e-4f));

        // With the pull over, a crate moved away stays where it is, although the player is still
        // in the zone.
        crate.Transform.Position = new Vector3(0f, 2f, 0f);
        t.Frames(3);
        Assert.Equal(new Vector3(0f, 2f, 0f), crate.Transform.Position);
        // Holding H pulls without the zone's trigger: two frames bring the height from 2 down by 2
        // x 8 / 60 to about 1.733.
        t.Input.Hold(Key.H, 2);
        t.Frames(2);
        Assert.Equal(2f - (2f * 8f / 60f), crate.Transform.Position.Y, 4);
    }

    [Fact]
    public void A_spinner_turns_only_while_the_player_stands_in_its_zone_and_keeps_its_angle_between()
    {
        using var t = new TestWorld();
        var first = t.World.CreateObject("vortice").AddComponent<rotate>();
        var second = t.World.CreateObject("v").AddComponent<rotate>();
        // Both zones drive the first spinner, and the second zone drives the other one too, so the
        // first must carry its angle from one zone to the next.
        var one = Zone(t, new Vector3(-10f, 0f, 0f)).AddComponent<activRotate>();
        one.vortice = first;
        var both = Zone(t, new Vector3(10f, 0f, 0f)).AddComponent<activRotarDos>();
        both.vortice = first;
        both.v = second;
        var player = t.World.CreateObject("player");
        player.Tag = Tags.Player;
        player.AddComponent<BoxCollider>();
        player.AddComponent<Rigidbody>().UseGravity = false;
        t.Frames(1);

        player.Transform.Position = new Vector3(-10f, 0f, 0f);
        t.Seconds(1f);
        player.Transform.Position = Vector3.Zero;
        t.Seconds(1f);
        // One second inside at 20 degrees a second gives about 20, with room for the frames in
        // which entering and leaving are noticed. The second spent outside must add nothing, or
        // the angle would be near 40.
        var stopped = Yaw(first.Transform);
        Assert.InRange(stopped, 18f, 22f);
        Assert.Equal(0f, Yaw(second.Transform), 3);

        player.Transform.Position = new Vector3(10f, 0f, 0f);
        t.Seconds(1.5f);
        Assert.Equal((1, 1), (first.b, second.b));
        // A second and a half adds about 30 degrees. The first spinner is measured from where it
        // stopped, which shows that it went on from there and did not start again at 0.
        Assert.InRange(Yaw(first.Transform) - stopped, 26f, 32f);
        Assert.InRange(Yaw(second.Transform), 26f, 32f);
    }

    [Theory]
    [InlineData("monedaRotate")]
    [InlineData("rotatePlayer")]
    public void The_always_on_spinners_turn_twenty_degrees_a_second_of_game_time(string kind)
    {
        using var t = new TestWorld();
        var obj = t.World.CreateObject(kind);
        obj.Transform.SetLocalEuler(0f, 10f, 0f);
        _ = kind == "monedaRotate" ? obj.AddComponent<monedaRotate>() : (Behaviour)obj.AddComponent<rotatePlayer>();
        t.Frames(1);
        // Read after the first frame, so the 2 seconds that follow are measured from a prop
        // already running: 2 x 20 = 40 degrees.
        var before = Yaw(obj.Transform);

        t.Seconds(2f);
        Assert.Equal(40f, Yaw(obj.Transform) - before, 1);
        t.World.Time.TimeScale = 0f;
        // At time scale 0 the angle must stay exactly the same, so this comparison has no
        // tolerance.
        var frozen = Yaw(obj.Transform);
        t.Seconds(1f);
        Assert.Equal(frozen, Yaw(obj.Transform));
    }

    [Fact]
    public void The_lane_speed_buttons_step_the_runner_without_a_bound()
    {
        using var t = new TestWorld();
        var (runner, _) = LevelPlayer.Build(t.World, keyboardRunner: false);
        var speeds = t.World.CreateObject("laneSpeed").AddComponent<laneSpeed>();
        speeds.playerLaneSpeed = runner;
        speeds.texto = t.World.CreateObject("texto").AddComponent<Label>();
        t.Frames(1);

        speeds.Mas();
        Assert.Equal((12f, 12f, "12"), (runner.laneSpeed, speeds.variable, speeds.texto.Text));
        // Fourteen presses from 12 end at -2, one unit each; the speed passes zero without being
        // held there.
        for (var i = 0; i < 14; i++)
        {
            speeds.Menos();
        }

        Assert.Equal(-2f, runner.laneSpeed);
        // The label is written the same way whatever the machine's culture, minus sign included.
        Assert.Equal((-2f).ToString(CultureInfo.InvariantCulture), speeds.texto.Text);
    }

    /// <summary>
    /// Makes a trigger of twice the usual scale around a point; the zones and the resting place
    /// between them are 10 units apart, so the player is in one at most.
    /// </summary>
    private static GameObject Zone(TestWorld t, Vector3 at)
    {
        var zone = t.World.CreateObject("zona");
        zone.Transform.Position = at;
        zone.Transform.LocalScale = new Vector3(2f, 2f, 2f);
        zone.AddComponent<BoxCollider>().IsTrigger = true;
        return zone;
    }

    /// <summary>The turn about the up axis, in degrees, unwrapped from 0 to 360.</summary>
    private static float Yaw(Transform transform)
    {
        // Facing along +Z reads 0 and along +X reads 90; along -X the arc tangent gives -90, which
        // becomes 270.
        var forward = transform.Forward;
        var degrees = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        // The small margin keeps a rounding error just below zero near 0 instead of turning it
        // into almost 360.
        return degrees < -1e-3f ? degrees + 360f : degrees;
    }
}
