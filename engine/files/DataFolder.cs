using System.Text;

namespace Runner.Engine;

/// <summary>The game's persistent data folder. Text is written as UTF-8 without a byte-order mark.</summary>
public sealed class DataFolder
{
    private static readonly UTF8Encoding Utf8 = new(encoderShouldEmitUTF8Identifier: false);

    public DataFolder(string path)
    {
        PersistentDataPath = Path.GetFullPath(path);
        Directory.CreateDirectory(PersistentDataPath);
    }

    public string PersistentDataPath { get; }

    /// <summary>The folder the game uses when none is given: the user's local application data, under the game's name.</summary>
    public static string DefaultPath => Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "LaneRunner");

    public string Combine(string folder, string name) => Path.Combine(folder, name);

    public bool Exists(string path) => File.Exists(path);

    public string ReadAllText(string path) => File.ReadAllText(path, Utf8);

    public void WriteAllText(string path, string text) => File.WriteAllText(path, text, Utf8);

    public Stream Create(string path) => File.Create(path);

    public Stream OpenRead(string path) => File.OpenRead(path);
}
