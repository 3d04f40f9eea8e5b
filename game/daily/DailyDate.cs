using System.Globalization;

namespace Runner.Game.Daily;

/// <summary>
/// A day of the daily road: its name in files and reports ("2026-12-26"), its short name on screen
/// ("26 dic"), and the road's seed, which is the same on every machine for the same day.
/// </summary>
public static class DailyDate
{
    /// <summary>Days a daily road can be asked for; outside them a date is a typing slip, not a day anyone plays.</summary>
    public static readonly DateOnly First = new(2000, 1, 1);
    public static readonly DateOnly Last = new(2099, 12, 31);

    private static readonly string[] Months = ["ene", "feb", "mar", "abr", "may", "jun", "jul", "ago", "sep", "oct", "nov", "dic"];

    /// <summary>The day written as files and reports name it.</summary>
    public static string Name(DateOnly day) => day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    /// <summary>The day as the button and the level show it.</summary>
    public static string Short(DateOnly day) => day.Day.ToString(CultureInfo.InvariantCulture) + " " + Months[day.Month - 1];

    /// <summary>A day from its file name form, only in the playable range; false for anything else.</summary>
    public static bool TryParse(string? text, out DateOnly day)
    {
        day = default;
        return text is { Length: 10 }
            && DateOnly.TryParseExact(text, "yyyy-MM-dd", CultureInfo.InvariantCulture, DateTimeStyles.None, out day)
            && day >= First && day <= Last;
    }

    /// <summary>
    /// The road's seed: the day number mixed so that neighbouring days get unrelated roads. Written out
    /// here rather than taken from a runtime hash, so every build and machine draws the same road.
    /// </summary>
    public static int Seed(DateOnly day)
    {
        unchecked
        {
            var x = (uint)day.DayNumber * 0x9E3779B1u;
            x ^= x >> 16;
            x *= 0x85EBCA6Bu;
            x ^= x >> 13;
            x *= 0xC2B2AE35u;
            x ^= x >> 16;
            return (int)(x & 0x7FFFFFFF);
        }
    }
}
