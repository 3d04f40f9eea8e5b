/*
 * Turns the argument list into a RunOptions record, or into a message about the first problem
 * found. The loop takes one option at a time, checks its value alone and replaces the record with
 * a changed copy, so a repeated option keeps its last value. The checks after the loop compare
 * options with each other, and therefore give the same verdict in whatever order the options were
 * typed.
 */
using System.Globalization;
using Runner.Engine;
using Runner.Game;
using Runner.Game.Daily;

namespace Runner.Desktop;

/// <summary>Parses the program's arguments. A problem gives one line saying what is wrong, never an exception.</summary>
public static class CommandLine
{
    /// <summary>
    /// Written by hand: an option added to the switch in Parse shows up here only if it is added to
    /// this text too.
    /// </summary>
    public const string Usage =
        "usage: Desktop [--headless] [--autoplay] [--autoplay-reaction SECONDS] [--scene NAME] [--seconds S] [--fps F] [--seed N] [--script FILE] [--data-dir DIR] [--report FILE] [--screenshot FILE] [--audio-out FILE.wav] [--ads finish|skip|fail|none] [--record FILE | --replay FILE] [--daily YYYY-MM-DD] [--ghost FILE]";

    /// <summary>A reaction slower than this is no player's: the bot would see nothing in time.</summary>
    public const float MaxReaction = 2f;

