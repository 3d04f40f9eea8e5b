namespace Runner.Platform;

/// <summary>Whole-file access inside the game's persistent data folder.</summary>
public interface IFiles
{
    string PersistentDataPath { get; }

    string Combine(string folder, string name);

    bool Exists(string path);

    string ReadAllText(string path);

    void WriteAllText(string path, string text);

    /// <summary>Creates (or truncates) a file for a serialiser to write into.</summary>
    Stream Create(string path);

    Stream OpenRead(string path);
}
