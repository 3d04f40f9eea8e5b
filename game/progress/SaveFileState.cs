namespace Runner.Game.Progress;

/// <summary>What the store last learnt about its save file, which decides whether a save may write.</summary>
internal enum SaveFileState
{
    /// <summary>Not looked at yet: the store has not started.</summary>
    Unknown,

    /// <summary>Definitely not there: nothing can be lost by writing.</summary>
    Missing,

    /// <summary>Read into the store, or written by it.</summary>
    Loaded,

    /// <summary>Read and found damaged, and its bytes are kept aside.</summary>
    DamagedKept,

    /// <summary>Read and found damaged, but the copy failed: it must be kept before it is written over.</summary>
    DamagedNotKept,

    /// <summary>Could not be looked at, opened or read, or is not a regular file: it may still hold a good record.</summary>
    Unavailable,
}
