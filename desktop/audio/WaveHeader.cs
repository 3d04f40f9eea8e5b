namespace Runner.Desktop.Audio;

/// <summary>The 44 bytes in front of mono 16-bit PCM samples in a WAV file.</summary>
internal static class WaveHeader
{
    public static byte[] For(uint dataBytes, int sampleRate)
    {
        var header = new byte[44];
        using var w = new BinaryWriter(new MemoryStream(header));
        w.Write("RIFF"u8);
        w.Write(36 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(sampleRate);
        w.Write(sampleRate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(dataBytes);
        return header;
    }
}
