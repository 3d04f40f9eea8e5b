using System.Numerics;
using Runner.Engine;
using Runner.Game.Powerup;
using Runner.Game.Scenes.Kit;
using Runner.Game.Tutorial;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Tutorial;

/// <summary>The level on a first run, with the tutorial's report and a player who makes whatever gesture a lesson asks for.</summary>
internal sealed class TutorialRig : IDisposable
{
    public static readonly Vector2 Centre = new(270f, 480f);

    public TutorialRig(bool firstRun = true)
    {
        Level = new LevelWorld(tutorial: firstRun);
        Level.World.Ui.ScreenSize = UiSystem.ReferenceCanvas;
        Input.Attach(Level.World);
        Report = World.FindBehaviour<tutorial>()!;
        Meter = World.FindBehaviour<trucos>()!;
    }

    public LevelWorld Level { get; }

    public World World => Level.World;

    public ScriptedInput Input => Level.Input;

    public tutorial Report { get; }

    public trucos Meter { get; }

    public T Lesson<T>(string name)
        where T : Behaviour => Box(name).GetComponent<T>()!;

    /// <summary>A tutorial object by name, shown or not.</summary>
    public GameObject Box(string name) => World.Objects.First(o => o.Name == name && !o.IsDestroyed);

    /// <summary>Plays every lesson on the way as asked, and stops with the runner waiting at <paramref name="name"/>.</summary>
    public void Reach(string name)
    {
        while (true)
        {
            Level.Test.RunUntil(() => Dodged() && Report.Waiting is not null, maxFrames: 1200, what: $"a lesson before {name}");
            var waiting = Report.Waiting!;
            if (waiting.Name == name)
            {
                return;
            }

            Learn(waiting);
        }
    }

    /// <summary>Makes the gesture the waiting lesson asks for and runs until it asks for something else.</summary>
    public void Learn(TutorialLesson lesson)
    {
        var wants = lesson.Wants();
        switch (wants)
        {
            case "swipe left": Swipe(new Vector2(-150f, 0f)); break;
            case "swipe right": Swipe(new Vector2(150f, 0f)); break;
            case "swipe up": Swipe(new Vector2(0f, 150f)); break;
            case "swipe down": Swipe(new Vector2(0f, -150f)); break;
            case "double tap": Input.DoubleTap(Centre); break;
            case "wait": break;
            default: Input.PressButton(wants["press ".Length..]); break;
        }

        Level.Test.RunUntil(() => Dodged() && (Report.Waiting != lesson || lesson.Wants() != wants), maxFrames: 600, what: $"{lesson.Name} to take {wants}");
    }

    /// <summary>Runs <paramref name="seconds"/> on, passing the tutorial's obstacles as its lessons taught.</summary>
    public void RunOn(float seconds)
    {
        for (var i = 0; i < (int)MathF.Round(seconds / TestWorld.FrameDelta); i++)
        {
            Dodged();
            Level.Test.Frames(1);
        }
    }

    /// <summary>
    /// Passes what the road brings after the lessons, as a player who took them in would: around the
    /// block, over the hurdles, under the bars. Always true, so it rides along any wait.
    /// </summary>
    public bool Dodged()
    {
        var p = Level.Player.Transform.Position;
        if (Meet(ref block, p.Z > TutorialStretch.BlockZ - 10f && MathF.Abs(p.X) > 1f))
        {
            // The blocks stand in the side lanes: back to the middle.
            Swipe(new Vector2(p.X > 0f ? -150f : 150f, 0f));
        }
        else if (Meet(ref hurdles, p.Z > TutorialStretch.HurdlesZ - 4.4f && p.Z < TutorialStretch.HurdlesZ))
        {
            Swipe(new Vector2(0f, 150f));
        }
        else if (Meet(ref bars, p.Z > TutorialStretch.BarsZ - 4.5f && p.Z < TutorialStretch.BarsZ))
        {
            Swipe(new Vector2(0f, -150f));
        }

        return true;
    }

    private bool block;
    private bool hurdles;
    private bool bars;

    private static bool Meet(ref bool met, bool now)
    {
        if (met || !now)
        {
            return false;
        }

        met = true;
        return true;
    }

    /// <summary>A four-frame swipe from the middle of the screen, starting next frame.</summary>
    public void Swipe(Vector2 by) => Input.Swipe(Centre, Centre + by);

    public void Dispose() => Level.Dispose();
}
