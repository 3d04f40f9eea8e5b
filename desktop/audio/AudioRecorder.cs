using Runner.Desktop.Hosting;
using Runner.Engine;
using Runner.Platform;

namespace Runner.Desktop.Audio;

/// <summary>
/// <c>--audio-out</c>: what the program plays, mixed by <see cref="SoftMixer"/> in the run's own time and
/// written as a mono 16-bit WAV. Each frame's slot of the run's time is mixed right after the frame, so a clip
/// asked for during a frame starts where that frame's slot starts. The file is written beside its target and
/// renamed over it only once complete.
/// </summary>
internal sealed class AudioRecorder : IAudioOutput, IDisposable
{
    private const int HeaderBytes = 44;
    private const int Chunk = 2048;

    private readonly SoftMixer mixer = new(SoundBank.Shared);
    private readonly float[] mix = new float[Chunk];
    private readonly byte[] bytes = new byte[Chunk * 2];
    private readonly string path;
    private readonly string temp;
    private FileStream? file;
    private World? world;
    private double worldStart;
    private long worldFirstSample;
    private long written;

    private AudioRecorder(string path, string temp, FileStream file)
    {
        this.path = path;
        this.temp = temp;
        this.file = file;
    }

    /// <summary>The loudest sample written so far, 0 to 1 of full scale.</summary>
    public float Peak { get; private set; }

    public long Samples => written;

    /// <summary>Opens the recording; null and the reason when its file cannot be made.</summary>
    public static (AudioRecorder? Recorder, string? Problem) Open(string path)
    {
        var full = Path.GetFullPath(path);
        try
        {
            // A temporary name of this process's own: nothing already there is opened, let alone truncated.
            var (file, temp) = OutputFile.Create(full);
            file.Write(new byte[HeaderBytes]);
            return (new AudioRecorder(full, temp, file), null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return (null, ex.Message);
        }
    }

    /// <summary>From now on the sound follows <paramref name="next"/>'s clock, continuing where the last world's ended.</summary>
    public void Bind(World next)
    {
        world = next;
        worldStart = next.Time.UnscaledSeconds;
        worldFirstSample = written;
    }

    public void Play(string clip, float volume) => mixer.Play(clip, volume);

    /// <summary>After each frame: mixes up to the bound world's clock.</summary>
    public void Advance()
    {
        if (world is null || file is null)
        {
            return;
        }

        long target = worldFirstSample + (long)Math.Round((world.Time.UnscaledSeconds - worldStart) * SoftMixer.OutputRate);
        var scene = world.Scenes.ActiveScene;
        bool muted = world.Audio.Muted;
        while (written < target)
        {
            int n = (int)Math.Min(Chunk, target - written);
            var part = mix.AsSpan(0, n);
            mixer.Render(part, scene, muted);
            for (int i = 0; i < n; i++)
            {
                float v = Math.Clamp(part[i], -1f, 1f);
                Peak = MathF.Max(Peak, MathF.Abs(v));
                short s = (short)MathF.Round(v * short.MaxValue);
                bytes[2 * i] = (byte)s;
                bytes[(2 * i) + 1] = (byte)(s >> 8);
            }

            file.Write(bytes, 0, 2 * n);
            written += n;
        }
    }

    /// <summary>Completes the file and puts it in place; the reason when it could not be.</summary>
    public string? Finish()
    {
        if (file is null)
        {
            return "the recording was already finished";
        }

        try
        {
            long data = written * 2;
            if (data > uint.MaxValue - HeaderBytes)
            {
                return "the recording is longer than a WAV file can hold";
            }

            file.Position = 0;
            file.Write(WaveHeader.For((uint)data, SoftMixer.OutputRate));
            file.Flush(flushToDisk: true);
            file.Dispose();
            file = null;
            OutputFile.Commit(temp, path);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Dispose();
            return ex.Message;
        }
    }

    /// <summary>An unfinished recording leaves no file behind.</summary>
    public void Dispose()
    {
        if (file is null)
        {
            return;
        }

        file.Dispose();
        file = null;
        OutputFile.Discard(temp);
    }
}
