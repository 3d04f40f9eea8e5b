namespace Runner.Desktop.Input;

/// <summary>The mouse finger's phase; mapped onto the engine's touch phases by the backend.</summary>
internal enum MouseTouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
