using System.Numerics;
using Raylib_cs;
using Runner.Platform;

namespace Runner.Desktop.Input;

/// <summary>
/// The window's input backend: the keyboard through <see cref="KeyMap"/>, and the left mouse
/// button as finger 0 in window pixels with the origin at the bottom-left. The arrow keys also
/// play as swipes, so the runner answers them as it answers a finger. The first gamepad plays as
/// the arrows do (<see cref="GamepadMapper"/>), with a button for the double tap and Start to pause.
/// </summary>
internal sealed class RaylibInput : IInputBackend
{
    private const int Pad = 0;

    private readonly MouseTouchTracker mouse = new();
    private readonly ArrowSwipes arrows = new();
    private readonly GamepadMapper gamepad = new();
    private readonly GamepadTaps taps = new();

    /// <summary>The pointer in window pixels (bottom-left origin) as of the latest <see cref="Sample"/>.</summary>
    public Vector2 Pointer { get; private set; }

    public bool PointerInWindow { get; private set; }

    /// <summary>
    /// False until the window is up: the world's first frame may be stepped on another thread while the window
    /// opens, and there is nothing to read yet (nor may raylib be asked from there).
    /// </summary>
    public bool WindowOpen { get; set; }

    public void Poll(IInputFeed feed, float unscaledDelta)
    {
        if (!WindowOpen)
        {
            return;
        }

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

        var pad = gamepad.Next(ReadGamepad());
        if (pad.Arrow != Key.None)
        {
            var code = KeyMap.ToRaylib(pad.Arrow);
            feed.SetKey(pad.Arrow, pad.ArrowPressed || Raylib.IsKeyPressed(code), true);
            if (pad.ArrowPressed && arrow == Key.None)
            {
                arrow = pad.Arrow;
            }
        }

        if (pad.PauseHeld)
        {
            feed.SetKey(GamepadMapper.Pause, pad.PausePressed || Raylib.IsKeyPressed(KeyMap.ToRaylib(GamepadMapper.Pause)), true);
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
        Touch keyTouch = default;
        var arrowSwipe = !taps.Busy && arrows.Next(feed.ArrowKeysAsSwipes ? arrow : Key.None, centre, mouse.IsDown, out keyTouch);
        if (arrowSwipe)
        {
            feed.AddKeyTouch(keyTouch);
        }

        // Asked every frame, so a press of the tap button is never lost; it waits its turn for finger 0.
        var tapped = taps.Next(pad.DoubleTap, centre, mouse.IsDown || arrowSwipe || arrows.Busy, out var tapTouch);
        if (tapped)
        {
            feed.AddKeyTouch(tapTouch);
        }

        // While an arrow swipe or a pad tap holds finger 0 the mouse waits a frame, so two fingers never share an id.
        if (!arrowSwipe && !tapped && mouse.Update(Raylib.IsMouseButtonDown(MouseButton.Left), Pointer, Raylib.GetTime(), out var touch))
        {
            feed.AddTouch(touch);
        }
    }

    /// <summary>Start on the gamepad went down this frame: the pause key, as Escape is; the host reads it before the world steps.</summary>
    public bool PausePressed() => Raylib.IsGamepadAvailable(Pad) && Raylib.IsGamepadButtonPressed(Pad, GamepadButton.MiddleRight);

    private static GamepadState ReadGamepad()
    {
        if (!Raylib.IsGamepadAvailable(Pad))
        {
            return default;
        }

        // Raylib's stick y grows downwards; the game's screen y grows upwards.
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY));
        return new GamepadState(
            Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceUp),
            Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceDown),
            Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceLeft),
            Raylib.IsGamepadButtonDown(Pad, GamepadButton.LeftFaceRight),
            stick,
            Raylib.IsGamepadButtonDown(Pad, GamepadButton.RightFaceDown),
            Raylib.IsGamepadButtonDown(Pad, GamepadButton.MiddleRight));
    }

    /// <summary>Reads the pointer; the host calls it once a frame, before the world polls its input.</summary>
    public void Sample()
    {
        var p = Raylib.GetMousePosition();
        Pointer = new Vector2(p.X, Raylib.GetScreenHeight() - p.Y);
        PointerInWindow = Raylib.IsCursorOnScreen();
    }
}
