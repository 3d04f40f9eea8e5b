using System.Numerics;
using Raylib_cs;
using Runner.Platform;

namespace Runner.Desktop.Input;

/// <summary>
/// The window's input backend: the keyboard through <see cref="KeyMap"/>, and the left mouse
/// button as finger 0 in window pixels with the origin at the bottom-left. The arrow keys also
/// play as swipes, so the runner answers them as it answers a finger, unless the scene asks for keys only.
/// </summary>
internal sealed class RaylibInput : IInputBackend
{
    private readonly MouseTouchTracker mouse = new();
    private readonly ArrowSwipes arrows = new();

    /// <summary>The pointer in window pixels (bottom-left origin) as of the latest <see cref="Sample"/>.</summary>
    public Vector2 Pointer { get; private set; }

    public bool PointerInWindow { get; private set; }

    /// <summary>Asked every poll; the host points it at the active scene's setting.</summary>
    public Func<bool> ArrowKeysAsSwipes { get; set; } = static () => true;

    public void Poll(IInputFeed feed, float unscaledDelta)
    {
        var arrow = Key.None;
        foreach (var (key, code) in KeyMap.All)
        {
            bool pressed = Raylib.IsKeyPressed(code);
            bool held = Raylib.IsKeyDown(code);
            if (pressed || held)
            {
                feed.SetKey(key, pressed, held);
            }

            if (pressed && arrow == Key.None && key is Key.Left or Key.Right or Key.Up or Key.Down)
            {
                arrow = key;
            }
        }

        if (!Raylib.IsWindowFocused())
        {
            if (mouse.Cancel(out var cancelled))
            {
                feed.AddTouch(cancelled);
            }

            return;
        }

        var centre = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight()) * 0.5f;
        var arrowSwipe = arrows.Next(ArrowKeysAsSwipes() ? arrow : Key.None, centre, mouse.IsDown, out var keyTouch);
        if (arrowSwipe)
        {
            feed.AddKeyTouch(keyTouch);
        }

        // While an arrow swipe holds finger 0 the mouse waits a frame, so two fingers never share an id.
        if (!arrowSwipe && mouse.Update(Raylib.IsMouseButtonDown(MouseButton.Left), Pointer, Raylib.GetTime(), out var touch))
        {
            feed.AddTouch(touch);
        }
    }

    /// <summary>Reads the pointer; the host calls it once a frame, before the world polls its input.</summary>
    public void Sample()
    {
        var p = Raylib.GetMousePosition();
        Pointer = new Vector2(p.X, Raylib.GetScreenHeight() - p.Y);
        PointerInWindow = Raylib.IsCursorOnScreen();
    }
}
