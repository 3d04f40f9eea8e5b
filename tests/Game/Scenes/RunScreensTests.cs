/*
 * Freezes a run at its first crash and fills the power meter, then tries to spend it: a tap where
 * the button lies under the panel must do nothing, while the X key still empties the meter,
 * proving that it was ready to use.
 */
using Runner.Engine;
using Runner.Game;
using Runner.Game.Powerup;
using Runner.Platform;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Scenes;

public class RunScreensTests
{
    [Fact]
    public void An_open_panel_keeps_presses_off_the_run_buttons_under_it()
    {
        using var level = new LevelWorld();
        var meter = level.World.FindWithTag(Tags.Truco)!.GetComponent<trucos>()!;
        var powerButton = UiPress.Centre(level.World, nameof(trucos.StartTrucoButton));
        level.Test.RunUntil(() => level.World.Time.TimeScale == 0f, maxFrames: 60 * 120, what: "the first crash");
        meter.contador = 15;

        level.Input.Tap(powerButton, level.Input.Frame);
        level.Test.Frames(3);
        Assert.Equal(15, meter.contador);

        level.Input.Press(Key.X, level.Input.Frame);
        level.Test.Frames(1);
        Assert.Equal(0, meter.contador);
    }
}
