using System.Diagnostics;

namespace Runner.Desktop.Audio;

/// <summary>
/// Every wave the game plays, synthesised once per process on first use and kept: the clips by name and the
/// two music loops. The device output and the recorder read the same samples, so a recording is what the
/// window would have played.
/// </summary>
internal sealed class SoundBank
{
    /// <summary>The clips a run plays, made up front so the first coin does not wait for its wave.</summary>
    public static readonly string[] Preloaded = ["coin", "jump", "crouch", "lane", "click", "powerup", "success", "crash"];

    private static readonly Lazy<SoundBank> Kept = new(() => new SoundBank());

    private readonly Dictionary<string, short[]?> clips = new(StringComparer.Ordinal);

    private SoundBank()
    {
        var clock = Stopwatch.StartNew();
        foreach (var name in Preloaded)
        {
            clips.Add(name, ClipSynth.ForName(name));
        }

        MenuMusic = MusicSynth.Menu();
        LevelMusic = MusicSynth.Level();
        SynthesisMilliseconds = clock.Elapsed.TotalMilliseconds;
    }

    public static SoundBank Shared => Kept.Value;

    public short[] MenuMusic { get; }

    public short[] LevelMusic { get; }

    /// <summary>What making the preloaded clips and the music cost, once, at the first use.</summary>
    public double SynthesisMilliseconds { get; }

    /// <summary>The wave for a clip name, made at its first use; null for a name with no sound of its own.</summary>
    public short[]? Clip(string name, out bool madeNow)
    {
        madeNow = false;
        if (!clips.TryGetValue(name, out var samples))
        {
            samples = ClipSynth.ForName(name);
            clips.Add(name, samples);
            madeNow = true;
        }

        return samples;
    }

    /// <summary>The music loop of a scene, or null for a scene that is quiet.</summary>
    public short[]? MusicFor(string scene) => scene switch
    {
        Runner.Game.SceneNames.MenuAll => MenuMusic,
        Runner.Game.SceneNames.NivelUno => LevelMusic,
        _ => null,
    };
}
