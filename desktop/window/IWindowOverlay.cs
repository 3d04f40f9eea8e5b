using Runner.Engine;

namespace Runner.Desktop.Window;

/// <summary>
/// Something the window draws over the game's UI, such as the test advert while it shows. It runs
/// every frame, also while the world is suspended behind it.
/// </summary>
internal interface IWindowOverlay
{
    void Draw(World world, in OverlayFrame frame);
}
