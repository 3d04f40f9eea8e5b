using Runner.Game.Settings;
using Runner.Platform;

namespace Runner.Desktop.Settings;

/// <summary>Every sound through the player's volume and mute, as the settings file keeps them.</summary>
internal sealed class SettingsVolume(IAudioOutput inner, SettingsStore settings) : IAudioOutput
{
    public IAudioOutput Inner => inner;

    public void Play(string clip, float volume)
    {
        var s = settings.Current;
        if (!s.Muted && s.Volume > 0f)
        {
            inner.Play(clip, volume * s.Volume);
        }
    }
}
