using Runner.Platform;

namespace Runner.Engine;

/// <summary>Collects play requests and hands them to the output the host installed (none when headless).</summary>
public sealed class AudioMixer
{
    public IAudioOutput? Output { get; set; }

    public void Request(AudioClip clip, float volume)
    {
        Output?.Play(clip.Name, volume);
    }
}
