/*
 * Pins the JSON form of a Perit: the text Write gives, and what Read accepts, fills in or refuses.
 * Read ends in a record, in null for the null literal, or in a JsonException.
 */
using System.Text.Json;
using Runner.Game.Progress;

namespace Runner.Tests.Game.Progress;

public sealed class PeritJsonTests
{
    [Fact]
    public void Defaults_are_written_pretty_printed_with_the_members_in_order() =>
        Assert.Equal(CryptoToolsTests.DefaultRecord, PeritJson.Write(new Perit()));

    [Fact]
    public void Every_value_survives_a_round_trip()
    {
        // The -2 must come back as it is, since neither Write nor Read limits values to a valid
        // range; the store does that on loading.
        var record = new Perit
        {
            skinEnUso = 3,
            score = int.MaxValue,
            diamantes = -2,
            seComproB = true,
            seComproD = true,
            primeraVez = false,
        };

        var back = PeritJson.Read(PeritJson.Write(record));

        Assert.Equivalent(record, back);
    }

    [Theory]
    [InlineData("{\"skinEnUso\":4,\"score\":120,\"diamantes\":2,\"seComproB\":false,\"seComproC\":false,\"seComproD\":false,\"seComproE\":true,\"primeraVez\":false}")]
    [InlineData("\r\n\t{ \"skinEnUso\" :\t4 ,\r\n \"score\": 120, \"diamantes\":2, \"seComproE\": true,\n\"primeraVez\" : false }  \n")]
    [InlineData("{\"extra\": {\"nested\": [1, {\"a\": null}]}, \"skinEnUso\": 4, \"score\": 120, \"diamantes\": 2, \"seComproE\": true, \"primeraVez\": false, \"more\": \"x\"}")]
    public void The_reader_takes_any_white_space_and_skips_unknown_members(string text)
    {
        // The second text leaves out two members, and the third has unknown ones before and after
        // the known, one of them nested.
        var record = PeritJson.Read(text);

        Assert.Equivalent(new Perit { skinEnUso = 4, score = 120, diamantes = 2, seComproE = true, primeraVez = false }, record);
    }

    [Fact]
    public void Missing_members_keep_their_defaults()
    {
        var record = PeritJson.Read("{\"score\": 7}");

        Assert.Equivalent(new Perit { score = 7 }, record);
        // This default is true, unlike the type's own false, so a reader that zeroed absent
        // members would fail here.
        Assert.True(record!.primeraVez);
    }

    /// <summary>
    /// 3000000000 is past int.MaxValue (2147483647) and must be refused, not wrapped. The last text
    /// is a whole object followed by stray words.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData("[]")]
    [InlineData("{\"score\": 7")]
    [InlineData("{\"score\": \"7\"}")]
    [InlineData("{\"score\": 7.5}")]
    [InlineData("{\"score\": 3000000000}")]
    [InlineData("{\"primeraVez\": 1}")]
    [InlineData("{\"$type\": \"System.IO.FileInfo\", \"score\": 1} trailing")]
    public void Text_that_is_not_a_record_is_refused(string text) =>
        Assert.Throws<JsonException>(() => PeritJson.Read(text));

    [Fact]
    public void The_null_literal_is_no_record() => Assert.Null(PeritJson.Read("null"));
}
