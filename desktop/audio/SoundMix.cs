namespace Runner.Desktop.Audio;

/// <summary>What the mute does to each sound's volume; the device output sets it from the world's mute every frame.</summary>
internal sealed class SoundMix
{
    public bool Muted { get; set; }

    /// <summary>The volume an effect asked to play at <paramref name="requested"/> gets; 0 means it is not played at all.</summary>
    public float EffectVolume(float requested) => Muted || !(requested > 0f) ? 0f : Math.Min(requested, 1f) * AudioLevels.EffectGain;

    /// <summary>Muted music keeps its place and comes back where it would have been.</summary>
    public float MusicVolume => Muted ? 0f : AudioLevels.MusicGain;
}
