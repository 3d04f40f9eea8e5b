using System.Runtime.InteropServices;
using Raylib_cs;

namespace Runner.Desktop.Audio;

/// <summary>
/// The menu's and the level's music loops, streamed from the sound bank's waves; other scenes are quiet.
/// Each loop is loaded when its scene first plays, so the start pays only for the scene it opens on, and
/// once the bank has made it: until then the scene is quiet, and no frame waits for the wave.
/// </summary>
internal sealed class MusicTracks(SoundBank bank) : IDisposable
{
    private readonly Dictionary<string, Track?> tracks = new(StringComparer.Ordinal);
    private Track? playing;

    public void Update(string scene, float volume)
    {
        if (!tracks.TryGetValue(scene, out var wanted))
        {
            if (!bank.TryMusicFor(scene, out var wave))
            {
                playing?.Stop();
                playing = null;
                return;
            }

            wanted = wave is null ? null : Track.Load(wave);
            tracks.Add(scene, wanted);
        }

        if (wanted != playing)
        {
            playing?.Stop();
            playing = wanted;
            playing?.Start();
        }

        playing?.Feed(volume);
    }

    public void Dispose()
    {
        foreach (var track in tracks.Values)
        {
            track?.Dispose();
        }

        tracks.Clear();
    }

    private sealed unsafe class Track : IDisposable
    {
        private readonly Music music;

        // The stream decodes from this memory as it plays, so it stays put until the track is unloaded.
        private readonly byte* file;

        private Track(Music music, byte* file)
        {
            this.music = music;
            this.file = file;
        }

        public static Track Load(short[] samples)
        {
            var bytes = WaveFile.FromSamples(samples, ClipSynth.SampleRate);
            var file = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
            bytes.CopyTo(new Span<byte>(file, bytes.Length));
            fixed (byte* type = ".wav\0"u8)
            {
                var music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, file, bytes.Length);
                music.Looping = true;
                return new Track(music, file);
            }
        }

        public void Start() => Raylib.PlayMusicStream(music);

        public void Stop() => Raylib.StopMusicStream(music);

        public void Feed(float volume)
        {
            Raylib.SetMusicVolume(music, volume);
            Raylib.UpdateMusicStream(music);
        }

        public void Dispose()
        {
            Raylib.UnloadMusicStream(music);
            NativeMemory.Free(file);
        }
    }
}
