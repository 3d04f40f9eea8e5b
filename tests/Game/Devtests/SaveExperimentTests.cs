/*
 * Tests two save experiments, one with a binary file and one with JSON, by pressing their keys and
 * then comparing fields, files and log lines. A key takes effect only when a frame runs, so each
 * press is followed by Frames. Both components work in the test world's own data folder, and a
 * file that must exist beforehand is written before the component's first frame. The two differ on
 * a missing file: the binary load resets its values, while the JSON load logs an error and keeps
 * them.
 */
using System.Text;
using Runner.Engine;
using Runner.Game.Devtests;
using Runner.Platform;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Devtests;

public sealed class SaveExperimentTests
{
    [Fact]
    public void The_binary_file_is_made_on_first_start_and_G_then_L_in_one_frame_reads_back_what_was_just_written()
    {
        using var t = new TestWorld();
        var binario = t.World.CreateObject("BinarioGuardado").AddComponent<BinarioGuardado>();
        binario.healt = 2.5f;
        binario.vida = 4f;
        // The first frame finds no file, saves the current values and then reports the new file,
        // hence the order of the two log lines.
        t.Frames(1);

        var path = Path.Combine(t.DataFolder, "binario.dat");
        Assert.Equal(path, binario.path);
        Assert.True(File.Exists(path));
        Assert.Equal(["se guardo healt: 2.5vida: 4", "se creo un nuevo archivo binario"], t.World.Log.Lines.TakeLast(2));

        binario.healt = 10f;
        binario.vida = 0.25f;
        // Both keys go down in one frame, and the save must run before the load. The load then
        // logs the sum of the new values, 10 + 0.25 = 10.25; reading first would give 2.5 + 4 =
        // 6.5.
        t.Input.Press(Key.G);
        t.Input.Press(Key.L);
        t.Frames(1);
        Assert.Equal(["se guardo healt: 10vida: 0.25", "10.25"], t.World.Log.Lines.TakeLast(2));

        // Clearing both fields first means that only the file can bring 10 and 0.25 back.
        binario.healt = 0f;
        binario.vida = 0f;
        t.Input.Press(Key.L);
        t.Frames(1);
        Assert.Equal((10f, 0.25f), (binario.healt, binario.vida));

        // With the file gone, a load starts both values again from nothing, without a word.
        File.Delete(path);
        // The line count is taken before the load, so that even a single message would be noticed.
        var lines = t.World.Log.Lines.Count;
        t.Input.Press(Key.L);
        t.Frames(1);
        Assert.Equal((0f, 0f), (binario.healt, binario.vida));
        Assert.Equal(lines, t.World.Log.Lines.Count);
    }

    /// <summary>
    /// A record is the mark LRB1, the type name Datos and eight bytes of values. The last four rows
    /// each break one part of that: another type name, another mark, four bytes missing, or one
    /// byte too many.
    /// </summary>
    public static TheoryData<string, byte[]> ForeignBinaries => new()
    {
        { "empty", [] },
        { "json", Encoding.UTF8.GetBytes("{ \"healt\": 1, \"vida\": 2 }") },
        { "another type", [.. "LRB1"u8, 5, .. "Perit"u8, 0, 0, 128, 63, 0, 0, 0, 64] },
        { "no mark", [.. "XXXX"u8, 5, .. "Datos"u8, 0, 0, 128, 63, 0, 0, 0, 64] },
        { "cut short", [.. "LRB1"u8, 5, .. "Datos"u8, 0, 0, 128, 63] },
        { "one byte more", [.. "LRB1"u8, 5, .. "Datos"u8, 0, 0, 128, 63, 0, 0, 0, 64, 0] },
    };

