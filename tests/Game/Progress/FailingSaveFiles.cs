using Runner.Game.Progress;

namespace Runner.Tests.Game.Progress;

/// <summary>
/// The real disk, except that operation number <c>failAt</c> (counting from 1) fails as a crash or a
/// full disk would. A failing write first puts half of its bytes on the disk, as a torn write does.
/// </summary>
internal sealed class FailingSaveFiles(int failAt) : ISaveFiles
{
    readonly ISaveFiles disk = DiskSaveFiles.Instance;

    public int Operations { get; private set; }

    public bool Failed { get; private set; }

    public bool Exists(string path) => Step(() => disk.Exists(path));

    public long Length(string path) => Step(() => disk.Length(path));

    public string ReadAllText(string path) => Step(() => disk.ReadAllText(path));

    public FileStream Create(string path) => Step(() => disk.Create(path));

    public void Write(FileStream file, ReadOnlySpan<byte> bytes)
    {
        if (Next())
        {
            disk.Write(file, bytes[..(bytes.Length / 2)]);
            disk.FlushToDisk(file);
            throw Crash();
        }

        disk.Write(file, bytes);
    }

    public void FlushToDisk(FileStream file) => Step(() => { disk.FlushToDisk(file); return 0; });

    public void Replace(string source, string destination) =>
        Step(() => { disk.Replace(source, destination); return 0; });

    public void Copy(string source, string destination) =>
        Step(() => { disk.Copy(source, destination); return 0; });

    T Step<T>(Func<T> operation) => Next() ? throw Crash() : operation();

    bool Next()
    {
        Operations++;
        if (Operations != failAt)
            return false;
        Failed = true;
        return true;
    }

    static IOException Crash() => new("Simulated crash in the file layer.");
}
