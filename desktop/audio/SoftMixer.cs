namespace Runner.Desktop.Audio;

/// <summary>
/// The game's mix worked out in code, at <see cref="OutputRate"/>: the same levels, the same voice limit
/// (a new effect past it cuts the oldest short) and the same music as the device plays. Rendering is driven
/// by the run's own time, so a headless run mixes exactly what a window would.
/// </summary>
internal sealed class SoftMixer
{
    public const int OutputRate = 44100;

    private const double Step = (double)ClipSynth.SampleRate / OutputRate;

    private readonly SoundBank bank;
    private readonly Voice[] voices = new Voice[AudioLevels.EffectVoices];
    private int nextVoice;
    private short[]? music;
    private double musicAt;

    public SoftMixer(SoundBank bank) => this.bank = bank;

    /// <summary>Starts an effect at the next rendered sample; <paramref name="volume"/> as the game asked, 0 to 1.</summary>
    public bool Play(string clip, float volume)
    {
        if (!(volume > 0f) || bank.Clip(clip) is not { } samples)
        {
            return false;
        }

        voices[nextVoice] = new Voice(samples, Math.Min(volume, 1f) * AudioLevels.EffectGain);
        nextVoice = (nextVoice + 1) % voices.Length;
        return true;
    }

    /// <summary>
    /// Mixes the next <paramref name="into"/>.Length samples. The scene's music starts from its top when
    /// the scene changes; while <paramref name="muted"/> everything runs on in silence, so the music comes
    /// back where it would have been.
    /// </summary>
    public void Render(Span<float> into, string scene, bool muted)
    {
        var wanted = bank.MusicFor(scene);
        if (!ReferenceEquals(wanted, music))
        {
            music = wanted;
            musicAt = 0;
        }

        into.Clear();
        if (music is { Length: > 0 } loop)
        {
            float gain = AudioLevels.MusicGain / short.MaxValue;
            for (int i = 0; i < into.Length; i++)
            {
                into[i] += Sample(loop, musicAt, wrap: true) * gain;
                musicAt += Step;
                if (musicAt >= loop.Length)
                {
                    musicAt -= loop.Length;
                }
            }
        }

        for (int v = 0; v < voices.Length; v++)
        {
            ref var voice = ref voices[v];
            if (voice.Samples is not { } wave)
            {
                continue;
            }

            float gain = voice.Gain / short.MaxValue;
            int i = 0;
            for (; i < into.Length && voice.At < wave.Length; i++)
            {
                into[i] += Sample(wave, voice.At, wrap: false) * gain;
                voice.At += Step;
            }

            if (voice.At >= wave.Length)
            {
                voice = default;
            }
        }

        if (muted)
        {
            into.Clear();
        }
    }

    // Linear interpolation between the wave's own samples; a clip's last sample fades to silence, a loop's to its first.
    private static float Sample(short[] wave, double at, bool wrap)
    {
        int i = (int)at;
        float frac = (float)(at - i);
        float next = i + 1 < wave.Length ? wave[i + 1] : wrap ? wave[0] : 0f;
        return wave[i] + ((next - wave[i]) * frac);
    }

    private struct Voice(short[] samples, float gain)
    {
        public short[]? Samples = samples;
        public float Gain = gain;
        public double At;
    }
}
