/*
 * Feeds whole command lines to CommandLine.Parse and checks the pair it returns: options with a
 * null error, or null options with a message. The refused lines cover values out of range, unknown
 * or stray words and options that cannot stand together; the accepted one is compared with a
 * complete RunOptions.
 */
using Runner.Desktop;

namespace Runner.Tests.Desktop.Cli;

public class CommandLineTests
{
    /// <summary>
    /// The texts are compared exactly, so a change of wording in the parser needs one here too. A
    /// bad value is quoted back as typed, and a clash names the option to drop. NaN has a row
    /// beside -0.1 and 3 because every ordering comparison with it is false: a check for "below 0
    /// or above 2" would let it through.
    /// </summary>
    [Theory]
    [InlineData("--seconds x", "--seconds must be a positive number, not 'x'")]
    [InlineData("--seconds -1", "--seconds must be a positive number, not '-1'")]
    [InlineData("--fps 0", "--fps must be a whole number from 1 to 1000, not '0'")]
    [InlineData("--seed 1.5", "--seed must be a whole number, not '1.5'")]
    [InlineData("--scene", "--scene needs a value")]
    [InlineData("--frobnicate 3", "unknown option '--frobnicate'")]
    [InlineData("--ads sometimes", "--ads must be finish, skip, fail or none, not 'sometimes'")]
    [InlineData("NivelUno", "unexpected argument 'NivelUno'")]
    [InlineData("--headless", "--headless needs --seconds (or --replay FILE)")]
    [InlineData("--replay r.replay --seed 3", "--replay plays the recorded run as it was; drop --seed")]
    [InlineData("--headless --replay r.replay --script s.json", "--replay plays the recorded run as it was; drop --script")]
    [InlineData("--replay r.replay --record again.replay", "--replay plays the recorded run as it was; drop --record")]
    [InlineData("--headless --seconds 1 --screenshot a.png", "--screenshot needs the window; drop --headless")]
    [InlineData("--script run.json", "--script plays a run headless; add --headless and --seconds")]
    [InlineData("--daily 2026-02-30", "--daily must be a day written YYYY-MM-DD from 2000-01-01 to 2099-12-31, not '2026-02-30'")]
    [InlineData("--daily 26-12-2026", "--daily must be a day written YYYY-MM-DD from 2000-01-01 to 2099-12-31, not '26-12-2026'")]
    [InlineData("--daily 9999-12-31", "--daily must be a day written YYYY-MM-DD from 2000-01-01 to 2099-12-31, not '9999-12-31'")]
    [InlineData("--daily 2026-12-26T00:00", "--daily must be a day written YYYY-MM-DD from 2000-01-01 to 2099-12-31, not '2026-12-26T00:00'")]
    [InlineData("--daily 2026-12-26 --scene MenuAll", "--daily starts the level on the day's road; drop --scene")]
    [InlineData("--replay r.replay --ghost g.replay", "--replay plays the recorded run as it was; drop --ghost")]
    [InlineData("--autoplay-reaction -0.1", "--autoplay-reaction must be a number of seconds from 0 to 2, not '-0.1'")]
    [InlineData("--autoplay-reaction NaN", "--autoplay-reaction must be a number of seconds from 0 to 2, not 'NaN'")]
    [InlineData("--autoplay-reaction 3", "--autoplay-reaction must be a number of seconds from 0 to 2, not '3'")]
    [InlineData("--replay r.replay --autoplay-reaction 0.3", "--replay plays the recorded run as it was; drop --autoplay-reaction")]
    public void Bad_arguments_give_one_clear_line(string args, string expected)
    {
        // A plain split on spaces, so a value in the table cannot contain one. "--scene" becomes
        // an array of one, which is the case of a missing value.
        var (options, error) = CommandLine.Parse(args.Split(' '));

        Assert.Null(options);
        Assert.Equal(expected, error);
    }

    [Fact]
    public void A_full_headless_command_line_is_read()
    {
        var (options, error) = CommandLine.Parse(
            "--headless --autoplay --autoplay-reaction 0.3 --scene NivelUno --seconds 60 --fps 30 --seed 7 --script run.json --data-dir d --report out.json".Split(' '));

        Assert.Null(error);
        // The comparison is by value over the whole object, so an option that Parse sets without
        // being asked fails here as surely as one it misses.
        Assert.Equal(
            new RunOptions { Headless = true, Autoplay = true, AutoplayReaction = 0.3f, Scene = "NivelUno", Seconds = 60, Fps = 30, Seed = 7, ScriptPath = "run.json", DataDir = "d", ReportPath = "out.json" },
            options);
    }
}
