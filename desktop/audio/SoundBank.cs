using System.Collections.Concurrent;
using System.Diagnostics;

namespace Runner.Desktop.Audio;

/// <summary>
/// Every wave the game plays, synthesised once per process and kept: the clips by name, made together at
/// the first use, and each scene's music loop, made when that scene first plays. The device output and the
/// recorder read the same samples, so a recording is what the window would have played.
/// </summary>
internal sealed class SoundBank
{
    /// <summary>The clips a run plays, made up front so the first coin does not wait for its wave.</summary>
    public static readonly IReadOnlyList<string> Preloaded = ["coin", "jump", "crouch", "lane", "click", "powerup", "success", "crash"];

    private static readonly Lazy<SoundBank> Kept = new(() => new SoundBank());

    // Shared by every world of the process, and recorders on other threads (tests side by side) ask for clips too.
    private readonly ConcurrentDictionary<string, short[]?> clips = new(StringComparer.Ordinal);
    private short[]? menuMusic;
    private short[]? levelMusic;

    private SoundBank()
    {
        var clock = Stopwatch.StartNew();
        foreach (var name in Preloaded)
        {
            clips[name] = ClipSynth.ForName(name);
        }

        ClipsMilliseconds = clock.Elapsed.TotalMilliseconds;
    }

    public static SoundBank Shared => Kept.Value;

    /// <summary>What making the preloaded clips cost, once.</summary>
    public double ClipsMilliseconds { get; }

    /// <summary>What making the music loops played so far cost, once each.</summary>
    public double MusicMilliseconds { get; private set; }

    /// <summary>The wave for a clip name, made at its first use; null for a name with no sound of its own.</summary>
    public short[]? Clip(string name) => clips.GetOrAdd(name, ClipSynth.ForName);

    /// <summary>The music loop of a scene, made the first time it is asked for; null for a scene that is quiet.</summary>
    public short[]? MusicFor(string scene) => scene switch
    {
        Runner.Game.SceneNames.MenuAll => menuMusic ??= Timed(MusicSynth.Menu),
        Runner.Game.SceneNames.NivelUno => levelMusic ??= Timed(MusicSynth.Level),
        _ => null,
    };

    private short[] Timed(Func<short[]> make)
    {
        var clock = Stopwatch.StartNew();
        var wave = make();
        MusicMilliseconds += clock.Elapsed.TotalMilliseconds;
        return wave;
    }
}
