using Raylib_cs;
using Runner.Platform;

namespace Runner.Desktop.Audio;

/// <summary>
/// Plays the engine's clip requests through raylib's mixer, synthesising each clip's wave once,
/// and the music of the scene on show. The waves are made on a thread of their own as the device opens and
/// loaded once made, so no frame waits for them. Without an audio device the game runs silent, and says so once.
/// </summary>
internal sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    // Copies per clip, so that coins picked in quick succession overlap instead of cutting each other off.
    private const int Voices = 4;

    private readonly Dictionary<string, Clip?> clips = new(StringComparer.Ordinal);
    private readonly Action<string> log;

    // The effects started last, oldest first in the ring: a new one past the limit cuts the oldest short.
    private readonly Sound[] sounding = new Sound[AudioLevels.EffectVoices];
    private int nextSounding;
    private MusicTracks? music;
    private int preloaded;

    /// <param name="firstScene">The scene whose music is made first.</param>
    public RaylibAudioOutput(Action<string> log, string firstScene)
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

        SoundBank.MakeAhead(firstScene);
    }

    public bool Available { get; }

    public SoundMix Mix { get; } = new();

    public int Played { get; private set; }

    public void Play(string clip, float volume)
    {
        float played = Mix.EffectVolume(volume);
        if (!Available || played <= 0f || Find(clip) is not { } c)
        {
            return;
        }

        var oldest = sounding[nextSounding];
        if (oldest.FrameCount > 0 && Raylib.IsSoundPlaying(oldest))
        {
            Raylib.StopSound(oldest);
        }

        var voice = c.Next();
        sounding[nextSounding] = voice;
        nextSounding = (nextSounding + 1) % sounding.Length;
        Raylib.SetSoundVolume(voice, played);
        Raylib.PlaySound(voice);
        Played++;
    }

    /// <summary>Once a frame: follows the world's mute (silencing what sounds as it falls) and keeps its scene's music playing and fed.</summary>
    public void Follow(Runner.Engine.World world)
    {
        if (world.Audio.Muted && !Mix.Muted && Available)
        {
            foreach (var voice in sounding)
            {
                if (voice.FrameCount > 0 && Raylib.IsSoundPlaying(voice))
                {
                    Raylib.StopSound(voice);
                }
            }
        }

        Mix.Muted = world.Audio.Muted;
        if (Available && music is null && SoundBank.Made is { } bank)
        {
            // Loaded ahead once made, one a frame, so neither the first coin nor any one frame waits for them.
            if (preloaded < SoundBank.Preloaded.Count)
            {
                Find(SoundBank.Preloaded[preloaded++]);
            }
            else
            {
                music = new MusicTracks(bank);
            }
        }

        music?.Update(world.Scenes.ActiveScene, Mix.MusicVolume);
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
        music?.Dispose();
        Raylib.CloseAudioDevice();
    }

    private Clip? Find(string name)
    {
        if (clips.TryGetValue(name, out var clip))
        {
            return clip;
        }

        var samples = SoundBank.Shared.Clip(name);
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