    [Theory]
    [MemberData(nameof(ForeignBinaries))]
    public void A_binary_file_that_is_not_a_record_is_refused_and_the_values_stay(string what, byte[] bytes)
    {
        using var t = new TestWorld();
        // Written before the component starts, so the first frame finds a file and must leave it
        // alone; the final check compares the same bytes.
        File.WriteAllBytes(Path.Combine(t.DataFolder, "binario.dat"), bytes);
        var binario = t.World.CreateObject("BinarioGuardado").AddComponent<BinarioGuardado>();
        binario.healt = 7f;
        binario.vida = 8f;
        t.Frames(1);

        // The refusal must come before any field is set, so 7 and 8 survive, and the message names
        // the record type that was expected.
        t.Input.Press(Key.L);
        t.Frames(1);

        Assert.Equal((7f, 8f), (binario.healt, binario.vida));
        Assert.StartsWith("error: BinarioGuardado", t.World.Log.Lines[^1], StringComparison.Ordinal);
        Assert.Contains("not a Datos record file", t.World.Log.Lines[^1], StringComparison.Ordinal);
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(t.DataFolder, "binario.dat")));
        // The text only names the case in the test results; the discard counts as a use of the
        // parameter.
        _ = what;
    }

    [Fact]
    public void The_json_file_round_trips_two_counters_that_only_ever_go_up()
    {
        using var t = new TestWorld();
        var (json, texto, vtexto) = Json(t);
        // Three presses of Up bring score to 3 and two of Down bring vida to 2. Each press gets
        // its own frame, and each logs the new value of its own counter, which explains the order
        // mas1, mas1, mas2, mas3, mas2.
        foreach (var key in new[] { Key.Up, Key.Down, Key.Up, Key.Up, Key.Down })
        {
            t.Input.Press(key);
            t.Frames(1);
        }

        Assert.Equal((3, 2), (json.score, json.vida));
        Assert.Equal(("3", "2"), (texto.Text, vtexto.Text));
        Assert.Equal(["mas1", "mas1", "mas2", "mas3", "mas2"], t.World.Log.Lines.TakeLast(5));

        t.Input.Press(Key.G);
        t.Frames(1);
        var bytes = File.ReadAllBytes(Path.Combine(t.DataFolder, "newDatos.json"));
        // 0xEF is the first byte of a UTF-8 byte order mark, so the file must start directly with
        // the JSON text.
        Assert.NotEqual(0xEF, bytes[0]);
        var text = Encoding.UTF8.GetString(bytes);
        Assert.Equal(text, t.World.Log.Lines[^1]);
        // Fixes the order of the two members but accepts any white space as indentation.
        Assert.Matches("^\\{\\s+\"score\": 3,\\s+\"vida\": 2\\s+\\}$", text);

        json.score = 0;
        json.vida = 0;
        t.Input.Press(Key.N);
        t.Frames(1);
        Assert.Equal((3, 2), (json.score, json.vida));
        Assert.Equal(("3", "2"), (texto.Text, vtexto.Text));
        Assert.Equal("score 3vida 2", t.World.Log.Lines[^1]);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("not json at all")]
    [InlineData("[3, 2]")]
    public void Loading_a_missing_empty_or_foreign_json_file_fails_in_the_log_and_changes_nothing(string? content)
    {
        using var t = new TestWorld();
        // Null stands for a missing file and the empty string for a file with nothing in it. The
        // last row is valid JSON, but an array where an object is needed.
        if (content is not null)
        {
            File.WriteAllText(Path.Combine(t.DataFolder, "newDatos.json"), content);
        }

        var (json, texto, _) = Json(t);
        // Values other than the defaults, so that a load which cleared the score or its label
        // before failing would be caught.
        json.score = 5;
        texto.Text = "5";
        t.Input.Press(Key.N);
        t.Frames(1);

        Assert.Equal((5, 0), (json.score, json.vida));
        Assert.Equal("5", texto.Text);
        Assert.StartsWith("error: newJsonData", t.World.Log.Lines[^1], StringComparison.Ordinal);
    }

    /// <summary>
    /// Builds the component with its two labels and runs one frame, after which its path must be
    /// set. A file meant to be loaded can be written before this call.
    /// </summary>
    private static (newJsonData Json, Label Texto, Label Vtexto) Json(TestWorld t)
    {
        var labels = t.World.CreateObject("labels");
        var texto = labels.AddComponent<Label>();
        var vtexto = t.World.CreateObject("vtexto").AddComponent<Label>();
        var json = t.World.CreateObject("newJsonData").AddComponent<newJsonData>();
        json.texto = texto;
        json.vtexto = vtexto;
        t.Frames(1);
        Assert.Equal(Path.Combine(t.DataFolder, "newDatos.json"), json.path);
        return (json, texto, vtexto);
    }
}
