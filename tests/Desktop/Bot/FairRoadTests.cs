using Runner.Desktop.Bot;
using Runner.Engine;
using Runner.Game;
using Runner.Game.Scenes.Kit;
using Runner.Game.Settings;
using Runner.Tests.Support;

namespace Runner.Tests.Desktop.Bot;

/// <summary>
/// The road is fair to a player who reacts late: every obstacle can be passed by one who acts a fixed
/// time after it comes into sight, so a bot that waits 0.3 s before acting on anything it sees gets
/// through the first minute after the tutorial on every road.
/// </summary>
[Trait("Category", "Soak")]
public sealed class FairRoadTests
{
    public const float Reaction = 0.3f;

    public static TheoryData<int> Seeds()
    {
        var seeds = new TheoryData<int>();
        for (var seed = 1; seed <= 50; seed++)
        {
            seeds.Add(seed);
        }

        return seeds;
    }

    [Theory]
    [MemberData(nameof(Seeds))]
    public void A_bot_reacting_late_survives_the_first_minute_after_the_tutorial(int seed)
    {
        using var game = new BotWorld(BotMode.Autoplay, seed, firstRun: true, reaction: Reaction);
        game.Test.RunUntil(() => !BotWorld.Store.primeraVez, maxFrames: 60 * 240, what: "the end of the tutorial");
        var runner = game.Runner;
        var crashes = game.Crash!.Crashes;
        var z = runner!.Transform.Position.Z;
        var gentle = game.World.FindBehaviour<GentleStart>()!;
        Assert.True(gentle.Gentle);

        game.Test.Seconds(60f);

        Assert.Same(runner, game.Runner);
        Assert.Equal(crashes, game.Crash!.Crashes);
        Assert.Empty(RunHistory.Of(game.World).Runs);
        Assert.Equal(SceneNames.NivelUno, game.World.Scenes.ActiveScene);
        Assert.True(game.Runner!.Transform.Position.Z > z + 400f, "the runner stood still");
        Assert.False(gentle.Gentle);
    }
}
