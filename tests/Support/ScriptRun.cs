using Runner.Engine;

namespace Runner.Tests.Support;

/// <summary>Plays a headless input script in a test world as the headless host does, so whole runs can be pressed through by button name.</summary>
public static class ScriptRun
{
    /// <summary>Reads <paramref name="script"/> into the world's input and runs <paramref name="seconds"/> of frames.</summary>
    public static void Play(TestWorld t, string script, float seconds)
    {
        Begin(t, script);
        t.Seconds(seconds);
        End(t);
    }

    /// <summary>Loads the script without running; step the world, then call <see cref="End"/>.</summary>
    public static void Begin(TestWorld t, string script)
    {
        t.World.Ui.ScreenSize = UiSystem.ReferenceCanvas;
        InputScript.Parse(script, "script.json", TestWorld.FrameDelta, UiSystem.ReferenceCanvas, t.Input);
        t.Input.Attach(t.World);
    }

    /// <summary>Ends the run as the host does: presses still waiting are logged.</summary>
    public static void End(TestWorld t) => t.Input.EndRun();
}
