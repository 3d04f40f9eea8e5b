using Runner.Game;
using Runner.Game.Progress;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Progress;

/// <summary>What the store does with each thing that can stand where its save file should, on the real disk.</summary>
public sealed class SaveFileStatesTests : IDisposable
{
    private const string SaveName = "ASJDFIEYQWKJNHBESADFW.json";

    private static readonly Perit Good = new() { skinEnUso = 2, score = 1234, diamantes = 7, seComproB = true, primeraVez = false };

    private readonly StoreFixture game = new();
    private readonly TempDataFolder elsewhere = new();

    public enum Outcome
    {
        /// <summary>The record is read into the store.</summary>
        Loads,

        /// <summary>A new file of defaults is written.</summary>
        Creates,

        /// <summary>Defaults in memory; the bytes are kept aside once and the next save replaces the file.</summary>
        KeepsACopyOnce,

        /// <summary>Defaults in memory; nothing is read from it, copied or written over it, save after save.</summary>
        LeavesItAlone,
    }

    public void Dispose()
    {
        game.Dispose();
        elsewhere.Dispose();
    }

    [Theory]
    [InlineData("missing", Outcome.Creates)]
    [InlineData("good", Outcome.Loads)]
    [InlineData("damaged", Outcome.KeepsACopyOnce)]
    [InlineData("far too large", Outcome.KeepsACopyOnce)]
    [InlineData("fifo", Outcome.LeavesItAlone)]
    [InlineData("link to /dev/zero", Outcome.LeavesItAlone)]
    [InlineData("link to a large file", Outcome.LeavesItAlone)]
    [InlineData("link to a good file", Outcome.LeavesItAlone)]
    [InlineData("directory", Outcome.LeavesItAlone)]
    public void Each_state_of_the_save_file_on_disk(string state, Outcome outcome)
    {
        var before = Make(state);

        game.Launch();
        var store = game.Launch();
        store.scoreActual = 5;
        var wrote = store.Save();

        var lines = game.World.World.Log.Lines;
        switch (outcome)
        {
            case Outcome.Creates:
                Assert.True(wrote);
                Assert.Equivalent(new Perit { score = 5 }, game.ReadSaved());
                Assert.Equal([SaveName], game.Files);
                break;
            case Outcome.Loads:
                Assert.True(wrote);
                Assert.Equivalent(new Perit { skinEnUso = 2, score = 1239, diamantes = 7, seComproB = true, primeraVez = false }, game.ReadSaved());
                Assert.Equal([SaveName], game.Files);
                break;
            case Outcome.KeepsACopyOnce:
                Assert.True(wrote);
                Assert.Equivalent(new Perit { score = 5 }, game.ReadSaved());
                Assert.Equal([SaveName, SaveName + SaveFile.UnreadableSuffix + "1"], game.Files);
                Assert.Equal(before[..Math.Min(before.Length, SaveFile.MaxBytes)], File.ReadAllBytes(game.SavePath + SaveFile.UnreadableSuffix + "1"));
                Assert.Contains(lines, line => line.StartsWith("warning: el archivo ilegible ya estaba guardado en ", StringComparison.Ordinal));
                break;
            case Outcome.LeavesItAlone:
                Assert.False(wrote);
                Assert.Equal((0, 0, true), (store.skinEnUso, store.diamantes, store.primeraVez));
                Assert.Equal(5, store.score);
                Assert.Equal(before, Describe(game.SavePath));
                Assert.Equal([SaveName], Directory.GetFileSystemEntries(Path.GetDirectoryName(game.SavePath)!).Select(Path.GetFileName));
                Assert.StartsWith("error: mDatos.Save: IOException: ", lines[^1]);
                Assert.DoesNotContain("se creo un nuevo archivo path", lines);
                break;
        }
    }

    /// <summary>Errors a real disk does not give on demand: every look fails, so no save may ever write.</summary>
    [Theory]
    [InlineData("unreadable")]
    [InlineData("i/o error")]
    public void A_file_that_cannot_be_looked_at_is_never_written_over(string failure)
    {
        game.WriteSaved(Good);
        var before = File.ReadAllBytes(game.SavePath);
        Func<Exception> fail = failure == "unreadable" ? () => new UnauthorizedAccessException("Access denied.") : () => new IOException("Input/output error");

        var store = game.Launch(new FailingSaveFiles(failAt: 1, only: nameof(ISaveFiles.Read), fromThenOn: true, failure: fail));
        store.scoreActual = 5;

        Assert.False(store.Save());
        Assert.False(store.Save());
        Assert.Equal((0, 5, true), (store.skinEnUso, store.score, store.primeraVez));
        Assert.Equal(before, File.ReadAllBytes(game.SavePath));
        Assert.Equal([SaveName], game.Files);
        Assert.DoesNotContain("se guardaron datos correctamente", game.World.World.Log.Lines);
    }

