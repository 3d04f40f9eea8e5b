namespace Runner.Engine;

/// <summary>What a path leads to, by the file system's own type.</summary>
public enum PathKind
{
    Missing,
    RegularFile,
    Folder,

    /// <summary>A FIFO, a device, a socket: nothing a game file may be read from or renamed over.</summary>
    Other,
}
