using Raylib_cs;
using Runner.Desktop.Window;
using Runner.Engine;
using Runner.Game.Settings;

namespace Runner.Desktop.Settings;

/// <summary>
/// Keeps the window and the sound in step with the settings file: the saved full screen comes back
/// on the first frame, a toggle of it is saved, and every sound goes through the saved volume and mute.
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

        if (world.Audio.Output is { } output and not SettingsVolume)
        {
            world.Audio.Output = new SettingsVolume(output, settings);
        }

        if (full != settings.Current.Fullscreen)
        {
            settings.SetFullscreen(full);
        }
    }
}
