/*
 * Pins the save file format and the way it is written: Base64 text of enciphered, padded UTF-8.
 * Known answers fix the exact bytes in both directions through cifrar and descifrar, and the
 * damage tests alter a good file and expect an exception instead of wrong text. The last tests
 * turn to SaveFile, whose write must replace the old file whole, leave no temporary file behind
 * and survive a failure at any step. They work on save.json in a temporary folder.
 */
using System.Security.Cryptography;
using System.Text;
using Runner.Game.Progress;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Progress;

public sealed class CryptoToolsTests : IDisposable
{
    // A key of the same shape as the real one, so these vectors do not depend on the build.
    private const string Key = "Pq4Rs7Tu1Vw9";

    /// <summary>
    /// Spacing and line breaks count here: changing a single character calls for a new
    /// DefaultRecordFile.
    /// </summary>
    internal const string DefaultRecord =
        "{\n    \"skinEnUso\": 0,\n    \"score\": 0,\n    \"diamantes\": 0,\n    \"seComproB\": false,\n"
        + "    \"seComproC\": false,\n    \"seComproD\": false,\n    \"seComproE\": false,\n    \"primeraVez\": true\n}";

    // Enciphered by an independent Triple DES (two-key ECB, PKCS#7, key = MD5 of Key) and cross-checked.
    private const string DefaultRecordFile =
        "dboDmuyHnvTZmZjCjMoACIqFbAVHu9PyuWgju4WgEguKhWwFR7vT8lYPvAsuwZkQQJ8ABAt0lI/iNphnarIhXzHcwxAWvYX3"
        + "/8JPoII3OdXiNphnarIhX503g1hZmIxX/8JPoII3OdXiNphnarIhX3zaHFd47Hdz/8JPoII3OdXiNphnarIhX43wU80ftX8r"
        + "/8JPoII3OdW6YHGbQQDrMVtPz/CCApZyiJwLNj10uLUpN4KTPHY/8A==";

    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so no case sees another's files.
    /// </summary>
    private readonly TempDataFolder folder = new();

    private string SavePath => folder.File("save.json");

    public void Dispose() => folder.Dispose();

    // Enciphered by the same independent implementation.
    public static TheoryData<string, string> KnownAnswers => new()
    {
        { "", "X3qe7b77ERc=" },
        { "a", "Pm5XpP/ROD8=" },
        { "12345678", "57FMcu7OYTxfep7tvvsRFw==" },
        { "Años de música: ñandú, café", "KQU4+3c0yYSiG7kZ8v+1R0YXe4jjGYPUVSWQlOFocslfep7tvvsRFw==" },
        { DefaultRecord, DefaultRecordFile },
    };

    [Theory]
    [MemberData(nameof(KnownAnswers))]
    public void Writes_exactly_the_known_file_and_reads_it_back(string text, string expectedFile)
    {
        CryptoTools.cifrar(text, Key, SavePath);

        Assert.Equal(Encoding.ASCII.GetBytes(expectedFile), File.ReadAllBytes(SavePath));
        // Padding adds 1 to 8 bytes: "a" fills one block of 8, while "12345678" takes 16, because
        // a full block is followed by a whole block of padding.
        Assert.Equal(8 * (Encoding.UTF8.GetByteCount(text) / 8 + 1), Convert.FromBase64String(expectedFile).Length);
        Assert.Equal(text, CryptoTools.descifrar(Key, SavePath));
        Assert.Equal(["save.json"], folder.Names());
    }

    [Fact]
    public void A_missing_file_reads_as_empty_text_and_is_not_created()
    {
        Assert.Equal("", CryptoTools.descifrar(Key, SavePath));
        Assert.Empty(folder.Names());
    }

    [Theory]
    [InlineData("fifo")]
    [InlineData("folder")]
    [InlineData("link")]
    public void Only_a_missing_file_reads_as_empty_text(string what)
    {
        // Each path exists but is not an ordinary file. The link even leads to a file this key can
        // read, so the exception comes from its being a link, not from its content.
        switch (what)
        {
            case "fifo": Fifo.Make(SavePath); break;
            case "folder": Directory.CreateDirectory(SavePath); break;
            default:
                CryptoTools.cifrar("a", Key, folder.File("elsewhere"));
                File.CreateSymbolicLink(SavePath, folder.File("elsewhere"));
                break;
        }

        Assert.Throws<IOException>(() => CryptoTools.descifrar(Key, SavePath));
    }

    [Fact]
    public void Another_key_never_gives_back_the_text()
    {
        CryptoTools.cifrar(DefaultRecord, Key, SavePath);

        // The first two keys differ from the right one only in the last character and in the case
        // of the first letter.
        foreach (var otherKey in new[] { "Pq4Rs7Tu1Vw8", "pq4Rs7Tu1Vw9", "A1b2C3d4E5f6", "" })
        {
            try
            {
                Assert.NotEqual(DefaultRecord, CryptoTools.descifrar(otherKey, SavePath));
            }
            catch (CryptographicException)
            {
                // The padding check caught it, as it almost always does.
            }
        }
    }

