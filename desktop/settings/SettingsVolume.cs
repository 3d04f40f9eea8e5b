using Runner.Engine;
using Runner.Game.Settings;
using Runner.Platform;

namespace Runner.Desktop.Settings;

/// <summary>Every sound through the player's volume, as the settings file keeps it (the mute is the world's own).</summary>
internal sealed class SettingsVolume : IAudioOutput
{
    private readonly IAudioOutput inner;
    private readonly World? world;
    private SettingsStore? settings;

    public SettingsVolume(IAudioOutput inner, SettingsStore settings)
    {
        this.inner = inner;
        this.settings = settings;
    }

    private SettingsVolume(IAudioOutput inner, World world)
    {
        this.inner = inner;
        this.world = world;
    }

    public IAudioOutput Inner => inner;

    /// <summary>A world's output through its settings' volume; the store is looked up at the first sound, once the run has made it.</summary>
    public static SettingsVolume Over(World world, IAudioOutput output) => new(output, world);

    public void Play(string clip, float volume)
    {
        settings ??= SettingsStore.Of(world!);
        var s = settings.Current;
        if (!s.Muted && s.Volume > 0f)
        {
            inner.Play(clip, volume * s.Volume);
        }
    }
}
