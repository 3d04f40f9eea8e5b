/*
 * Checks the lock that lets one holder at a time use a data folder. Take reports its outcome on
 * the returned object: Taken, HeldElsewhere when another holder has it, or Problem when the lock's
 * path cannot be used. Disposing a lock that was taken frees the folder for the next Take.
 */
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Files;

public sealed class DataFolderLockTests
{
    [Fact]
    public void One_holder_at_a_time_and_a_lock_file_nobody_holds_is_no_lock()
    {
        using var temp = new TempDataFolder();

        // A lock file left by a copy of the game that was killed: the file is there, nobody holds it.
        File.WriteAllText(temp.File(DataFolderLock.FileName), "");
        using (var first = DataFolderLock.Take(temp.Path))
        {
            Assert.True(first.Taken);
            // Taken in the same process while the first is held, so the lock also counts between
            // two holders in one process. The block disposes this one before the first.
            using var second = DataFolderLock.Take(temp.Path);
            Assert.True(second.HeldElsewhere);
            Assert.Null(second.Problem);
        }

        using var again = DataFolderLock.Take(temp.Path);
        Assert.True(again.Taken);
    }

    [Fact]
    public void Letting_go_frees_the_folder_at_once_even_while_a_child_being_started_holds_a_copy_of_the_handle()
    {
        using var temp = new TempDataFolder();
        var first = DataFolderLock.Take(temp.Path);
        // Stays open until the test ends, so the folder can come free only if Dispose releases the
        // lock itself and does not rely on the last handle closing.
        using var childsCopy = new HandleCopy(temp.File(DataFolderLock.FileName));

        first.Dispose();

        // The next launch in this process (a test's second run, a replay after a run) takes it.
        using var next = DataFolderLock.Take(temp.Path);
        Assert.True(next.Taken, $"held elsewhere: {next.HeldElsewhere}, problem: {next.Problem}");
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("link")]
    public void Something_odd_at_the_lock_name_is_a_problem_to_report_never_a_wait(string what)
    {
        using var temp = new TempDataFolder();
        var path = temp.File(DataFolderLock.FileName);
        if (what == "fifo")
        {
            // Opening a FIFO can block until the other end is opened, which is the wait the test
            // rules out.
            Fifo.Make(path);
        }
        else
        {
            File.CreateSymbolicLink(path, temp.File("elsewhere"));
        }

        using var held = DataFolderLock.Take(temp.Path);

        Assert.False(held.Taken);
        Assert.False(held.HeldElsewhere);
        Assert.NotNull(held.Problem);
        // The link points at a file that does not exist, and following it could create that file.
        Assert.False(File.Exists(temp.File("elsewhere")));
    }
}
