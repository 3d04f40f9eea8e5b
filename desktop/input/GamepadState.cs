using System.Numerics;

namespace Runner.Desktop.Input;

/// <summary>One frame of a gamepad as the window reads it: the d-pad, the left stick (y up), the face button that taps, and Start.</summary>
internal readonly record struct GamepadState(bool Up, bool Down, bool Left, bool Right, Vector2 Stick, bool Tap, bool Start);
