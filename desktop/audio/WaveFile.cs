namespace Runner.Desktop.Audio;

/// <summary>Mono 16-bit samples wrapped as a WAV file in memory, the form raylib streams music from.</summary>
internal static class WaveFile
{
    public static byte[] FromSamples(short[] samples, int sampleRate)
    {
        var file = new byte[44 + (samples.Length * 2)];
        WaveHeader.For((uint)(samples.Length * 2), sampleRate).CopyTo(file, 0);
        for (int i = 0; i < samples.Length; i++)
        {
            file[44 + (2 * i)] = (byte)samples[i];
            file[45 + (2 * i)] = (byte)(samples[i] >> 8);
        }

        return file;
    }
}
