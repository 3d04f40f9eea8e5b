/*
 * Checks how a typeface file is chosen and how digits are given equal widths. The choice is tested
 * on made-up paths, with the file check passed in as a function, so no real fonts are needed. One
 * test does ask the machine itself, comparing the fontconfig library with the fc-match tool where
 * both answer.
 */
using Raylib_cs;
using Runner.Desktop.Ui;

namespace Runner.Tests.Desktop.Ui;

public sealed class TypefaceTests
{
    [Theory]
    [InlineData("/fc/Chosen.ttf", "/fc/Chosen.ttf")]       // fontconfig's answer comes first
    [InlineData("/fc/Chosen.otf", "/fc/Chosen.otf")]
    [InlineData("/fc/Missing.ttf", "/known/B.ttf")]        // an answer that is not there falls to the known files
    [InlineData("/fc/Collection.ttc", "/known/B.ttf")]     // collections cannot be loaded
    [InlineData("Chosen.ttf", "/known/B.ttf")]             // a relative name would depend on the working folder
    [InlineData("", "/known/B.ttf")]
    [InlineData(null, "/known/B.ttf")]
    public void The_typeface_is_fontconfigs_choice_then_the_first_known_file_there(string? answer, string expected)
    {
        // The relative "Chosen.ttf" is listed as present, so its case can fail only for being
        // relative. A.ttf is left out, which makes B.ttf the first known file found.
        string[] present = ["Chosen.ttf", "/fc/Chosen.ttf", "/fc/Chosen.otf", "/fc/Collection.ttc", "/known/B.ttf", "/known/C.ttf"];

        var chosen = TypefaceLocator.Choose(answer, ["/known/A.ttf", "/known/B.ttf", "/known/C.ttf"], present.Contains);

        Assert.Equal(expected, chosen);
    }

    [Fact]
    public void Fontconfigs_library_chooses_the_file_its_tool_does()
    {
        var library = FontconfigLibrary.Match("sans:bold");
        var tool = FcMatch("sans:bold");

        // Where either is missing there is nothing to compare; where both answer, the answers agree.
        if (library is not null && tool is not null)
        {
            Assert.Equal(tool, library);
        }
    }

    [Fact]
    public void With_no_typeface_anywhere_the_built_in_font_is_used()
    {
        Assert.Null(TypefaceLocator.Choose(null, ["/known/A.ttf"], _ => false));
    }

    [Fact]
    public void Digits_share_the_widest_advance_each_centred_in_it_and_other_glyphs_keep_theirs()
    {
        GlyphInfo[] glyphs =
        [
            new() { Value = '1', AdvanceX = 8, OffsetX = 1 },
            new() { Value = '0', AdvanceX = 12, OffsetX = 1 },
            new() { Value = 'W', AdvanceX = 20, OffsetX = 0 },
            new() { Value = '7', AdvanceX = 0, OffsetX = 0 },  // no advance of its own: its rectangle's width counts
        ];

        // The widest digit advance is 12; W's 20 does not count. The 1 has 12 - 8 = 4 to spare, so
        // half of that moves its offset from 1 to 3. The 7 counts as 10 wide, so its offset moves
        // from 0 to 1.
        TabularDigits.Apply(glyphs, [6f, 10f, 19f, 10f]);

        Assert.Equal([12, 12, 20, 12], glyphs.Select(g => g.AdvanceX));
        Assert.Equal([3, 1, 0, 1], glyphs.Select(g => g.OffsetX));
    }

    /// <summary>
    /// Gives null when the tool cannot be started or exits with an error, which the caller takes as
    /// nothing to compare.
    /// </summary>
    private static string? FcMatch(string pattern)
    {
        try
        {
            var start = new System.Diagnostics.ProcessStartInfo("fc-match") { RedirectStandardOutput = true, UseShellExecute = false };
            start.ArgumentList.Add("--format=%{file}");
            start.ArgumentList.Add(pattern);
            using var process = System.Diagnostics.Process.Start(start)!;
            // Reading to the end comes before waiting: a child blocked on a full pipe would not
            // exit.
            var answer = process.StandardOutput.ReadToEnd();
            process.WaitForExit();
            return process.ExitCode == 0 ? answer.Trim() : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return null;
        }
    }
}
