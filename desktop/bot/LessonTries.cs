using System.Numerics;
using Runner.Engine;
using Runner.Game.Powerup;

namespace Runner.Desktop.Bot;

/// <summary>The bot before a lesson of the tutorial: it cannot read the hint, so it tries each gesture a lesson asks for.</summary>
internal sealed class LessonTries(BotFinger finger, Action<World, Vector2> swipe)
{
    private const float TrySeconds = 0.6f;

    private float sinceTry;
    private int tries;

    /// <summary>
    /// The runner has stopped with no panel up and no countdown running: a lesson waits for its
    /// gesture. Each gesture in turn, in the lessons' order, and a press on a glowing lesson button.
    /// </summary>
    public bool Try(World world, float delta)
    {
        sinceTry += delta;
        if (sinceTry < TrySeconds)
        {
            return false;
        }

        sinceTry = 0f;
        switch (tries++ % 7)
        {
            case 0:
                swipe(world, -Vector2.UnitX);
                break;
            case 1:
                swipe(world, Vector2.UnitX);
                break;
            case 2:
                swipe(world, Vector2.UnitY);
                break;
            case 3:
                swipe(world, -Vector2.UnitY);
                break;
            case 4:
                finger.DoubleTap(world.Ui.ScreenSize * 0.5f);
                break;
            case 5:
                Press(world, nameof(botonVerAdcopy.RellenarTrucoCopia));
                break;
            default:
                Press(world, nameof(botonVerAdcopy.EjecutarTruco));
                break;
        }

        return finger.Busy;
    }

    private void Press(World world, string name)
    {
        if (world.Ui.FindPressable(name)?.GetComponent<RectTransform>() is { } rect)
        {
            finger.Tap(world.Ui.CentreOnScreen(rect));
        }
        else
        {
            // Not on the screen: the next gesture goes at once instead.
            sinceTry = TrySeconds;
        }
    }
}
