using Raylib_cs;
using Runner.Desktop.Audio;
using Runner.Desktop.Window;
using Runner.Engine;
using Runner.Game.Settings;
using Runner.Platform;

namespace Runner.Desktop.Settings;

/// <summary>
/// Keeps the window and the sound in step with the settings file: the saved full screen and mute come
/// back on the first frame, a toggle of either (F11, M) is saved, and every sound goes through the
/// saved volume.
/// It draws nothing; it rides on the overlays because they run every frame, also behind an advert.
/// </summary>
internal sealed class SettingsFollower : IWindowOverlay
{
    private SettingsStore? settings;
    private bool? mixMuted;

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

        FollowMute(world.Audio.Output is SettingsVolume wrapped ? wrapped.Inner : world.Audio.Output, settings);
    }

    private void FollowMute(IAudioOutput? output, SettingsStore store)
    {
        if (output is not RaylibAudioOutput { Mix: var mix })
        {
            return;
        }

        if (mixMuted is null && mix.Muted != store.Current.Muted)
        {
            mix.ToggleMute();
        }
        else if (mixMuted is { } before && before != mix.Muted)
        {
            store.SetMuted(mix.Muted);
        }

        mixMuted = mix.Muted;
    }
}
