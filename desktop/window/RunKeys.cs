using Runner.Engine;
using Runner.Game.Runflow;

namespace Runner.Desktop.Window;

/// <summary>
/// A desktop player's run keys: Escape presses the pause button while the run moves and the resume
/// button while paused, and a window that loses focus during a run pauses it as the pause button
/// would. Only the player resumes it. Presses go through the buttons, so a button that cannot be
/// pressed (the run frozen on another panel) does nothing.
/// </summary>
internal sealed class RunKeys
{
    private bool wasFocused = true;

    /// <summary>Once a frame, before the world steps.</summary>
    public void Update(World world, bool escapePressed, bool focused)
    {
        bool lostFocus = wasFocused && !focused;
        wasFocused = focused;
        if (lostFocus)
        {
            Press(world, nameof(Botones.Pausarr));
        }
        else if (escapePressed && !Press(world, nameof(Botones.Pausarr)))
        {
            Press(world, nameof(Botones.Volver));
        }
    }

    private static bool Press(World world, string name)
    {
        if (world.Ui.FindPressable(name) is not { } button)
        {
            return false;
        }

        button.Click();
        return true;
    }
}
