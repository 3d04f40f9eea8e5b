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

    /// <summary>Another process of the game holds the folder (<see cref="DataFolderLock"/>): nothing may be written here.</summary>
    public bool ReadOnly { get; init; }

    /// <summary>The log line of a save that a read-only folder stops, the same for every store.</summary>
    public const string ReadOnlyNote = "no se guardo: el juego ya esta abierto en esta carpeta";

    /// <summary>The folder the game uses when none is given: the user's local application data, under the game's name.</summary>
    public static string DefaultPath => Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create), "LaneRunner");

    public string Combine(string folder, string name) => Path.Combine(folder, name);

    public bool Exists(string path) => File.Exists(path);

    /// <summary>The most a game file may hold; anything larger is refused unread.</summary>
    public const int ReadCap = 1 << 20;

    public string ReadAllText(string path) => Utf8.GetString(TextBytes.WithoutMark(ReadBounded(path)));

    public void WriteAllText(string path, string text)
    {
        RefuseReadOnly();
        RefuseOddNode(path);
        File.WriteAllText(path, text, Utf8);
    }

    public Stream Create(string path)
    {
        RefuseReadOnly();
        RefuseOddNode(path);
        return File.Create(path);
    }

    public Stream OpenRead(string path) => new MemoryStream(ReadBounded(path), writable: false);

    // A pipe or a device where a game file should be would hang an open or feed it without end.
    private static byte[] ReadBounded(string path)
    {
        using var file = OperatingSystem.IsLinux()
            ? LinuxFiles.OpenRegularFile(path) ?? throw new FileNotFoundException($"'{path}' does not exist.", path)
            : File.OpenHandle(path);
        var buffer = new byte[ReadCap + 1];
        var total = 0;
        int read;
        while (total < buffer.Length && (read = RandomAccess.Read(file, buffer.AsSpan(total), total)) > 0)
        {
            total += read;
        }

        return total > ReadCap ? throw new IOException($"'{path}' is larger than {ReadCap} bytes.") : buffer[..total];
    }

    private void RefuseReadOnly()
    {
        if (ReadOnly)
        {
            throw new IOException(ReadOnlyNote);
        }
    }

    private static void RefuseOddNode(string path)
    {
        if (OperatingSystem.IsLinux() && LinuxFiles.KindOf(path) is not (PathKind.Missing or PathKind.RegularFile))
        {
            throw new IOException($"'{path}' is not a regular file.");
        }
    }
}
