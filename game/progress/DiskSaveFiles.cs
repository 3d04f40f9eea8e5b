namespace Runner.Game.Progress;

/// <summary>The save file's operations on the real file system.</summary>
internal sealed class DiskSaveFiles : ISaveFiles
{
    public static readonly DiskSaveFiles Instance = new();

    private DiskSaveFiles()
    {
    }

    public bool Exists(string path) => File.Exists(path);

    public long Length(string path) => new FileInfo(path).Length;

    public string ReadAllText(string path) => File.ReadAllText(path);

    public FileStream Create(string path) =>
        new(path, FileMode.Create, FileAccess.Write, FileShare.None);

    public void Write(FileStream file, ReadOnlySpan<byte> bytes) => file.Write(bytes);

    public void FlushToDisk(FileStream file) => file.Flush(flushToDisk: true);

    public void Replace(string source, string destination) =>
        File.Move(source, destination, overwrite: true);

    public void Copy(string source, string destination) =>
        File.Copy(source, destination, overwrite: false);
}
