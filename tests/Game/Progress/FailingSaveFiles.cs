using Runner.Game.Progress;

namespace Runner.Tests.Game.Progress;

/// <summary>
/// The real disk, except that the <c>failAt</c>-th operation (counting from 1, and counting only
/// operations named <c>only</c> when it is given) fails as a crash or a full disk would. A failing
/// write first puts half of its bytes on the disk, as a torn write does.
/// </summary>
internal sealed class FailingSaveFiles(int failAt, string? only = null) : ISaveFiles
{
    private readonly ISaveFiles disk = DiskSaveFiles.Instance;
    private int counted;

    public bool Failed { get; private set; }

    public bool Exists(string path) => Step(nameof(Exists), () => disk.Exists(path));

    public long Length(string path) => Step(nameof(Length), () => disk.Length(path));

    public string ReadAllText(string path) => Step(nameof(ReadAllText), () => disk.ReadAllText(path));

    public FileStream Create(string path) => Step(nameof(Create), () => disk.Create(path));

    public void Write(FileStream file, ReadOnlySpan<byte> bytes)
    {
        if (FailsNow(nameof(Write)))
        {
            disk.Write(file, bytes[..(bytes.Length / 2)]);
            disk.FlushToDisk(file);
            throw Crash();
        }

        disk.Write(file, bytes);
    }

    public void FlushToDisk(FileStream file) => Step(nameof(FlushToDisk), () => { disk.FlushToDisk(file); return 0; });

    public void Replace(string source, string destination) =>
        Step(nameof(Replace), () => { disk.Replace(source, destination); return 0; });

    public void Copy(string source, string destination) =>
        Step(nameof(Copy), () => { disk.Copy(source, destination); return 0; });

    private static IOException Crash() => new("Simulated crash in the file layer.");

    private T Step<T>(string operation, Func<T> run) => FailsNow(operation) ? throw Crash() : run();

    private bool FailsNow(string operation)
    {
        if (only is not null && operation != only)
        {
            return false;
        }

        counted++;
        Failed |= counted == failAt;
        return counted == failAt;
    }
}
