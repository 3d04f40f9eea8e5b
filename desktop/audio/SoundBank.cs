using System.Collections.Concurrent;
using System.Diagnostics;

namespace Runner.Desktop.Audio;

/// <summary>
/// Every wave the game plays, synthesised once per process and kept: the clips by name, made together at
/// the first use, and each scene's music loop, made when that scene first plays. The device output and the
/// recorder read the same samples, so a recording is what the window would have played. The window's device
/// asks without waiting (<see cref="MakeAhead"/>, <see cref="Made"/>, <see cref="TryMusicFor"/>): the waves are
/// made on a thread of their own and played once made, so no frame waits for them.
/// </summary>
internal sealed class SoundBank
{
    /// <summary>The clips a run plays, made up front so the first coin does not wait for its wave.</summary>
    public static readonly IReadOnlyList<string> Preloaded = ["coin", "jump", "crouch", "lane", "click", "powerup", "success", "crash"];

    private static readonly Lazy<SoundBank> Kept = new(() => new SoundBank());
    private static int aheadAsked;

    // Shared by every world of the process, and recorders on other threads (tests side by side) ask for clips too.
    private readonly ConcurrentDictionary<string, short[]?> clips = new(StringComparer.Ordinal);
    private readonly Lazy<short[]> menuMusic;
    private readonly Lazy<short[]> levelMusic;
    private readonly ConcurrentDictionary<string, bool> musicAsked = new(StringComparer.Ordinal);
    private readonly Lock timing = new();
    private double musicMilliseconds;

    private SoundBank()
    {
        var clock = Stopwatch.StartNew();
        foreach (var name in Preloaded)
        {
            clips[name] = ClipSynth.ForName(name);
        }

        ClipsMilliseconds = clock.Elapsed.TotalMilliseconds;
        menuMusic = new(() => Timed(MusicSynth.Menu));
        levelMusic = new(() => Timed(MusicSynth.Level));
    }

    public static SoundBank Shared => Kept.Value;

    /// <summary>The bank once its clips are made, else null; never waits.</summary>
    public static SoundBank? Made => Kept.IsValueCreated ? Kept.Value : null;

    /// <summary>What making the preloaded clips cost, once.</summary>
    public double ClipsMilliseconds { get; }

    /// <summary>What making the music loops played so far cost, once each.</summary>
    public double MusicMilliseconds
    {
        get
        {
            lock (timing)
            {
                return musicMilliseconds;
            }
        }
    }

    /// <summary>Starts making the clips, then the music of <paramref name="scene"/>, on a thread of their own; once a process.</summary>
    public static void MakeAhead(string scene)
    {
        if (Interlocked.Exchange(ref aheadAsked, 1) == 0)
        {
            Aside(() => Shared.MusicFor(scene));
        }
    }

    /// <summary>The wave for a clip name, made at its first use; null for a name with no sound of its own.</summary>
    public short[]? Clip(string name) => clips.GetOrAdd(name, ClipSynth.ForName);

    /// <summary>The music loop of a scene, made the first time it is asked for; null for a scene that is quiet.</summary>
    public short[]? MusicFor(string scene) => Music(scene)?.Value;

    /// <summary>
    /// The music loop of a scene if it is made (null for a quiet scene); false while it is still to be made, which
    /// then goes on on a thread of its own. Never waits.
    /// </summary>
    public bool TryMusicFor(string scene, out short[]? wave)
    {
        wave = null;
        if (Music(scene) is not { } loop)
        {
            return true;
        }

        if (loop.IsValueCreated)
        {
            wave = loop.Value;
            return true;
        }

        if (musicAsked.TryAdd(scene, true))
        {
            Aside(() => _ = loop.Value);
        }

        return false;
    }

    private static void Aside(Action make) => new Thread(() => make()) { IsBackground = true, Name = "sound synthesis" }.Start();

    private Lazy<short[]>? Music(string scene) => scene switch
    {
        Runner.Game.SceneNames.MenuAll => menuMusic,
        Runner.Game.SceneNames.NivelUno => levelMusic,
        _ => null,
    };

    private short[] Timed(Func<short[]> make)
    {
        var clock = Stopwatch.StartNew();
        var wave = make();
        lock (timing)
        {
            musicMilliseconds += clock.Elapsed.TotalMilliseconds;
        }

        return wave;
    }
}
