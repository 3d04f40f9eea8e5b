/*
 * Plays JSON scripts that press buttons by name, and checks when each click arrives and what the
 * log says about presses that never found their button. The constructor builds three buttons in a
 * fresh world for each test case, and every button made by AddButton writes its name and frame
 * into the shared clicks list. The theory starts the script, shows the Later button part of the
 * way through, then ends the run before reading the log.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Input;

public sealed class ScriptedPressTests : IDisposable
{
    private readonly TestWorld t = new();
    private readonly List<string> clicks = [];
    private readonly GameObject later;

    public ScriptedPressTests()
    {
        // "Go" in the middle of the canvas; "Later" beside it, shown only from frame 30; "Never" never pressable.
        AddButton("Go", new Vector2(0f, 0f));
        // The object is kept so that the test can switch it on in mid-run.
        later = AddButton("Later", new Vector2(0f, 200f)).GameObject;
        later.SetActive(false);
        AddButton("Never", new Vector2(0f, -200f)).Interactable = false;
    }

    public void Dispose() => t.Dispose();

    [Theory]
    [InlineData("""{ "events": [ { "press": "Go" } ] }""", "Go@2", "")]
    [InlineData("""{ "events": [ { "at": 1, "press": "Go" } ] }""", "Go@62", "")]
    [InlineData("""{ "events": [ { "press": "Later" }, { "press": "Go" } ] }""", "Later@32 Go@34", "")]
    [InlineData("""{ "events": [ { "press": "Go" }, { "press": "Go" } ] }""", "Go@2 Go@4", "")]
    [InlineData("""{ "events": [ { "press": "Never" }, { "press": "Go" } ] }""", "", "2 presses still waiting at the end of the run (Never, Go): the first, Never, found no active, interactable button of that name")]
    [InlineData("""{ "events": [ { "press": "Nobody" } ] }""", "", "press Nobody still waiting at the end of the run: no active, interactable button of that name")]
    [InlineData("""{ "events": [ { "press": "A" }, { "press": "B" }, { "press": "C" }, { "press": "D" }, { "press": "E" }, { "press": "F" }, { "press": "G" } ] }""", "", "7 presses still waiting at the end of the run (A, B, C, D, E and 2 more): the first, A, found no active, interactable button of that name")]
    public void A_press_waits_for_its_button_and_the_press_before_it(string script, string expectedClicks, string expectedWaiting)
    {
        ScriptRun.Begin(t, script);
        // Later stays hidden for these 30 frames. Once shown, its click comes at frame 32, and a
        // Go queued behind it follows at 34, because a press takes two frames and waits its turn.
        t.Frames(30);
        later.SetActive(true);
        // This makes 120 frames in all, enough for the press at one second, which clicks at frame
        // 62.
        t.Frames(90);
        ScriptRun.End(t);

        Assert.Equal(expectedClicks, string.Join(' ', clicks));
        // However many presses wait, one line says so.
        var waiting = t.World.Log.Lines.Where(l => l.Contains("still waiting", StringComparison.Ordinal));
        // The whole list is compared, so a second warning fails the case just as a missing one
        // does.
        Assert.Equal(expectedWaiting.Length == 0 ? [] : ["warning: script: " + expectedWaiting], waiting);
    }

    [Fact]
    public void A_press_is_a_real_touch_so_a_button_drawn_over_its_target_takes_it()
    {
        // Same place as Go but added later, so it is drawn on top and receives the touch aimed at
        // Go.
        var cover = AddButton("Cover", Vector2.Zero);

        ScriptRun.Play(t, """{ "events": [ { "press": "Go" } ] }""", 0.5f);

        Assert.Equal("Cover@2", string.Join(' ', clicks));
        Assert.Contains("script: press Go at 270,480", t.World.Log.Lines);
        // The touch must also have been released, not left holding the button down.
        Assert.False(cover.IsPressed);
    }

    private Button AddButton(string name, Vector2 offset)
    {
        var obj = t.World.CreateObject(name);
        var rect = obj.AddComponent<RectTransform>();
        rect.Offset = offset;
        var button = obj.AddComponent<Button>();
        // The frame is read when the click happens, not when the listener is added, which gives
        // entries such as Go@2.
        button.OnClick.AddListener(() => clicks.Add($"{name}@{t.World.Time.FrameCount}"));
        return button;
    }
}
