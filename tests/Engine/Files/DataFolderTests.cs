/*
 * Checks that a data folder reads and writes regular files and refuses everything else with an
 * IOException instead of hanging. The theory puts one odd node at a path through Make and then
 * tries each operation on it. The other tests cover the ordinary round trip, a missing file and a
 * leading byte order mark.
 */
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Files;

public sealed class DataFolderTests
{
    public enum Node
    {
        Fifo,
        Folder,
        LinkToDevice,
        Oversized,
    }

    [Theory]
    [InlineData(Node.Fifo)]
    [InlineData(Node.Folder)]
    [InlineData(Node.LinkToDevice)]
    [InlineData(Node.Oversized)]
    public void Reads_only_a_regular_file_within_the_cap_and_never_wait(Node node)
    {
        // The nodes include a FIFO and a link to a device path, so on other systems the test
        // returns without making them.
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        using var temp = new TempDataFolder();
        var folder = new DataFolder(temp.Path);
        var path = temp.File("binario.dat");
        Make(node, path);

        Assert.ThrowsAny<IOException>(() => folder.ReadAllText(path));
        Assert.ThrowsAny<IOException>(() => folder.OpenRead(path));
        // An oversized file is still a regular one, and the cap concerns reading, so no refusal to
        // write is expected for it.
        if (node != Node.Oversized)
        {
            Assert.ThrowsAny<IOException>(() => folder.WriteAllText(path, "{}"));
            // Dispose closes the stream if Create should succeed, so a failing case leaves no open
            // handle.
            Assert.ThrowsAny<IOException>(() => folder.Create(path).Dispose());
        }
    }

    [Fact]
    public void A_regular_file_round_trips_and_a_missing_one_is_not_found()
    {
        using var temp = new TempDataFolder();
        var folder = new DataFolder(temp.Path);
        var path = temp.File("newDatos.json");

        Assert.Throws<FileNotFoundException>(() => folder.ReadAllText(path));
        folder.WriteAllText(path, "{ \"año\": 1 }");
        Assert.Equal("{ \"año\": 1 }", folder.ReadAllText(path));
        using var stream = folder.OpenRead(path);
        // Compared with the length on disk, in bytes, because the ñ can make the byte count differ
        // from the text's length.
        Assert.Equal(new FileInfo(path).Length, stream.Length);
    }

    [Fact]
    public void A_byte_order_mark_in_front_is_no_part_of_the_text()
    {
        using var temp = new TempDataFolder();
        var path = temp.File("newDatos.json");
        // Writes three mark bytes before the text; a reader that kept them would return an extra
        // first character.
        File.WriteAllText(path, "{ \"año\": 1 }", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        Assert.Equal("{ \"año\": 1 }", new DataFolder(temp.Path).ReadAllText(path));
    }

    private static void Make(Node node, string path)
    {
        switch (node)
        {
            case Node.Fifo:
                // With no writer at the other end, a plain blocking open for reading would wait.
                Fifo.Make(path);
                break;
            case Node.Folder:
                Directory.CreateDirectory(path);
                break;
            case Node.LinkToDevice:
                // The device yields zero bytes without end, so reading it to the end would never
                // finish.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case Node.Oversized:
                // One byte over the cap, the smallest size that must be refused.
                File.WriteAllBytes(path, new byte[DataFolder.ReadCap + 1]);
                break;
        }
    }
}
