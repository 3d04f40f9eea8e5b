/*
 * Takes the mDatos store through launches, saves and failures in a real temporary folder, and
 * checks memory, disk and log together. StoreFixture keeps the folder while each Launch closes the
 * last world and starts another, so a launch after a save shows what survives a restart. A run's
 * coins wait in scoreActual until Save banks them into score. Failures come from a
 * FailingSaveFiles put in the store's SaveFiles, at launch or later; putting DiskSaveFiles back
 * lets the next Save succeed.
 */
using System.Text.Json;
using Runner.Engine;
using Runner.Game;
using Runner.Game.Progress;
using Runner.Game.Scenes;
using Runner.Game.Scenes.Kit;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Progress;

public sealed class mDatosTests : IDisposable
{
    private readonly StoreFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_first_launch_writes_the_defaults_and_loads_them_back()
    {
        var store = game.Launch();

        Assert.Same(store, mDatos.misDados);
        // The whole log is compared, so the order counts: the defaults are saved first and then
        // loaded back from the new file.
        Assert.Equal(
            ["Soy el Primero", "se guardaron datos correctamente", "se creo un nuevo archivo path", "Se cargaron datos correctamente"],
            game.World.World.Log.Lines);
        Assert.Equal(CryptoToolsTests.DefaultRecord, CryptoTools.descifrar(BuildSettings.SaveKey, game.SavePath));
        Assert.Equal(game.SavePath, store.path);
        Assert.Equal((0, 0, 0, true), (store.score, store.diamantes, store.skinEnUso, store.primeraVez));
    }

    [Fact]
    public void A_second_menu_makes_a_copy_that_removes_itself_and_touches_no_file()
    {
        game.Launch();
        var world = game.World.World;
        GameScenes.RegisterAll(world.Scenes);
        world.Scenes.LoadNow(MenuAllScene.Name);
        var kept = mDatos.misDados!;
        game.World.Frames(1);
        // Only memory holds 75; the file still has 0. A copy that loaded would put the score back
        // to 0, and one that saved would change the file's bytes.
        kept.score = 75;
        var fileBefore = File.ReadAllBytes(game.SavePath);
        var linesBefore = world.Log.Lines.Count;

        world.Scenes.LoadNow(MenuAllScene.Name);
        game.World.Frames(3);

        Assert.Same(kept, mDatos.misDados);
        Assert.False(kept.IsDestroyed);
        Assert.Equal(75, kept.score);
        Assert.Equal(["soy una copia, me autodestruyo", "soy una copia de ads, me autodestruyo", $"scene {MenuAllScene.Name} loaded"], world.Log.Lines.Skip(linesBefore));
        // The filter leaves out destroyed stores, so this holds whether or not the world still
        // lists the copy.
        Assert.Single(world.Behaviours.OfType<mDatos>(), s => !s.IsDestroyed);
        Assert.Equal(fileBefore, File.ReadAllBytes(game.SavePath));
    }

    [Theory]
    [InlineData("12 save 20 save 0", 20)]         // pause at 12, restart at 20: 12 then 8
    [InlineData("10 save x2 save 0", 20)]         // pause at 10, then the double-coins reward
    [InlineData("gem save", 0)]                   // a save from the menu banks no coins, yet writes the rest
    [InlineData("12 save 0 5 save", 17)]          // a new run's coins are all its own
    [InlineData("7 save save save", 7)]
    public void Each_coin_of_a_run_is_banked_once(string steps, int banked)
    {
        // The total starts at 100 so that lost coins show as well as doubled ones. With "12 save
        // 20 save 0" the saves give 112 and then 120, as only 8 of the 20 are new. With "12 save 0
        // 5 save" the drop to 0 starts a new count, so the 5 is added in full and the total is
        // 117.
        game.WriteSaved(new Perit { score = 100, diamantes = 3 });
        var store = game.Launch();

        foreach (var step in steps.Split(' '))
        {
            switch (step)
            {
                case "save": store.Save(); break;
                case "x2": store.scoreActual *= 2; break;
                case "gem": store.diamantes++; break;
                // A number sets the run's counter and does not add to it; 0 stands for the start
                // of a new run.
                default: store.scoreActual = int.Parse(step); break;
            }
        }

        Assert.Equal(100 + banked, store.score);
        Assert.Equivalent(new Perit { score = 100 + banked, diamantes = store.diamantes }, game.ReadSaved());
    }

