namespace Runner.Platform;

/// <summary>Where play requests go: the window's mixer, or nowhere when headless.</summary>
public interface IAudioOutput
{
    void Play(string clip, float volume);
}