    /// <summary>
    /// One half of the result is null: the error on success, the options on failure. Names are
    /// matched exactly, case included.
    /// </summary>
    public static (RunOptions? Options, string? Error) Parse(IReadOnlyList<string> args)
    {
        var o = new RunOptions();
        // Names of the value-taking options as typed. The record cannot tell a typed --seed from
        // the default one, so the clash checks below search this list. Flags without a value never
        // enter it, which is why --autoplay is checked through the record.
        var given = new List<string>();
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            if (arg is "--headless")
            {
                o = o with { Headless = true };
                continue;
            }

            if (arg is "--autoplay")
            {
                o = o with { Autoplay = true };
                continue;
            }

            // Help is only noted here. The remaining arguments are still read, and an error among
            // them or in the later checks is returned instead of the options.
            if (arg is "--help" or "-h")
            {
                o = o with { Help = true };
                continue;
            }

            if (!arg.StartsWith("--", StringComparison.Ordinal))
            {
                return (null, $"unexpected argument '{arg}'");
            }

            // An index above 2 means there is a name between the dashes and the sign: --fps=30 has
            // it at 5 and is answered with "--fps 30". Only the first sign splits, so a value may
            // hold more of them.
            if (arg.IndexOf('=', StringComparison.Ordinal) is > 2 and var equals)
            {
                return (null, $"give the value after a space: {arg[..equals]} {arg[(equals + 1)..]}, not {arg}");
            }

            if (i + 1 >= args.Count)
            {
                return (null, $"{arg} needs a value");
            }

            // Two dashes mark the next option, so a forgotten value does not swallow it. A single
            // dash is let through, which keeps --seed -5 possible.
            if (args[i + 1].StartsWith("--", StringComparison.Ordinal))
            {
                return (null, $"{arg} needs a value before {args[i + 1]}");
            }

            // Steps over the value, so the loop's own increment lands on the next option.
            var value = args[++i];
            if (value.Length == 0)
            {
                return (null, $"{arg} needs a value, not an empty one");
            }

            given.Add(arg);
            switch (arg)
            {
                case "--scene":
                    o = o with { Scene = value };
                    break;
                case "--seconds":
                    // The parser accepts NaN and infinity as numbers. NaN is not caught by s <= 0,
                    // since comparisons with it are false, so the finite check has to stay.
                    if (!double.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var s) || !double.IsFinite(s) || s <= 0)
                    {
                        return (null, $"--seconds must be a positive number, not '{value}'");
                    }

                    o = o with { Seconds = s };
                    break;
                case "--fps":
                    if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var fps) || fps < 1 || fps > 1000)
                    {
                        return (null, $"--fps must be a whole number from 1 to 1000, not '{value}'");
                    }

                    o = o with { Fps = fps };
                    break;
                case "--seed":
                    if (!int.TryParse(value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var seed))
                    {
                        return (null, $"--seed must be a whole number, not '{value}'");
                    }

                    o = o with { Seed = seed };
                    break;
                case "--autoplay-reaction":
                    if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var reaction) || !float.IsFinite(reaction) || reaction < 0f || reaction > MaxReaction)
                    {
                        return (null, $"--autoplay-reaction must be a number of seconds from 0 to {MaxReaction.ToString(CultureInfo.InvariantCulture)}, not '{value}'");
                    }

                    o = o with { AutoplayReaction = reaction };
                    break;
                // The path options are stored as typed; whether the file or folder exists is not
                // looked at here.
                case "--script":
                    o = o with { ScriptPath = value };
                    break;
                case "--data-dir":
                    o = o with { DataDir = value };
                    break;
                case "--report":
                    o = o with { ReportPath = value };
                    break;
                case "--screenshot":
                    o = o with { ScreenshotPath = value };
                    break;
                case "--audio-out":
                    o = o with { AudioOutPath = value };
                    break;
                case "--record":
                    o = o with { RecordPath = value };
                    break;
                case "--replay":
                    o = o with { ReplayPath = value };
                    break;
                case "--daily":
                    if (!DailyDate.TryParse(value, out var day))
                    {
                        return (null, $"--daily must be a day written YYYY-MM-DD from {DailyDate.Name(DailyDate.First)} to {DailyDate.Name(DailyDate.Last)}, not '{value}'");
                    }

                    // The day also fixes the scene, so Scene is set without --scene having been
                    // typed. The later clash check must therefore look in the given list and not
                    // at Scene.
                    o = o with { Daily = day, Scene = SceneNames.NivelUno };
                    break;
                case "--ghost":
                    o = o with { GhostPath = value };
                    break;
                case "--ads":
                    // The words are checked before Enum.Parse because that alone would also take
                    // numbers, and here other casings too.
                    if (value is not ("finish" or "skip" or "fail" or "none"))
                    {
                        return (null, $"--ads must be finish, skip, fail or none, not '{value}'");
                    }

                    o = o with { Ads = Enum.Parse<LocalAdMode>(value, ignoreCase: true) };
                    break;
                default:
                    return (null, $"unknown option '{arg}'");
            }
        }

        // A run longer than this would outlast the world's frame counter.
        var longest = (double)int.MaxValue / o.Fps;
        // Waits until the loop is over because --fps may follow --seconds. At 60 frames a second
        // the limit is 2147483647 / 60, shown as 35791394. Without --seconds the comparison with
        // null is false and nothing is refused.
        if (o.Seconds > longest)
        {
            return (null, $"--seconds can be at most {Math.Floor(longest).ToString(CultureInfo.InvariantCulture)} at {o.Fps} frames a second, the longest run the frame counter can count");
        }

        // Find gives null when nothing matches, and the pattern then fails. Otherwise clash is the
        // first offending option typed, except that --autoplay is named ahead of the others.
        // Options such as --fps, --ads and --report may go with a replay.
        if (o.ReplayPath is not null && (o.Autoplay ? "--autoplay" : given.Find(g => g is "--record" or "--script" or "--seed" or "--scene" or "--seconds" or "--autoplay-reaction")) is { } clash)
        {
            return (null, $"--replay plays the recorded run as it was; drop {clash}");
        }

        if (o.ReplayPath is not null && given.Find(g => g is "--daily" or "--ghost") is { } daily)
        {
            return (null, $"--replay plays the recorded run as it was; drop {daily}");
        }

        // Refused in either order: a --scene after --daily would have replaced the level, and one
        // before it would have been silently lost.
        if (o.Daily is not null && given.Contains("--scene"))
        {
            return (null, "--daily starts the level on the day's road; drop --scene");
        }

        // Seconds has no default, so a headless run must be given a length or a replay.
        if (o.Headless && o.Seconds is null && o.ReplayPath is null)
        {
            return (null, "--headless needs --seconds (or --replay FILE)");
        }

        if (o.Headless && o.ScreenshotPath is not null)
        {
            return (null, "--screenshot needs the window; drop --headless");
        }

        // The window plays the player's own hands; a script there would be read and never played.
        if (!o.Headless && o.ScriptPath is not null)
        {
            return (null, "--script plays a run headless; add --headless and --seconds");
        }

        return (o, null);
    }
}
