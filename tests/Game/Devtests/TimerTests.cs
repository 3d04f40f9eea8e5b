/*
 * Tests the countdown, the coroutine timers and the scene keys of the developer timer scene. Each
 * test builds its component in a fresh world, runs one frame to start it, and then presses keys or
 * lets time pass while watching log lines, labels and sound plays.
 */
using Runner.Engine;
using Runner.Game;
using Runner.Game.Devtests;
using Runner.Platform;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Devtests;

public sealed class TimerTests
{
    [Fact]
    public void The_countdown_runs_in_real_time_through_a_paused_game_and_ends_once()
    {
        using var t = new TestWorld();
        var text = t.World.CreateObject("text").AddComponent<Label>();
        var countdown = t.World.CreateObject("temporizador").AddComponent<temporizador>();
        countdown.text = text;
        // Stopped before the first frame, so the whole countdown has to run on real time.
        t.World.Time.TimeScale = 0f;

        t.Frames(1);
        Assert.Equal("6", text.Text);
        var shown = new List<string>();
        // RunUntil returns the frames it ran; the check below adds 1 for the frame already run to
        // start the countdown.
        var frames = t.RunUntil(() =>
        {
            shown.Add(text.Text);
            return !countdown.si;
        }, 600, what: "the end of the countdown");

        // A little more than six seconds of frames, whatever the time scale.
        Assert.InRange((frames + 1) * TestWorld.FrameDelta, 6f, 6f + (2 * TestWorld.FrameDelta));
        // Distinct reduces hundreds of readings to one for each number in order of appearance, so
        // a skipped number or a wrong order fails.
        Assert.Equal(["6", "5", "4", "3", "2", "1", "0"], shown.Distinct());
        // Half a second more must not log the end again or take the label below 0.
        t.Frames(30);
        Assert.Equal(1, t.World.Log.Lines.Count(l => l == "se acabo"));
        Assert.Equal("0", text.Text);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Timers_run_side_by_side_for_three_seconds_unless_S_stops_them_all(bool stop)
    {
        using var t = new TestWorld();
        var obj = t.World.CreateObject("Corrutinas");
        var sound = obj.AddComponent<AudioSource>();
        sound.Clip = new AudioClip("click");
        obj.AddComponent<_Corrutinas>().sonido = sound;
        t.Frames(1);
        t.Input.Press(Key.H);
        // S comes about one second after H, before either three-second timer can end.
        t.Frames(60);
        if (stop)
        {
            t.Input.Press(Key.S);
        }

        // Four seconds are enough for both timers to finish if they were not stopped.
        t.Seconds(4f);

        var log = t.World.Log.Lines;
        Assert.Equal(2, log.Count(l => l == "inicio Corrutina"));
        Assert.Equal(stop ? 0 : 2, log.Count(l => l == "termino corrutina"));
        Assert.Equal(stop ? 1 : 0, log.Count(l => l == "stopALLCoroutines"));
        // Stopped early, the two timers account for 2 plays; run to the end, for 4, so each plays
        // at its start and again at its end.
        Assert.Equal(stop ? 2 : 4, sound.PlayCount);
    }

    [Theory]
    [InlineData(Key.L, SceneNames.NewScene)]
    [InlineData(Key.G, SceneNames.Pruebas)]
    public void The_timer_scene_keys_move_between_the_developer_scenes(Key key, string scene)
    {
        using var t = new TestWorld();
        // Both scenes are registered empty, so the key has a scene to load and a wrong choice
        // shows as the other name.
        t.World.Scenes.Register(SceneNames.NewScene, _ => { });
        t.World.Scenes.Register(SceneNames.Pruebas, _ => { });
        t.World.CreateObject("Corrutinas").AddComponent<_Corrutinas>().sonido = t.World.CreateObject("sound").AddComponent<AudioSource>();
        t.Frames(1);
        t.Input.Press(key);
        t.Frames(1);

        Assert.Equal(scene, t.World.Scenes.ActiveScene);
    }
}
