namespace Runner.Desktop.Audio;

/// <summary>The mute switch and what it does to each sound's volume; M flips it in the window.</summary>
internal sealed class SoundMix
{
    public bool Muted { get; private set; }

    public void ToggleMute() => Muted = !Muted;

    /// <summary>The volume an effect asked to play at <paramref name="requested"/> gets; 0 means it is not played at all.</summary>
    public float EffectVolume(float requested) => Muted || !(requested > 0f) ? 0f : Math.Min(requested, 1f) * AudioLevels.EffectGain;

    /// <summary>Muted music keeps its place and comes back where it would have been.</summary>
    public float MusicVolume => Muted ? 0f : AudioLevels.MusicGain;
}
