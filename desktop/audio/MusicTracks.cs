using System.Runtime.InteropServices;
using Raylib_cs;
using Runner.Game;

namespace Runner.Desktop.Audio;

/// <summary>The menu's and the level's music loops, streamed from the sound bank's waves; other scenes are quiet.</summary>
internal sealed class MusicTracks(SoundBank bank) : IDisposable
{
    private readonly Track menu = Track.Load(bank.MenuMusic);
    private readonly Track level = Track.Load(bank.LevelMusic);
    private Track? playing;

    public void Update(string scene, float volume)
    {
        var wanted = scene switch
        {
            SceneNames.MenuAll => menu,
            SceneNames.NivelUno => level,
            _ => null,
        };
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
        menu.Dispose();
        level.Dispose();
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
