using Runner.Platform;

namespace Runner.Desktop.Audio;

/// <summary>Every request to both outputs: the device plays it while the recorder keeps it.</summary>
internal sealed class AudioTee(IAudioOutput first, IAudioOutput second) : IAudioOutput
{
    public void Play(string clip, float volume)
    {
        first.Play(clip, volume);
        second.Play(clip, volume);
    }
}
