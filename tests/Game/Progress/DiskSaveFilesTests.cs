/*
 * Checks what DiskSaveFiles.Read makes of the thing at a path: a regular file gives its first
 * bytes up to the limit, a missing one gives null, and anything else throws IOException. Subjects
 * other than the devices are made in a temporary folder that Dispose removes.
 */
using Runner.Game.Progress;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Progress;

public sealed class DiskSaveFilesTests : IDisposable
{
    private readonly TempDataFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("/dev/zero")]
    [InlineData("/dev/null")]
    [InlineData("fifo")]
    [InlineData("folder")]
    public void Only_a_regular_file_is_read_and_nothing_else_is_waited_on(string what)
    {
        var path = what.StartsWith('/') ? what : folder.File(what);
        if (what == "fifo")
        {
            Fifo.Make(path);
        }
        else if (what == "folder")
        {
            Directory.CreateDirectory(path);
        }

        // Opening a fifo that has no writer normally blocks, so a reader that opened it plainly
        // would hang here instead of failing.
        Assert.Throws<IOException>(() => DiskSaveFiles.Instance.Read(path, 16));
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(10, 10)]
    [InlineData(16, 16)]
    [InlineData(4000, 16)]
    public void A_regular_file_gives_its_bytes_up_to_the_limit(int length, int expected)
    {
        var path = folder.File("file");
        var bytes = Enumerable.Range(0, length).Select(i => (byte)i).ToArray();
        File.WriteAllBytes(path, bytes);

        Assert.Equal(bytes[..expected], DiskSaveFiles.Instance.Read(path, 16));
    }

    [Fact]
    public void Only_a_missing_file_reads_as_none()
    {
        Assert.Null(DiskSaveFiles.Instance.Read(folder.File("nothing"), 16));
        Assert.Null(DiskSaveFiles.Instance.Read(folder.File("no-folder/nothing"), 16));
        // The link exists though its target does not, so it must throw and not pass for a missing
        // file.
        File.CreateSymbolicLink(folder.File("dangling"), folder.File("nothing"));
        Assert.Throws<IOException>(() => DiskSaveFiles.Instance.Read(folder.File("dangling"), 16));
    }
}
