namespace Runner.Desktop.Audio;

/// <summary>Mixes tones and noise into a float buffer, then scales it to 16-bit samples.</summary>
internal sealed class WaveWriter
{
    // A few milliseconds of fade at each end of every voice keeps it from clicking.
    private const float Fade = 0.004f;

    private readonly float[] mix;
    private uint noiseState = 0x9E3779B9u;

    public WaveWriter(float seconds) => mix = new float[(int)MathF.Ceiling(seconds * ClipSynth.SampleRate)];

    /// <summary>A tone sliding from one frequency to another, decaying to silence.</summary>
    public void Tone(float start, float length, float fromHz, float toHz, float volume, Shape shape)
    {
        int first = (int)(start * ClipSynth.SampleRate);
        int count = Math.Min((int)(length * ClipSynth.SampleRate), mix.Length - first);
        double phase = 0;
        for (int i = 0; i < count; i++)
        {
            float t = (float)i / count;
            phase += (fromHz + ((toHz - fromHz) * t)) / ClipSynth.SampleRate;
            float p = (float)(phase - Math.Floor(phase));
            float v = shape switch
            {
                Shape.Square => p < 0.5f ? 1f : -1f,
                Shape.Triangle => (4f * MathF.Abs(p - 0.5f)) - 1f,
                _ => MathF.Sin(MathF.Tau * p),
            };
            mix[first + i] += v * volume * Envelope(i, count);
        }
    }

    /// <summary>Noise, smoothed by <paramref name="smoothing"/> (0 raw, near 1 dull), decaying.</summary>
    public void Noise(float start, float length, float volume, float smoothing)
    {
        int first = (int)(start * ClipSynth.SampleRate);
        int count = Math.Min((int)(length * ClipSynth.SampleRate), mix.Length - first);
        float held = 0;
        for (int i = 0; i < count; i++)
        {
            held = (held * smoothing) + (NextNoise() * (1f - smoothing));
            mix[first + i] += held * volume * 2f * Envelope(i, count);
        }
    }

    /// <summary>The mix scaled so its loudest sample is <see cref="AudioLevels.WavePeak"/>: overlapping voices never clip, and how loud it plays is the mixer's business.</summary>
    public short[] ToSamples()
    {
        float loudest = 0f;
        foreach (var v in mix)
        {
            loudest = MathF.Max(loudest, MathF.Abs(v));
        }

        float gain = loudest > 0f ? AudioLevels.WavePeak / loudest : 0f;
        var samples = new short[mix.Length];
        for (int i = 0; i < mix.Length; i++)
        {
            samples[i] = (short)(mix[i] * gain * short.MaxValue);
        }

        return samples;
    }

    private static float Envelope(int i, int count)
    {
        float fade = Fade * ClipSynth.SampleRate;
        float attack = MathF.Min(1f, i / fade);
        float release = MathF.Min(1f, (count - i) / fade);
        float decay = 1f - ((float)i / count * 0.7f);
        return attack * release * decay;
    }

    // Xorshift: the same noise on every run, so clips are identical between machines.
    private float NextNoise()
    {
        noiseState ^= noiseState << 13;
        noiseState ^= noiseState >> 17;
        noiseState ^= noiseState << 5;
        return (noiseState / (float)uint.MaxValue * 2f) - 1f;
    }
}