    /// <summary>
    /// In the first case 2147483645 + 5 would wrap to a negative int, so the sum has to be held at
    /// 2147483647.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue - 2, 5, int.MaxValue)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)]
    [InlineData(0, int.MaxValue, int.MaxValue)]
    public void Banking_stops_at_the_top_of_the_range(int saved, int runCoins, int expected)
    {
        game.WriteSaved(new Perit { score = saved });
        var store = game.Launch();
        store.scoreActual = runCoins;

        Assert.True(store.Save());

        Assert.Equal(expected, store.score);
        Assert.Equal(expected, game.ReadSaved().score);
    }

    [Theory]
    [InlineData(7, -3, -1, 4, 0, 0)]
    [InlineData(-1, 12, 2, 0, 12, 2)]
    [InlineData(int.MaxValue, int.MinValue, int.MinValue, 4, 0, 0)]
    public void Loaded_values_out_of_range_are_used_as_the_nearest_valid_ones_and_the_file_waits_for_the_next_save(
        int skin, int coins, int gems, int usedSkin, int usedCoins, int usedGems)
    {
        game.WriteSaved(new Perit { skinEnUso = skin, score = coins, diamantes = gems });
        var before = File.ReadAllBytes(game.SavePath);

        var store = game.Launch();

        // Skins are held to 0 through 4, so 7 becomes 4 and -1 becomes 0. Negative coins and gems
        // become 0, while valid values such as 12 and 2 pass unchanged.
        Assert.Equal((usedSkin, usedCoins, usedGems), (store.skinEnUso, store.score, store.diamantes));
        Assert.Equal(before, File.ReadAllBytes(game.SavePath));
        store.Save();
        Assert.Equivalent(new Perit { skinEnUso = usedSkin, score = usedCoins, diamantes = usedGems }, game.ReadSaved());
    }

    [Fact]
    public void A_record_with_skin_D_and_skins_B_and_D_bought_reads_back_after_a_restart()
    {
        var store = game.Launch();
        (store.skinEnUso, store.seComproB, store.seComproD, store.primeraVez) = (3, true, true, false);
        store.diamantes = 4;
        store.scoreActual = 9;
        store.adsCount = 2;
        store.Save();

        var again = game.Launch();

        Assert.Equal((3, true, false, true, false), (again.skinEnUso, again.seComproB, again.seComproC, again.seComproD, again.seComproE));
        Assert.Equal((9, 4, false), (again.score, again.diamantes, again.primeraVez));
        // These two belong to a run and are not in the record, so a launch starts them at 0. The 9
        // coins come back only as score.
        Assert.Equal((0, 0), (again.scoreActual, again.adsCount));
    }

    /// <summary>
    /// The entries fail at different depths. Some cannot be decoded, one is well formed but under
    /// another key, and "no record inside" decrypts properly to the null literal, for which
    /// PeritJson.Read returns null without throwing. The name only labels the case in a failed
    /// assertion.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "not Base64", "this is not a save file"u8.ToArray() },
        { "empty", [] },
        { "another key", CryptoTools.Encode(CryptoToolsTests.DefaultRecord, "Pq4Rs7Tu1Vw9") },
        { "no record inside", CryptoTools.Encode("null", BuildSettings.SaveKey) },
        { "cut short", "dboDmuyHnvTZmZjCjMoACIqFbAVHu9Py"u8.ToArray() },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_leaves_the_defaults_is_kept_aside_and_the_next_save_replaces_it(string damage, byte[] content)
    {
        File.WriteAllBytes(game.SavePath, content);

        var store = game.Launch();

        var log = game.World.World.Log;
        var copy = game.SavePath + SaveFile.UnreadableSuffix + "1";
        Assert.True(File.Exists(copy), damage);
        Assert.Equal(content, File.ReadAllBytes(copy));
        Assert.Contains($"warning: se guardo una copia del archivo ilegible en {copy}", log.Lines);
        Assert.Contains(log.Lines, line => line.StartsWith("error: mDatos.Start: ", StringComparison.Ordinal));
        Assert.DoesNotContain("Se cargaron datos correctamente", log.Lines);
        Assert.Equal((0, 0, 0, true), (store.score, store.diamantes, store.skinEnUso, store.primeraVez));
        // Launching must leave the damaged bytes in place; only the next save may replace them,
        // once the copy exists.
        Assert.Equal(content, File.ReadAllBytes(game.SavePath));

        store.diamantes = 2;
        store.Save();

        Assert.Equivalent(new Perit { diamantes = 2 }, game.ReadSaved());
        Assert.Equal(content, File.ReadAllBytes(copy));
    }

