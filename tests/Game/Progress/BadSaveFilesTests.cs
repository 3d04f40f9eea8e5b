/*
 * Feeds generated bad save files to the store and checks that each launch ends in the default
 * record, one logged decoding error and a copy of the bad file. For each case BadSaveFileGenerator
 * makes the content, StoreFixture launches the game on it, and the store then saves to show that
 * the copy survives. Files that still decode to the good ciphertext are set apart by
 * SameCiphertext and must load as the good record.
 */
using Runner.Game.Progress;
using Runner.Tests.Support;
using Xunit.Abstractions;

namespace Runner.Tests.Game.Progress;

public sealed class BadSaveFilesTests(ITestOutputHelper output)
{
    /// <summary>
    /// A thousand files keep the test to a second or two; set RUNNER_BAD_SAVE_FILES=10000 for the
    /// full run (it is bound by one flush to disk per save).
    /// </summary>
    private static readonly int Cases = int.TryParse(Environment.GetEnvironmentVariable("RUNNER_BAD_SAVE_FILES"), out var n) && n > 0 ? n : 1_000;

    /// <summary>
    /// The exception types that count as a decoding failure; mDatos.Start logging any other type
    /// fails the test.
    /// </summary>
    private static readonly string[] DecodingFailures =
        ["FormatException", "CryptographicException", "DecoderFallbackException", "InvalidDataException", "JsonException"];

    [Fact]
    public void Bad_files_leave_the_defaults_and_a_faithful_copy_bounded_by_the_cap()
    {
        // With a fixed seed, the case number in a failure message leads back to the same file on
        // the next run.
        var generator = new BadSaveFileGenerator(seed: 20_260_105);
        var unchanged = 0;
        var kinds = new SortedDictionary<string, int>(StringComparer.Ordinal);
        using var game = new StoreFixture();
        for (var i = 0; i < Cases; i++)
        {
            var (kind, content) = generator.Next(i);
            // Copies are numbered, so one left from the previous case would keep this one from
            // being number 1.
            foreach (var stale in game.Files)
            {
                File.Delete(Path.Combine(Path.GetDirectoryName(game.SavePath)!, stale));
            }

            File.WriteAllBytes(game.SavePath, content);
            var store = game.Launch();
            var what = $"case {i} ({kind})";
            kinds[kind] = kinds.GetValueOrDefault(kind) + 1;

            if (SameCiphertext(content))
            {
                // A flip in the unused low bits of the last Base64 character changes nothing.
                unchanged++;
                Assert.Equivalent(BadSaveFileGenerator.Original, Saved(store));
                continue;
            }

            var errors = game.World.World.Log.Lines.Where(line => line.StartsWith("error: ", StringComparison.Ordinal)).ToArray();
            Assert.True(errors.Length == 1, $"{what}: {string.Join(" | ", game.World.World.Log.Lines)}");
            var failure = errors[0];
            Assert.True(DecodingFailures.Any(name => failure.StartsWith($"error: mDatos.Start: {name}: ", StringComparison.Ordinal)), $"{what}: {failure}");
            Assert.Equivalent(new Perit(), Saved(store));
            var copy = game.SavePath + SaveFile.UnreadableSuffix + "1";
            // The copy is capped: a huge file keeps only its first MaxBytes bytes, any other file
            // all of them.
            var kept = content.AsSpan(0, Math.Min(content.Length, SaveFile.MaxBytes));
            Assert.True(kept.SequenceEqual(File.ReadAllBytes(copy)), $"{what}: the copy differs");

            store.Save();
            Assert.Equivalent(new Perit(), game.ReadSaved());
            Assert.True(kept.SequenceEqual(File.ReadAllBytes(copy)), $"{what}: the save touched the copy");
        }

        output.WriteLine($"{Cases} files ({string.Join(", ", kinds.Select(k => $"{k.Value} {k.Key}"))}); {unchanged} decoded unchanged");
        // At most one file in a hundred may slip through as undamaged, 10 of the default 1,000;
        // more would mean the generator damages too little.
        Assert.InRange(unchanged, 0, Cases / 100);
    }

    /// <summary>
    /// Copies the store's fields into a Perit so that Equivalent can compare them by value. A field
    /// added to Perit must be added here too, or it is compared at its default.
    /// </summary>
    private static Perit Saved(mDatos store) => new()
    {
        skinEnUso = store.skinEnUso,
        score = store.score,
        diamantes = store.diamantes,
        seComproB = store.seComproB,
        seComproC = store.seComproC,
        seComproD = store.seComproD,
        seComproE = store.seComproE,
        primeraVez = store.primeraVez,
    };

    /// <summary>
    /// Compares decoded bytes, not text, because different Base64 can decode alike:
    /// FromBase64String skips spaces, so a file with only a space inserted still counts as the good
    /// one. Latin1 turns every byte into a character, which leaves bad input to fail as a
    /// FormatException.
    /// </summary>
    private static bool SameCiphertext(byte[] content)
    {
        try
        {
            var good = Convert.FromBase64String(System.Text.Encoding.ASCII.GetString(BadSaveFileGenerator.GoodFile));
            return Convert.FromBase64String(System.Text.Encoding.Latin1.GetString(content)).AsSpan().SequenceEqual(good);
        }
        catch (FormatException)
        {
            return false;
        }
    }
}
