using Runner.Game.Progress;
using Runner.Tests.Game.Progress;
using Runner.Tests.Support;

namespace Runner.Tests.Soak;

/// <summary>
/// The save file and the settings file under a file system that fails: each operation of a save in
/// turn, a folder that takes no new files, a disk that fills up in the middle of a write. Whatever
/// fails, the file still holds the earlier save or the new one, whole, and nothing is left beside it.
/// </summary>
[Trait("Category", "Soak")]
public sealed class FailingFileSystemTests
{
    public static TheoryData<string> Layers => ["save", "settings"];

    [Theory]
    [MemberData(nameof(Layers))]
    public void Each_operation_of_a_save_failing_in_turn_loses_nothing_the_earlier_save_wrote(string layer)
    {
        for (var step = 1; ; step++)
        {
            using var files = Open(layer);
            var failing = new FailingSaveFiles(failAt: step);
            files.Launch(failing);
            var wrote = files.SaveState(2);
            if (!failing.Failed)
            {
                // Past the last operation of a save: it went through, and every step before failed once.
                Assert.True(wrote);
                Assert.Equal(2, files.OnDisk());
                Assert.True(step > 4, $"a save of the {layer} file took only {step - 1} operations");
                return;
            }

            AssertWhole(files, wrote, $"{layer}, operation {step}");
        }
    }

    [Theory]
    [InlineData("save", "read-only folder")]
    [InlineData("settings", "read-only folder")]
    [InlineData("save", "full disk")]
    [InlineData("settings", "full disk")]
    public void A_folder_that_takes_no_files_or_a_full_disk_leaves_the_earlier_save_in_place(string layer, string fault)
    {
        using var files = Open(layer);
        var failing = fault == "full disk"
            ? new FailingSaveFiles(failAt: 1, only: nameof(ISaveFiles.Write), fromThenOn: true, failure: () => new IOException("No space left on device", 28))
            : new FailingSaveFiles(failAt: 1, only: nameof(ISaveFiles.CreateNew), fromThenOn: true, failure: () => new UnauthorizedAccessException("Access to the path is denied."));
        files.Launch(failing);

        Assert.False(files.SaveState(2));
        Assert.True(failing.Failed);
        Assert.Equal(1, files.OnDisk());
        Assert.Single(files.Files);

        // Once the folder takes files again, the next launch still reads the earlier save.
        files.Launch(DiskSaveFiles.Instance);
        Assert.Equal(1, files.OnDisk());
    }

    /// <summary>A layer whose file holds the earlier state, written on a sound disk.</summary>
    private static IFileLayer Open(string layer)
    {
        IFileLayer files = layer == "save" ? new SaveLayer() : new SettingsLayer();
        files.Launch(DiskSaveFiles.Instance);
        Assert.True(files.SaveState(1));
        return files;
    }

    private static void AssertWhole(IFileLayer files, bool wrote, string what)
    {
        var held = files.OnDisk();
        Assert.True(held is 1 or 2, $"{what}: the file holds neither save");
        if (wrote)
        {
            Assert.Equal(2, held);
        }

        Assert.True(files.Files.Length == 1, $"{what}: {string.Join(", ", files.Files)}");

        // A launch on a sound disk reads what is there.
        files.Launch(DiskSaveFiles.Instance);
        Assert.Equal(held, files.OnDisk());
    }
}
