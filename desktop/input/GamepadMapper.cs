using System.Numerics;
using Runner.Platform;

namespace Runner.Desktop.Input;

/// <summary>
/// Reads a gamepad as the keyboard's arrows: the d-pad or the left stick is an arrow held, the stick
/// past half way and let back under a third (so a stick resting near the line does not chatter);
/// the face button is a double tap, Start the pause key (Escape).
/// </summary>
internal sealed class GamepadMapper
{
    public const float PressAt = 0.5f;
    public const float ReleaseAt = 0.3f;

    public const Key Pause = Key.Escape;

    private Key held;
    private Key stickHeld;
    private bool tapWas;
    private bool startWas;

    public GamepadFrame Next(in GamepadState pad)
    {
        stickHeld = FromStick(pad.Stick);
        var arrow = FromPad(pad) is var pressedPad and not Key.None ? pressedPad : stickHeld;
        var frame = new GamepadFrame(arrow, arrow != Key.None && arrow != held, pad.Tap && !tapWas, pad.Start && !startWas, pad.Start);
        held = arrow;
        tapWas = pad.Tap;
        startWas = pad.Start;
        return frame;
    }

    private static Key FromPad(in GamepadState pad) =>
        pad.Left ? Key.Left : pad.Right ? Key.Right : pad.Up ? Key.Up : pad.Down ? Key.Down : Key.None;

    private Key FromStick(Vector2 stick)
    {
        // A direction already held stays held until the stick comes back under the lower mark.
        if (stickHeld != Key.None && Along(stick, stickHeld) > ReleaseAt)
        {
            return stickHeld;
        }

        if (MathF.Max(MathF.Abs(stick.X), MathF.Abs(stick.Y)) < PressAt)
        {
            return Key.None;
        }

        return MathF.Abs(stick.X) >= MathF.Abs(stick.Y)
            ? stick.X < 0 ? Key.Left : Key.Right
            : stick.Y < 0 ? Key.Down : Key.Up;
    }

    private static float Along(Vector2 stick, Key direction) => direction switch
    {
        Key.Left => -stick.X,
        Key.Right => stick.X,
        Key.Up => stick.Y,
        _ => -stick.Y,
    };
}
