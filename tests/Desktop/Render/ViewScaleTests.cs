using Runner.Desktop.Render;

namespace Runner.Tests.Desktop.Render;

public sealed class ViewScaleTests
{
    private const double Period = 1 / 60.0;

    // Seconds of frames: every nth frame twice as long as its period (0: none), on a software renderer or a card.
    [Theory]
    [InlineData(null, true, 0, 1f)] // frames keep their time: full
    [InlineData(null, true, 20, 1f)] // a dropped frame now and then: full
    [InlineData(null, true, 5, 0.8f)] // frames keep missing for two seconds: two steps down
    [InlineData(null, true, 1, ViewScale.Lowest)] // every frame missing for long: down to the floor, no lower
    [InlineData(null, false, 1, 1f)] // a graphics card: always full
    [InlineData(0.5f, true, 1, 0.5f)] // the player's own choice stands
    public void The_view_is_full_until_frames_keep_missing_their_time_on_a_software_renderer(float? chosen, bool software, int everyNth, float expected)
    {
        var scale = new ViewScale(chosen, software);
        var frames = expected == ViewScale.Lowest ? 60 * 60 : 120;
        for (var i = 1; i <= frames; i++)
        {
            scale.Observe(everyNth > 0 && i % everyNth == 0 ? Period * 2 : Period, Period);
        }

        Assert.Equal(expected, scale.Current, 3);
    }
}
