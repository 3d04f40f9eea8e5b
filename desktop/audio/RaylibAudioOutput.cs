using Raylib_cs;
using Runner.Platform;

namespace Runner.Desktop.Audio;

/// <summary>
/// Plays the engine's clip requests through raylib's mixer, synthesising each clip's wave once.
/// Without an audio device the game runs silent, and says so once.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    // Copies per clip, so that coins picked in quick succession overlap instead of cutting each other off.
    private const int Voices = 4;

    private static readonly string[] Preloaded = ["coin", "jump", "crouch", "lane", "click", "powerup", "success", "crash"];

    private readonly Dictionary<string, Clip?> clips = new(StringComparer.Ordinal);
    private readonly Action<string> log;

    public RaylibAudioOutput(Action<string> log)
    {
        this.log = log;

        // raylib reports a missing device in several lines of its own; one line of ours is enough.
        Raylib.SetTraceLogLevel(TraceLogLevel.None);
        AlsaQuiet.Apply();
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Available = Raylib.IsAudioDeviceReady();
        if (!Available)
        {
            log("audio: no output device found, the game runs silently");
            return;
        }

        foreach (var name in Preloaded)
        {
            Find(name);
        }
    }

    public bool Available { get; }

    public int Played { get; private set; }

    public void Play(string clip, float volume)
    {
        if (!Available || volume <= 0f || Find(clip) is not { } c)
        {
            return;
        }

        var voice = c.Next();
        Raylib.SetSoundVolume(voice, Math.Clamp(volume, 0f, 1f));
        Raylib.PlaySound(voice);
        Played++;
    }

    public void Dispose()
    {
        if (!Available)
        {
            return;
        }

        foreach (var clip in clips.Values)
        {
            clip?.Unload();
        }

        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    private Clip? Find(string name)
    {
        if (clips.TryGetValue(name, out var clip))
        {
            return clip;
        }

        var samples = ClipSynth.ForName(name);
        if (samples is null)
        {
            log($"audio: no sound is made for the clip \"{name}\"");
        }

        clip = samples is null ? null : Clip.Load(samples);
        clips.Add(name, clip);
        return clip;
    }

    private sealed class Clip(Sound source, Sound[] aliases)
    {
        private int next;

        public static unsafe Clip Load(short[] samples)
        {
            Sound source;
            fixed (short* data = samples)
            {
                var wave = new Wave
                {
                    // raylib counts frames in this field; for one channel a frame is a sample.
                    SampleCount = (uint)samples.Length,
                    SampleRate = ClipSynth.SampleRate,
                    SampleSize = 16,
                    Channels = 1,
                    Data = data,
                };
                source = Raylib.LoadSoundFromWave(wave);
            }

            var aliases = new Sound[Voices - 1];
            for (int i = 0; i < aliases.Length; i++)
            {
                aliases[i] = Raylib.LoadSoundAlias(source);
            }

            return new Clip(source, aliases);
        }

        public Sound Next()
        {
            next = (next + 1) % Voices;
            return next == 0 ? source : aliases[next - 1];
        }

        public void Unload()
        {
            foreach (var alias in aliases)
            {
                Raylib.UnloadSoundAlias(alias);
            }

            Raylib.UnloadSound(source);
        }
    }
}