    /// <summary>
    /// One failed look at start-up: the defaults stay in memory, and the save that follows reads the
    /// file first and banks the coins of every run since onto what it holds.
    /// </summary>
    [Theory]
    [InlineData(1, true)]  // only the first look fails: the first save reads the file
    [InlineData(2, false)] // the first save cannot read it either and writes nothing
    public void A_good_save_survives_failed_looks_and_gets_every_coin_banked_meanwhile(int failedLooks, bool firstSaveWrites)
    {
        game.WriteSaved(Good);
        var files = new FailingSaveFiles(failAt: 1, only: nameof(ISaveFiles.Read), fromThenOn: true);
        var store = game.Launch(files);
        Assert.Equal((0, 0), (store.score, store.skinEnUso));
        Assert.Contains(game.World.World.Log.Lines, line => line.StartsWith("error: mDatos.Start: IOException: ", StringComparison.Ordinal));
        if (failedLooks == 1)
        {
            store.SaveFiles = DiskSaveFiles.Instance;
        }

        store.scoreActual = 5;
        Assert.Equal(firstSaveWrites, store.Save());
        store.scoreActual = 0;
        store.SaveFiles = DiskSaveFiles.Instance;
        store.scoreActual = 3;

        Assert.True(store.Save());

        Assert.Equivalent(new Perit { skinEnUso = 2, score = 1242, diamantes = 7, seComproB = true, primeraVez = false }, game.ReadSaved());
        Assert.Equal(1242, store.score);
    }

    /// <summary>
    /// The file could not be read at start; when it can, everything the player did meanwhile lands on
    /// what it holds, each change once: the tutorial finished, a gem won and one spent, coins won and
    /// spent on a skin put on at once, and a run's coins banked.
    /// </summary>
    [Fact]
    public void A_late_first_read_keeps_every_change_made_since_start_once()
    {
        game.WriteSaved(new Perit { skinEnUso = 1, score = 1000, diamantes = 3, seComproB = true, primeraVez = true });
        var files = new FailingSaveFiles(failAt: 1, only: nameof(ISaveFiles.Read), fromThenOn: true);
        var store = game.Launch(files);
        Assert.Equal((0, 0, true), (store.score, store.diamantes, store.primeraVez));

        store.primeraVez = false;
        Assert.False(store.Save());
        store.diamantes += 1;
        store.score += 350;
        Assert.False(store.Save());
        store.score -= 300;
        store.seComproD = true;
        store.skinEnUso = 3;
        Assert.False(store.Save());
        store.diamantes -= 1;
        store.scoreActual = 12;

        store.SaveFiles = DiskSaveFiles.Instance;
        Assert.True(store.Save());
        store.scoreActual = 0;
        Assert.True(store.Save());

        var expected = new Perit { skinEnUso = 3, score = 1062, diamantes = 3, seComproB = true, seComproD = true, primeraVez = false };
        Assert.Equivalent(expected, game.ReadSaved());
        Assert.Equal((1062, 3, true, false), (store.score, store.diamantes, store.seComproB, store.primeraVez));
        var relaunched = game.Launch();
        Assert.Equal((3, 1062, 3), (relaunched.skinEnUso, relaunched.score, relaunched.diamantes));
    }

    private byte[] Make(string state)
    {
        var path = game.SavePath;
        switch (state)
        {
            case "missing":
                return [];
            case "good":
                game.WriteSaved(Good);
                break;
            case "damaged":
                File.WriteAllText(path, "not a save file");
                break;
            case "far too large":
                File.WriteAllBytes(path, [.. Enumerable.Repeat((byte)'A', SaveFile.MaxBytes + 4)]);
                break;
            case "fifo":
                Fifo.Make(path);
                break;
            case "link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "link to a large file":
                var large = elsewhere.File("large");
                File.WriteAllBytes(large, new byte[SaveFile.MaxBytes * 3]);
                File.CreateSymbolicLink(path, large);
                break;
            case "link to a good file":
                var target = elsewhere.File("good");
                CryptoTools.cifrar(PeritJson.Write(Good), BuildSettings.SaveKey, target);
                File.CreateSymbolicLink(path, target);
                break;
            case "directory":
                Directory.CreateDirectory(path);
                break;
        }

        return Describe(path);
    }

    /// <summary>
    /// A regular file's bytes; for anything else, what it is, which a write over it would change.
    /// Nothing here reads a pipe or a device.
    /// </summary>
    private static byte[] Describe(string path)
    {
        var info = new FileInfo(path);
        var what = info.LinkTarget is { } target ? $"link to {target}"
            : Directory.Exists(path) ? "directory"
            : info.Length == 0 ? $"empty or special, {info.Attributes}"
            : null;
        return what is null ? File.ReadAllBytes(path) : System.Text.Encoding.UTF8.GetBytes(what);
    }
}
