using Raylib_cs;
using Runner.Desktop.Window;
using Runner.Engine;
using Runner.Game.Settings;

namespace Runner.Desktop.Settings;

/// <summary>
/// Keeps the window in step with the settings file: the saved full screen comes back on the first frame
/// and a toggle (F11) is saved. The sound's volume and mute follow the settings in the world itself.
/// It draws nothing; it rides on the overlays because they run every frame, also behind an advert.
/// </summary>
internal sealed class SettingsFollower : IWindowOverlay
{
    private SettingsStore? settings;

    public void Draw(World world, in OverlayFrame frame)
    {
        var full = Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);
        if (settings is not { IsDestroyed: false })
        {
            settings = SettingsStore.Of(world);
            if (settings.Current.Fullscreen && !full)
            {
                Raylib.ToggleBorderlessWindowed();
                full = true;
            }
        }

        if (full != settings.Current.Fullscreen)
        {
            settings.SetFullscreen(full);
        }
    }
}
