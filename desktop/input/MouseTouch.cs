using System.Numerics;

namespace Runner.Desktop.Input;

/// <summary>One frame of the mouse finger, in view pixels with a bottom-left origin.</summary>
internal readonly record struct MouseTouch(MouseTouchPhase Phase, Vector2 Position, int TapCount);
