namespace Runner.Game.Progress;

/// <summary>
/// The file operations the save file is made of, one call per step, so that a test can make any
/// single step fail the way a crash or a full disk would.
/// </summary>
internal interface ISaveFiles
{
    bool Exists(string path);

    long Length(string path);

    string ReadAllText(string path);

    /// <summary>Creates the file, or empties it if it is already there, for writing.</summary>
    FileStream Create(string path);

    void Write(FileStream file, ReadOnlySpan<byte> bytes);

    /// <summary>Returns only once the bytes written so far are on the disk itself.</summary>
    void FlushToDisk(FileStream file);

    /// <summary>Renames <paramref name="source"/> over <paramref name="destination"/> in one step.</summary>
    void Replace(string source, string destination);

    /// <summary>Copies to a new file; never overwrites one.</summary>
    void Copy(string source, string destination);
}
