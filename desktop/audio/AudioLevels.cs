namespace Runner.Desktop.Audio;

/// <summary>
/// How loud each sound plays, so that the mix never clips: every wave peaks at <see cref="WavePeak"/>,
/// at most <see cref="EffectVoices"/> effects sound at once, and effects plus music stay under full scale.
/// </summary>
internal static class AudioLevels
{
    /// <summary>The peak every synthesised wave is scaled to, near full scale for the best resolution.</summary>
    public const float WavePeak = 0.9f;

    /// <summary>Effects sounding at once; a new one beyond this cuts the oldest short.</summary>
    public const int EffectVoices = 4;

    /// <summary>An effect at full volume plays at this share of its wave.</summary>
    public const float EffectGain = 0.24f;

    /// <summary>The music, well under a single effect.</summary>
    public const float MusicGain = 0.15f;

    /// <summary>The loudest the mix can get: every effect voice at its peak over the music's.</summary>
    public static float WorstCaseMix => (EffectVoices * WavePeak * EffectGain) + (WavePeak * MusicGain);
}
