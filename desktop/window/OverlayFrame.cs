using System.Numerics;

namespace Runner.Desktop.Window;

/// <summary>What an overlay needs of the frame: the window, the UI scale and the pointer (bottom-left origin).</summary>
internal readonly record struct OverlayFrame(Vector2 WindowSize, float UiScale, Vector2 Pointer, bool PointerPressed, bool PointerReleased);
