using System.Numerics;
using Runner.Desktop.Ui;

namespace Runner.Desktop.Window;

/// <summary>
/// What an overlay needs of the frame: the window, the UI scale, the pointer (bottom-left origin), and
/// the UI's typefaces so its text matches the game's.
/// </summary>
internal readonly record struct OverlayFrame(Vector2 WindowSize, float UiScale, Vector2 Pointer, bool PointerPressed, bool PointerReleased, FontCache? Fonts = null);
