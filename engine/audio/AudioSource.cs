namespace Runner.Engine;

/// <summary>Plays its own clip or one-shot clips, and remembers what it played so tests and the report can see it.</summary>
public sealed class AudioSource : Component
{
    private const int HistoryLength = 32;
    private readonly Queue<AudioClip> history = new(HistoryLength);

    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    public bool Mute { get; set; }

    public int PlayCount { get; private set; }

    /// <summary>The latest clips played, oldest first (at most 32).</summary>
    public IReadOnlyCollection<AudioClip> History => history;

    public void Play()
    {
        if (Clip is not null)
        {
            Emit(Clip, Volume);
        }
    }

    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is not null)
        {
            Emit(clip, Volume * volumeScale);
        }
    }

    public int CountPlayed(AudioClip clip)
    {
        var n = 0;
        foreach (var c in history)
        {
            if (c == clip)
            {
                n++;
            }
        }

        return n;
    }

    private void Emit(AudioClip clip, float volume)
    {
        PlayCount++;
        if (history.Count == HistoryLength)
        {
            history.Dequeue();
        }

        history.Enqueue(clip);
        if (!Mute && !IsDestroyed)
        {
            World.Audio.Request(clip, volume);
        }
    }
}
