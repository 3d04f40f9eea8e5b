using Runner.Platform;

namespace Runner.Desktop.Input;

/// <summary>
/// What a gamepad frame means to the game: the arrow it holds (and whether it went down this frame),
/// whether a double tap begins, and the pause key.
/// </summary>
internal readonly record struct GamepadFrame(Key Arrow, bool ArrowPressed, bool DoubleTap, bool PausePressed, bool PauseHeld);
