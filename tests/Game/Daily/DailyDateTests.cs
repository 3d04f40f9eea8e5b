/*
 * Pins what DailyDate makes of a calendar day: its file name form, its short Spanish label and its
 * road seed. A text is a day only as a real date written yyyy-MM-dd with two-digit month and day,
 * from 2000 to 2099.
 */
using Runner.Game.Daily;

namespace Runner.Tests.Game.Daily;

public sealed class DailyDateTests
{
    [Theory]
    [InlineData("2026-12-26", true)]
    [InlineData("2000-01-01", true)]
    [InlineData("2099-12-31", true)]
    [InlineData("1999-12-31", false)]
    [InlineData("2100-01-01", false)]
    [InlineData("2026-02-29", false)]
    [InlineData("2026-1-5", false)]
    [InlineData(" 2026-12-26", false)]
    [InlineData("tomorrow", false)]
    [InlineData("", false)]
    public void Only_a_playable_day_in_its_file_form_is_a_day(string text, bool valid)
    {
        Assert.Equal(valid, DailyDate.TryParse(text, out var day));
        if (valid)
        {
            // Parsing and naming must be exact opposites, since the name identifies the day in
            // stored data.
            Assert.Equal(text, DailyDate.Name(day));
        }
    }

    [Theory]
    [InlineData(2026, 12, 26, "26 dic")]
    [InlineData(2027, 1, 1, "1 ene")]
    [InlineData(2027, 8, 15, "15 ago")]
    public void The_day_is_shown_short_in_Spanish(int year, int month, int day, string shown) =>
        Assert.Equal(shown, DailyDate.Short(new DateOnly(year, month, day)));

    [Fact]
    public void A_day_has_one_seed_of_its_own()
    {
        var day = new DateOnly(2026, 12, 26);

        // Written out: every build and machine must draw the same road for the day.
        Assert.Equal(528_096_784, DailyDate.Seed(day));
        // Offsets -3 to 3 cover 23 to 29 December; neighbouring days must not share a seed, and no
        // seed may be negative.
        var week = Enumerable.Range(-3, 7).Select(d => DailyDate.Seed(day.AddDays(d))).ToList();
        Assert.Equal(7, week.Distinct().Count());
        Assert.All(week, s => Assert.True(s >= 0));
    }
}
