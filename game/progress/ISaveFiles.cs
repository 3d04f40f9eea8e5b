namespace Runner.Game.Progress;

/// <summary>
/// The file operations the save file is made of, one call per step, so that a test can make any
/// single step fail the way a crash, a full disk or a flaky home folder would.
/// </summary>
internal interface ISaveFiles
{
    /// <summary>
    /// Up to <paramref name="maxBytes"/> bytes of the regular file at the path, or null only when
    /// there is definitely no such file. Anything else in its place (a link, a folder, a pipe, a
    /// device) or a file that cannot be looked at or read throws; the call never waits on a pipe.
    /// </summary>
    byte[]? Read(string path, int maxBytes);

    /// <summary>Creates a new file for writing; fails if anything already has the name.</summary>
    FileStream CreateNew(string path);

    void Write(FileStream file, ReadOnlySpan<byte> bytes);

    /// <summary>Returns only once the bytes written so far are on the disk itself.</summary>
    void FlushToDisk(FileStream file);

    /// <summary>Renames <paramref name="source"/> over <paramref name="destination"/> in one step.</summary>
    void Replace(string source, string destination);

    /// <summary>Renames <paramref name="source"/> to a name nothing has yet; never replaces a file.</summary>
    void MoveToNewName(string source, string destination);

    /// <summary>Returns once a rename into the folder would survive a power cut, where the platform allows it.</summary>
    void FlushFolder(string folder);

    /// <summary>Removes the name if it is there; a missing one is no failure.</summary>
    void Delete(string path);
}