    [Theory]
    [InlineData(0)]    // an empty file
    [InlineData(1)]
    [InlineData(11)]   // not a whole Base64 quantum
    [InlineData(12)]   // valid Base64, not a whole block
    [InlineData(32)]   // three whole blocks that do not end in padding
    [InlineData(244)]  // the last block lost
    [InlineData(247)]
    public void A_file_cut_short_fails_to_decode(int keptCharacters)
    {
        CryptoTools.cifrar(DefaultRecord, Key, SavePath);
        // 178 bytes of text pad to 184, or 23 blocks, which make 248 Base64 characters. Keeping 12
        // leaves 9 bytes, and keeping 32 leaves 24.
        var full = File.ReadAllText(SavePath);
        File.WriteAllText(SavePath, full[..keptCharacters]);

        var failure = Record.Exception(() => CryptoTools.descifrar(Key, SavePath));

        // A file cut to nothing must fail as well; only a missing file reads as empty text.
        Assert.True(failure is FormatException or CryptographicException, $"got {failure?.GetType().Name ?? "no failure"}");
    }

    [Fact]
    public void A_damaged_block_inside_a_member_name_fails_to_decode_rather_than_renaming_the_member()
    {
        var ciphertext = Convert.FromBase64String(DefaultRecordFile);
        // In ECB each block is deciphered on its own, so the damage stays inside bytes 8 to 15 and
        // the padding at the end is still valid. Only strict UTF-8 decoding is left to notice it.
        ciphertext[8] ^= 1; // block 1 holds "kinEnUso" and nothing else
        File.WriteAllText(SavePath, Convert.ToBase64String(ciphertext));

        Assert.Throws<DecoderFallbackException>(() => CryptoTools.descifrar(Key, SavePath));
    }

    [Fact]
    public void A_byte_order_mark_in_front_of_the_Base64_is_no_part_of_it()
    {
        CryptoTools.cifrar("{ \"score\": 7 }", Key, SavePath);
        File.WriteAllBytes(SavePath, [0xEF, 0xBB, 0xBF, .. File.ReadAllBytes(SavePath)]);

        Assert.Equal("{ \"score\": 7 }", CryptoTools.descifrar(Key, SavePath));
    }

    [Fact]
    public void Writing_over_a_longer_file_leaves_none_of_it_behind()
    {
        File.WriteAllText(SavePath, new string('Q', 4000));
        // A stale temporary file, also longer than the new text, must neither leak into the result
        // nor stay in the folder.
        File.WriteAllText(SaveFile.TempFor(SavePath), new string('Z', 4000));

        CryptoTools.cifrar("a", Key, SavePath);

        Assert.Equal("Pm5XpP/ROD8=", File.ReadAllText(SavePath));
        Assert.Equal(["save.json"], folder.Names());
    }

    [Fact]
    public void A_file_too_large_for_a_record_is_refused_without_reading_it()
    {
        // SetLength makes the file one byte larger than the cap without writing content, and the
        // using block closes it before the read.
        using (var huge = File.Create(SavePath))
            huge.SetLength(SaveFile.MaxBytes + 1);

        Assert.Throws<InvalidDataException>(() => CryptoTools.descifrar(Key, SavePath));
    }

    [Fact]
    public void A_crash_at_any_step_of_a_write_leaves_the_old_or_the_new_text()
    {
        const string oldText = "old record";
        const string newText = "the new record, longer than the old one";
        var outcomes = new List<string>();

        // Each round fails one step later. The loop ends once failAt lies past the last step, when
        // Failed stays false and the write goes through.
        for (var failAt = 1; ; failAt++)
        {
            // Every round starts from the old record, since the round before ended by saving the
            // new one.
            CryptoTools.cifrar(oldText, Key, SavePath);
            var files = new FailingSaveFiles(failAt);

            var crash = Record.Exception(() => new SaveFile(SavePath, files).Write(CryptoTools.Encode(newText, Key)));

            var onDisk = CryptoTools.descifrar(Key, SavePath);
            Assert.True(onDisk is oldText or newText, $"crash at step {failAt} left \"{onDisk}\"");
            if (!files.Failed)
            {
                Assert.Null(crash);
                break;
            }

            Assert.IsType<IOException>(crash);
            // Even after a failed write the temporary file must be gone.
            Assert.Equal(["save.json"], folder.Names());
            outcomes.Add(onDisk);

            // Whatever the crash left behind, the next save goes through.
            CryptoTools.cifrar(newText, Key, SavePath);
            Assert.Equal(newText, CryptoTools.descifrar(Key, SavePath));
        }

        // Clearing a stale temporary file, create, write, flush and rename keep the old record; a
        // failed flush of the folder comes after the rename, so the new one is there but not reported.
        Assert.Equal([oldText, oldText, oldText, oldText, oldText, newText], outcomes);
    }
}
