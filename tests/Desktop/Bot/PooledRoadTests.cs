using System.Text;
using Runner.Desktop.Bot;
using Runner.Engine;
using Runner.Game;
using Runner.Tests.Support;

namespace Runner.Tests.Desktop.Bot;

/// <summary>
/// The road's modules come from pools; a reused module must play exactly as a new one would. The bot plays
/// the level for minutes with the pools on and with them off, on the same seed, and the two runs must end in
/// the same world: distance, coins, crashes, every log line and its frame, the whole report.
/// </summary>
public sealed class PooledRoadTests
{
    [Theory]
    [InlineData(3, 240f)]
    [InlineData(8, 240f)]
    public void The_bot_plays_the_same_run_with_the_road_pooled_as_built_anew(int seed, float seconds)
    {
        var (built, _) = Play(seed, seconds, pool: false);
        var (pooled, reused) = Play(seed, seconds, pool: true);

        Assert.True(reused > 0, "the pooled run should have built modules again from its pools");
        Assert.Equal(built, pooled);
    }

    private static (string Report, int Reused) Play(int seed, float seconds, bool pool)
    {
        using var bot = new BotWorld(BotMode.Autoplay, seed, poolTemplates: pool);
        bot.World.Scenes.Load(SceneNames.NivelUno);
        var reused = 0;
        var frames = (int)(seconds * 60);
        for (var i = 0; i < frames; i++)
        {
            var free = bot.World.Lifecycle.Pools.Free;
            bot.Test.Frames(1);
            reused += bot.World.Lifecycle.Pools.Free < free ? 1 : 0;
        }

        using var report = new MemoryStream();
        WorldReport.Write(bot.World, report);
        return (Encoding.UTF8.GetString(report.ToArray()), reused);
    }
}
