/*
 * Starts the whole game in its menu with the bot placed in front of a scripted player, then checks
 * the scene, the runner, the store and the run history. Each test builds a BotWorld and moves time
 * on with Seconds, Frames or RunUntil; gestures queued on Player between those calls reach the
 * world through the bot. The Autoplay tests let the bot play for itself, and the Attract tests
 * cover the demo that an idle menu starts. The store is reached through a static, so gems and
 * coins are set after the world is built and before the frames that use them.
 */
using System.Numerics;
using Runner.Desktop.Bot;
using Runner.Engine;
using Runner.Game;
using Runner.Game.Progress;
using Runner.Game.RunnerCore;
using Runner.Game.Settings;
using Runner.Game.Tutorial;
using Runner.Tests.Support;

namespace Runner.Tests.Desktop.Bot;

public sealed class BotTests
{
    [Theory]
    [InlineData(1, false)]
    [InlineData(2, false)]
    [InlineData(3, true)]
    public void From_the_menu_the_bot_plays_three_minutes_of_the_road_by_touches_alone_and_learns_the_tutorial_on_a_first_run(int seed, bool firstRun)
    {
        using var game = new BotWorld(BotMode.Autoplay, seed, firstRun: firstRun);
        game.Test.Seconds(180f);

        Assert.Equal(SceneNames.NivelUno, game.World.Scenes.ActiveScene);
        Assert.Equal(0, game.Crash!.Crashes);
        // The counter must land in the same range for all three cases although the floor for Z
        // below differs, so it is not Z itself: a plain run passes 1400 in Z while showing at most
        // 540 here.
        Assert.InRange(game.World.FindBehaviour<kilometraje>()!.metros, 500f, 540f);
        Assert.True(game.Runner!.Transform.Position.Z > (firstRun ? 900f : 1400f));
        // The pattern also passes when no tutorial object is found, which covers both the plain
        // runs and the finished first run.
        Assert.False(game.World.FindBehaviour<tutorial>() is { Active: true });
        Assert.False(BotWorld.Store.primeraVez);
        Assert.True(game.Feed.Touches > 100);
        Assert.Equal(0, game.Feed.KeyTouches);
        Assert.DoesNotContain(game.World.Log.Lines, l => l.StartsWith("error:", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(2, 1, 1)]
    [InlineData(0, 0, 0)]
    public void After_a_crash_the_bot_revives_while_it_has_gems_and_otherwise_ends_the_run_and_starts_another(int gems, int revives, int gemsLeft)
    {
        using var game = new BotWorld(BotMode.Autoplay);
        BotWorld.Store.diamantes = gems;
        game.Test.RunUntil(() => game.World.Scenes.ActiveScene == SceneNames.NivelUno, maxFrames: 120, what: "the level");
        game.Test.Seconds(3f);

        // The player steers off the road's edge; the bot keeps playing around it.
        var centre = game.World.Ui.ScreenSize / 2f;
        // Three swipes to the left, starting 0, 3 and 6 frames from now, so that one the bot
        // answers with a swipe back does not save the runner.
        for (var i = 0; i < 3; i++)
        {
            game.Player.Swipe(centre, centre - new Vector2(150f, 0f), 2, game.Player.Frame + (i * 3));
        }

        game.Test.RunUntil(() => game.Crash!.Crashes == 1, maxFrames: 600, what: "the fall");
        // Kept so the restart can be told later: a reloaded level has another Botones, and this
        // one still gives the revive count of the old run.
        var run = game.Buttons!;
        game.Test.Seconds(2f);

        Assert.Equal(revives, run.playerSp!.Revives);
        Assert.Equal(gemsLeft, BotWorld.Store.diamantes);
        // With 2 gems one pays for the revive and 1 is left; the same run then has to go on for
        // ten seconds with no second crash and nothing in the history.
        if (gems > 0)
        {
            game.Test.Seconds(10f);
            Assert.Equal(1, game.Crash!.Crashes);
            Assert.Empty(RunHistory.Of(game.World).Runs);
            return;
        }

        game.Test.RunUntil(() => game.Buttons != run, maxFrames: 300, what: "the restart");
        var finished = Assert.Single(RunHistory.Of(game.World).Runs);
        // The driver names both because the player's swipes were mixed into the bot's run.
        Assert.Equal((1, 0, "bot+player"), (finished.Crashes, finished.Revives, finished.Driver));
        game.Test.Seconds(10f);
        // Crash is looked up again on the present runner, so this counts the new run alone.
        Assert.Equal(0, game.Crash!.Crashes);
        Assert.True(game.Runner!.Transform.Position.Z > 80f);
    }

    [Fact]
    public void On_a_first_run_the_menu_waits_for_the_player_however_long_it_is_idle()
    {
        using var game = new BotWorld(BotMode.Attract, firstRun: true);
        game.Test.Seconds(BotInput.IdleSeconds * 2f);

        Assert.Equal(SceneNames.MenuAll, game.World.Scenes.ActiveScene);
        Assert.False(game.Bot.Driving);
        Assert.True(BotWorld.Store.primeraVez);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Idle_for_a_minute_in_the_menu_the_bot_plays_until_a_click_or_key_ends_the_demo_on_a_fresh_menu(bool click)
    {
        using var game = new BotWorld(BotMode.Attract);
        // Stops one second short of the idle limit to show that the demo does not start early.
        game.Test.Seconds(BotInput.IdleSeconds - 1f);
        Assert.Equal(SceneNames.MenuAll, game.World.Scenes.ActiveScene);
        Assert.False(game.Bot.Driving);

        // The missing second, then the delay before the bot presses a button, then 0.2 s to spare
        // for the level to load.
        game.Test.Seconds(1f + PanelPresser.PressDelay + 0.2f);
        Assert.Equal(SceneNames.NivelUno, game.World.Scenes.ActiveScene);
        Assert.True(game.Bot.Driving);
        game.Test.Seconds(20f);
        Assert.Equal(0, game.Crash!.Crashes);
        // Taken just before the input, so that exactly one further load proves the menu was
        // rebuilt once.
        var loads = game.World.Scenes.Loads;

        if (click)
        {
            game.Player.Tap(game.World.Ui.ScreenSize * 0.5f);
        }
        else
        {
            game.Player.Press(Platform.Key.Space);
        }

        game.Test.Frames(2);
        Assert.False(game.Bot.Driving);

        // No live run is handed over: the menu is built anew and waits, running, for the player.
        Assert.Equal(SceneNames.MenuAll, game.World.Scenes.ActiveScene);
        Assert.Equal(loads + 1, game.World.Scenes.Loads);
        Assert.Equal(1f, game.World.Time.TimeScale);
        game.Test.Seconds(10f);
        Assert.Equal(SceneNames.MenuAll, game.World.Scenes.ActiveScene);
        Assert.False(game.Bot.Driving);
    }
    [Fact]
    public void A_demo_the_player_only_watched_leaves_the_players_coins_and_best_run_as_they_were()
    {
        using var game = new BotWorld(BotMode.Attract);
        var store = BotWorld.Store;
        store.score = 100;
        Assert.True(store.Save());
        var settings = SettingsStore.Of(game.World);
        var best = (settings.Current.BestDistance, settings.Current.BestCoins);
        game.Test.Seconds(BotInput.IdleSeconds + 1f);
        Assert.True(game.Bot.Driving);
        game.Test.RunUntil(() => store.scoreActual > 0, maxFrames: 60 * 30, what: "the bot's first coins");

        // Off the road's edge, past any swipe back: the bot ends that run on the final menu and restarts.
        game.Runner!.GetComponent<swipe_Dos>()!.ChangeLane(-9);
        // The history entry alone comes too early: the wait also needs a runner without crashes
        // and a clock that runs, which together mean the next run is under way.
        game.Test.RunUntil(() => RunHistory.Of(game.World).Runs.Count == 1 && game.Crash is { Crashes: 0 } && game.World.Time.TimeScale > 0f, maxFrames: 60 * 20, what: "the restart");
        // Coins in the finished run make the unchanged score below mean something.
        Assert.True(RunHistory.Of(game.World).Runs[0].Coins > 0);
        game.Test.RunUntil(() => store.scoreActual > 0, maxFrames: 60 * 30, what: "coins in the next run");

        Assert.Equal(100, store.score);
        Assert.Equal(best, (settings.Current.BestDistance, settings.Current.BestCoins));
        game.Player.Tap(game.World.Ui.ScreenSize * 0.5f);
        game.Test.Frames(2);
        Assert.False(game.Bot.Driving);

        // The player's next save banks nothing of the demo's unfinished run.
        Assert.True(store.Save());
        Assert.Equal(100, store.score);
        // Reads the save back from disk, since the score in memory could be right while the file
        // was not.
        Assert.Equal(100, PeritJson.Read(CryptoTools.descifrar(BuildSettings.SaveKey, store.path))!.score);
    }
}
