using Runner.Platform;

namespace Runner.Engine;

/// <summary>Collects play requests and hands them to the output the host installed (none when headless).</summary>
public sealed class AudioMixer
{
    public IAudioOutput? Output { get; set; }

    /// <summary>
    /// The run's mute: nothing new is played while it is set, and the hosts silence what already sounds
    /// and the music. It belongs to the world, so a scripted or replayed key mutes a headless run too.
    /// </summary>
    public bool Muted { get; set; }

    public void Request(AudioClip clip, float volume)
    {
        if (!Muted)
        {
            Output?.Play(clip.Name, volume);
        }
    }
}
