using Runner.Game.Progress;

namespace Runner.Tests.Game.Progress;

/// <summary>
/// The real disk, except that the <c>failAt</c>-th operation (counting from 1, and counting only
/// operations named <c>only</c> when it is given) fails as a crash, a full disk or a flaky home
/// folder would; with <c>fromThenOn</c> every later one fails too. A failing write first puts half
/// of its bytes on the disk, as a torn write does.
/// </summary>
internal sealed class FailingSaveFiles(int failAt, string? only = null, bool fromThenOn = false, Func<Exception>? failure = null) : ISaveFiles
{
    private readonly ISaveFiles disk = DiskSaveFiles.Instance;
    private int counted;

    public bool Failed { get; private set; }

    public byte[]? Read(string path, int maxBytes) => Step(nameof(Read), () => disk.Read(path, maxBytes));

    public FileStream CreateNew(string path) => Step(nameof(CreateNew), () => disk.CreateNew(path));

    public void Write(FileStream file, ReadOnlySpan<byte> bytes)
    {
        if (FailsNow(nameof(Write)))
        {
            disk.Write(file, bytes[..(bytes.Length / 2)]);
            disk.FlushToDisk(file);
            throw Failure();
        }

        disk.Write(file, bytes);
    }

    public void FlushToDisk(FileStream file) => Step(nameof(FlushToDisk), () => { disk.FlushToDisk(file); return 0; });

    public void Replace(string source, string destination) =>
        Step(nameof(Replace), () => { disk.Replace(source, destination); return 0; });

    public void MoveToNewName(string source, string destination) =>
        Step(nameof(MoveToNewName), () => { disk.MoveToNewName(source, destination); return 0; });

    public void FlushFolder(string folder) => Step(nameof(FlushFolder), () => { disk.FlushFolder(folder); return 0; });

    public void Delete(string path) => Step(nameof(Delete), () => { disk.Delete(path); return 0; });

    private Exception Failure() => failure?.Invoke() ?? new IOException("Simulated failure in the file layer.");

    private T Step<T>(string operation, Func<T> run) => FailsNow(operation) ? throw Failure() : run();

    private bool FailsNow(string operation)
    {
        if (only is not null && operation != only)
        {
            return false;
        }

        counted++;
        var fails = fromThenOn ? counted >= failAt : counted == failAt;
        Failed |= fails;
        return fails;
    }
}