    [Fact]
    public void Each_unreadable_file_is_kept_once()
    {
        File.WriteAllText(game.SavePath, "first damage");
        game.Launch();
        File.WriteAllText(game.SavePath, "second damage");
        game.Launch();

        // The file still holds the second damage, so this launch has to recognise copy 2 and add
        // no other. The save file and two copies make the 3 files counted below.
        game.Launch();

        var second = game.SavePath + SaveFile.UnreadableSuffix + "2";
        Assert.Equal("first damage", File.ReadAllText(game.SavePath + SaveFile.UnreadableSuffix + "1"));
        Assert.Equal("second damage", File.ReadAllText(second));
        Assert.Equal(3, game.Files.Length);
        Assert.Contains($"warning: el archivo ilegible ya estaba guardado en {second}", game.World.World.Log.Lines);
    }

    [Theory]
    [InlineData(nameof(ISaveFiles.Delete))]
    [InlineData(nameof(ISaveFiles.CreateNew))]
    [InlineData(nameof(ISaveFiles.Write))]
    [InlineData(nameof(ISaveFiles.FlushToDisk))]
    [InlineData(nameof(ISaveFiles.MoveToNewName))]
    public void An_unreadable_file_that_could_not_be_kept_leaves_no_partial_copy_and_is_not_written_over_until_it_is(string failingStep)
    {
        File.WriteAllText(game.SavePath, "damaged");
        // The named step fails at every call, so both the copy tried at launch and the one Save
        // tries again fail. For Write, 3 of the 7 bytes of "damaged" reach the disk before the
        // exception, and that remnant must be gone when the folder is listed.
        var store = game.Launch(new FailingSaveFiles(failAt: 1, only: failingStep, fromThenOn: true));
        Assert.Contains(game.World.World.Log.Lines, line => line.StartsWith("error: no se pudo copiar el archivo ilegible", StringComparison.Ordinal));
        Assert.Equal(["ASJDFIEYQWKJNHBESADFW.json"], game.Files);

        store.diamantes = 1;
        Assert.False(store.Save());
        Assert.Equal("damaged", File.ReadAllText(game.SavePath));
        Assert.Equal(["ASJDFIEYQWKJNHBESADFW.json"], game.Files);

        store.SaveFiles = DiskSaveFiles.Instance;
        // With the disk working, this one call has to do both jobs in order: keep the damaged
        // bytes aside, then replace the file.
        Assert.True(store.Save());
        Assert.Equal("damaged", File.ReadAllText(game.SavePath + SaveFile.UnreadableSuffix + "1"));
        Assert.Equivalent(new Perit { diamantes = 1 }, game.ReadSaved());
    }

