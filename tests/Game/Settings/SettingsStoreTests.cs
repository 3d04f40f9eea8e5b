/*
 * Covers the settings file through restarts, damage, odd values and read failures. Each game.Open
 * closes the last world and opens a new one on the same folder, so saved choices have to come back
 * from disk. Tests that need a certain file write it first, then look at Current, at the bytes
 * left behind or at the list of files, since a stray copy matters as much as a wrong value.
 */
using System.Text;
using Runner.Game.Progress;
using Runner.Game.Settings;
using Runner.Tests.Game.Progress;

namespace Runner.Tests.Game.Settings;

public sealed class SettingsStoreTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so every theory row gets its own
    /// data folder.
    /// </summary>
    private readonly SettingsFixture game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void Choices_and_the_best_run_come_back_after_a_restart_and_only_a_better_run_moves_the_best()
    {
        var first = game.Open();
        Assert.Equal(GameSettings.Defaults, first.Current);
        Assert.False(File.Exists(game.FilePath));

        first.SetVolume(0.25f);
        first.SetMuted(true);
        first.SetFullscreen(true);
        // The pair says whether distance and coins were bettered. After 420 and 17, a run of 300
        // and 18 betters only the coins, and one of 420 and 18 merely equals both, which is no
        // record.
        Assert.Equal((true, true), first.RecordRun(420, 17));
        Assert.Equal((false, true), first.RecordRun(300, 18));
        Assert.Equal((false, false), first.RecordRun(420, 18));

        var again = game.Open();
        Assert.Equal(new GameSettings { Volume = 0.25f, Muted = true, Fullscreen = true, BestDistance = 420, BestCoins = 18 }, again.Current);
        Assert.Same(again, SettingsStore.Of(game.World.World));
        Assert.Equal([SettingsStore.FileName], game.Files);
    }

    /// <summary>
    /// The rows with a bestDistance of 5000 would show it if a reader kept what it could from a
    /// broken file. 0xC3 needs a continuation byte after it, which 0x28 is not, and 0xFF cannot
    /// occur in UTF-8. The oversized row puts MaxBytes letters inside its quotes, so the wrapping
    /// takes it over the limit.
    /// </summary>
    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "not JSON", Utf8("volume=0.5") },
        { "empty", Utf8("") },
        { "a list", Utf8("[1, 2]") },
        { "a flag of the wrong kind", Utf8("""{ "muted": "yes" }""") },
        { "a best distance of the wrong kind", Utf8("""{ "bestDistance": [3] }""") },
        { "a volume that is an object", Utf8("""{ "volume": { "a": { "b": 1 } } }""") },
        { "daily bests of the wrong kind", Utf8("""{ "dailyBest": [412] }""") },
        { "a daily best of the wrong kind", Utf8("""{ "dailyBest": { "2026-12-26": "412" } }""") },
        { "a render scale that is neither a number nor auto", Utf8("""{ "renderScale": "half" }""") },
        { "far too large", Utf8("{ \"pad\": \"" + new string('x', SettingsJson.MaxBytes) + "\" }") },
        { "invalid UTF-8 in a name", [.. Utf8("{ \"best"), 0xC3, 0x28, .. Utf8("\": 1, \"bestDistance\": 5000 }")] },
        { "invalid UTF-8 in a value", [.. Utf8("{ \"bestDistance\": 5000, \"note\": \""), 0xFF, .. Utf8("\" }")] },
    };

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void A_damaged_file_gives_the_defaults_is_kept_aside_once_and_the_next_save_replaces_it(string damage, byte[] content)
    {
        File.WriteAllBytes(game.FilePath, content);

        var store = game.Open();
        // The second launch meets the same damaged file and must not set aside another copy of it.
        game.Open();

        var copy = game.FilePath + SaveFile.UnreadableSuffix + "1";
        Assert.Equal(GameSettings.Defaults, store.Current);
        Assert.Equal(content, File.ReadAllBytes(copy));
        Assert.Equal(content, File.ReadAllBytes(game.FilePath));
        Assert.DoesNotContain(game.Files, f => f.EndsWith(SaveFile.UnreadableSuffix + "2", StringComparison.Ordinal));

        var reopened = game.Open();
        reopened.SetMuted(true);

        Assert.True(game.Open().Current.Muted, damage);
        Assert.Equal(content, File.ReadAllBytes(copy));
    }

    /// <summary>
    /// Each figure is brought into range by itself: 7 becomes 1, -5 becomes 0, 1e12 becomes
    /// int.MaxValue and 12.9 becomes 12. A missing volume reads as 1, and a leading byte order mark
    /// is passed over.
    /// </summary>
    [Theory]
    [InlineData("""{ "volume": 7, "bestDistance": -5, "bestCoins": 1e12 }""", 1f, 0, int.MaxValue)]
    [InlineData("""{ "volume": -1, "bestDistance": 12.9, "extra": { "x": 1 } }""", 0f, 12, 0)]
    [InlineData("""{ "bestCoins": 40 }""", 1f, 0, 40)]
    [InlineData("\uFEFF{ \"bestCoins\": 41 }", 1f, 0, 41)]
    [InlineData("""{ "a": { "b": { "c": { "d": [[[{ "e": 1 }]]] } } }, "bestDistance": 9 }""", 1f, 9, 0)]
    [InlineData("""{ "bestCoins": 1, "bestCoins": 2, "volume": 0.5, "volume": 0.25 }""", 0.25f, 0, 2)] // the last of a pair counts
    public void Values_out_of_range_read_as_the_nearest_valid_ones_and_unknown_members_are_skipped(string text, float volume, int distance, int coins)
    {
        // GetBytes adds no mark of its own: only the text's \uFEFF becomes one.
        File.WriteAllBytes(game.FilePath, Encoding.UTF8.GetBytes(text));

        var s = game.Open().Current;

        Assert.Equal((volume, distance, coins), (s.Volume, s.BestDistance, s.BestCoins));
        // No copy is set aside, because such values do not count as damage.
        Assert.Equal([SettingsStore.FileName], game.Files);
    }

    /// <summary>
    /// Null means automatic, whether the file says auto or leaves the scale out; 3 is brought down
    /// to 1 and 0 up to MinRenderScale.
    /// </summary>
    [Theory]
    [InlineData("""{ "renderScale": "auto" }""", null)]
    [InlineData("""{ "renderScale": 0.5 }""", 0.5f)]
    [InlineData("""{ "renderScale": 3 }""", 1f)]
    [InlineData("""{ "renderScale": 0 }""", GameSettings.MinRenderScale)]
    [InlineData("""{ "volume": 1 }""", null)]
    public void The_render_scale_is_automatic_or_a_share_of_the_window_in_range_and_is_written_back_as_read(string text, float? scale)
    {
        File.WriteAllBytes(game.FilePath, Encoding.UTF8.GetBytes(text));

        var read = game.Open().Current;
        var again = SettingsJson.Read(SettingsJson.Write(read));

        Assert.Equal(scale, read.RenderScale);
        Assert.Equal(scale, again.RenderScale);
    }

    [Fact]
    public void Daily_bests_keep_the_better_run_of_each_of_the_last_thirty_days_and_skip_names_that_are_no_day()
    {
        File.WriteAllText(game.FilePath, """{ "dailyBest": { "2026-12-01": 50, "someday": 7, "2026-11-26": 80 } }""");
        var store = game.Open();
        Assert.Equal([new DailyBest(new DateOnly(2026, 12, 1), 50), new DailyBest(new DateOnly(2026, 11, 26), 80)], store.Current.DailyBests);

        var day = new DateOnly(2026, 12, 26);
        Assert.True(store.RecordDaily(day, 412));
        Assert.False(store.RecordDaily(day, 400));
        // The window is thirty days ending on the newest day: the run from 25 days before stays,
        // the one from exactly 30 days before drops out, and one from 36 days before is refused
        // even with 999.
        Assert.False(store.RecordDaily(new DateOnly(2026, 11, 20), 999));

        var again = game.Open();
        Assert.Equal([new DailyBest(day, 412), new DailyBest(new DateOnly(2026, 12, 1), 50)], again.Current.DailyBests);
    }

    [Fact]
    public void A_file_that_could_not_be_read_is_not_written_over_until_it_has_been_and_its_best_is_kept()
    {
        game.Open().RecordRun(900, 30);
        var before = File.ReadAllBytes(game.FilePath);
        // Only reads fail, from the first one on, so the store starts from the defaults and Save
        // must refuse to replace a file it has not seen.
        var failing = new FailingSaveFiles(failAt: 1, only: nameof(ISaveFiles.Read), fromThenOn: true);

        var blind = game.Open(failing);
        Assert.Equal(GameSettings.Defaults, blind.Current);
        // Measured against the defaults both figures are bests, although the file holds 900.
        Assert.Equal((true, true), blind.RecordRun(100, 40));
        Assert.False(blind.Save());
        Assert.Equal(before, File.ReadAllBytes(game.FilePath));

        // The file can be read again: it is merged before the write, the better best of each kept.
        blind.SaveFiles = DiskSaveFiles.Instance;
        // The merge picks per figure: 900 over 100 for distance, 40 over 30 for coins.
        Assert.True(blind.Save());
        Assert.Equal(new GameSettings { BestDistance = 900, BestCoins = 40 }, game.Open().Current);
    }

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);
}
