using Runner.Game.Progress;

namespace Runner.Tests.Soak;

/// <summary>
/// One of the game's two files as a fault test sees it: launched on some file operations, given an
/// earlier state or a later one, saved, and read back from the disk as the state it holds.
/// </summary>
internal interface IFileLayer : IDisposable
{
    string FilePath { get; }

    string[] Files { get; }

    /// <summary>A new launch on the same data folder, its operations going through <paramref name="files"/>.</summary>
    void Launch(ISaveFiles files);

    /// <summary>Makes the state <paramref name="which"/> (1 earlier, 2 later) in memory and saves it; whether the save says it wrote.</summary>
    bool SaveState(int which);

    /// <summary>The state the file holds (1 or 2), or 0 for anything else; throws if it cannot be read at all.</summary>
    int OnDisk();
}
