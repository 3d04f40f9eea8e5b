using System.Numerics;
using Raylib_cs;
using Runner.Platform;

namespace Runner.Desktop.Input;

/// <summary>
/// The window's input backend: the keyboard through <see cref="KeyMap"/>, and the left mouse
/// button as finger 0 in window pixels with the origin at the bottom-left.
/// </summary>
internal sealed class RaylibInput : IInputBackend
{
    private readonly MouseTouchTracker mouse = new();

    /// <summary>The pointer in window pixels (bottom-left origin) as of the latest poll.</summary>
    public Vector2 Pointer { get; private set; }

    public bool PointerInWindow { get; private set; }

    public void Poll(IInputFeed feed, float unscaledDelta)
    {
        foreach (var (key, code) in KeyMap.All)
        {
            bool pressed = Raylib.IsKeyPressed(code);
            bool held = Raylib.IsKeyDown(code);
            if (pressed || held)
            {
                feed.SetKey(key, pressed, held);
            }
        }

        Sample();
        if (!Raylib.IsWindowFocused())
        {
            if (mouse.Cancel(out var cancelled))
            {
                feed.AddTouch(cancelled);
            }

            return;
        }

        if (mouse.Update(Raylib.IsMouseButtonDown(MouseButton.Left), Pointer, Raylib.GetTime(), out var touch))
        {
            feed.AddTouch(touch);
        }
    }

    /// <summary>Reads the pointer without feeding a frame (for hover while the world is suspended).</summary>
    public void Sample()
    {
        var p = Raylib.GetMousePosition();
        Pointer = new Vector2(p.X, Raylib.GetScreenHeight() - p.Y);
        PointerInWindow = Raylib.IsCursorOnScreen();
    }
}