    [Theory]
    [InlineData(nameof(ISaveFiles.Delete), 10)]
    [InlineData(nameof(ISaveFiles.CreateNew), 10)]
    [InlineData(nameof(ISaveFiles.Write), 10)]
    [InlineData(nameof(ISaveFiles.FlushToDisk), 10)]
    [InlineData(nameof(ISaveFiles.Replace), 10)]
    [InlineData(nameof(ISaveFiles.FlushFolder), 15)] // after the rename: there, but not vouched for
    public void A_save_failing_at_any_step_leaves_no_stray_file_says_so_once_and_keeps_the_banked_coins(string failingStep, int scoreOnDisk)
    {
        game.WriteSaved(new Perit { score = 10 });
        var store = game.Launch();
        store.scoreActual = 5;
        // Without fromThenOn only the first call of the step fails, so later calls, such as those
        // of a clean-up, reach the real disk.
        store.SaveFiles = new FailingSaveFiles(failAt: 1, only: failingStep);
        var linesBefore = game.World.World.Log.Lines.Count;

        Assert.False(store.Save());

        // Banking happens in memory even when the write fails: 10 + 5 is 15. The later save must
        // write that 15 and not add the 5 again, which would give 20.
        Assert.Equal(15, store.score);
        Assert.Equal(scoreOnDisk, game.ReadSaved().score);
        Assert.Equal(["ASJDFIEYQWKJNHBESADFW.json"], game.Files);
        var line = Assert.Single(game.World.World.Log.Lines.Skip(linesBefore));
        Assert.StartsWith("error: mDatos.Save: IOException: ", line);

        store.SaveFiles = DiskSaveFiles.Instance;
        Assert.True(store.Save());
        Assert.Equal(15, game.ReadSaved().score);
    }

    [Theory]
    [InlineData(null, 3)]
    [InlineData(10, 13)]
    public void A_save_before_the_store_has_started_writes_nothing_and_its_coins_are_banked_once_it_has(int? saved, int expected)
    {
        if (saved is { } coins)
        {
            game.WriteSaved(new Perit { score = coins });
        }

        // Launch would run the first frame and so start the store. Building the world by hand on
        // the same folder leaves a gap in which to save before that.
        using var t = new TestWorld(dataFolder: Path.GetDirectoryName(game.SavePath)!);
        var store = ProgressStoreTemplate.Build(t.World);
        store.scoreActual = 3;

        Assert.False(store.Save());

        Assert.Equal(3, store.score);
        Assert.Equal(saved is null ? [] : ["ASJDFIEYQWKJNHBESADFW.json"], game.Files);
        // A temporary file written under a relative name would land in the working directory, so
        // that is checked besides the data folder.
        Assert.Empty(Directory.GetFiles(Environment.CurrentDirectory, "*.tmp"));

        t.Frames(1);
        // Starting adds what the file holds to the coins already banked in memory: 10 + 3 is 13,
        // or just 3 when there is no file. The save after it must not count the 3 again.
        Assert.Equal(expected, store.score);
        store.Save();
        Assert.Equal(expected, game.ReadSaved().score);
    }

    [Fact]
    public void ActivarScores_shows_and_hides_both_displays_and_skips_a_missing_one()
    {
        var store = game.Launch();
        var world = game.World.World;
        store.fichas = world.CreateObject("fichas");
        store.dimantes = world.CreateObject("dimantes");

        store.ActivarScores(false);
        Assert.Equal((false, false), (store.fichas.ActiveSelf, store.dimantes.ActiveSelf));

        store.ActivarScores(true);
        Assert.Equal((true, true), (store.fichas.ActiveSelf, store.dimantes.ActiveSelf));

        // One display is destroyed and the other is null. Nothing is asserted after the call: the
        // test passes if it returns without throwing.
        world.Destroy(store.fichas);
        store.dimantes = null;
        store.ActivarScores(false);
    }

    [Fact]
    public void The_report_shows_the_saved_values_and_the_run_counters()
    {
        var store = game.Launch();
        store.scoreActual = 6;
        store.adsCount = 2;
        store.seComproC = true;

        using var report = JsonDocument.Parse(WorldReport.ToJson(game.World.World));

        var shown = report.RootElement.GetProperty("mDatos").EnumerateObject().Select(p => $"{p.Name}={p.Value}");
        // Nothing was saved since the changes, so seComproC comes from the live store, and the 6
        // coins show in scoreActual while score stays 0. True and False are capitalised by
        // JsonElement's ToString, not in the JSON.
        Assert.Equal(
            ["skinEnUso=0", "score=0", "diamantes=0", "seComproB=False", "seComproC=True", "seComproD=False", "seComproE=False", "primeraVez=True", "scoreActual=6", "adsCount=2"],
            shown);
    }
}
