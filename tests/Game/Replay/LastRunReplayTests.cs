/*
 * Presses the menu's button for watching the last run twice, once with no replay file in the data
 * folder and once with one. The first press has to be answered by a timed on-screen message, the
 * second by a request left on the world's Replays.
 */
using Runner.Engine;
using Runner.Game.Replay;
using Runner.Game.Scenes.Kit;
using Runner.Tests.Game.Shop;

namespace Runner.Tests.Game.Replay;

public sealed class LastRunReplayTests
{
    [Fact]
    public void Before_any_run_is_kept_the_press_is_answered_on_screen_and_once_one_is_the_host_is_asked_to_play_it()
    {
        using var game = new MenuWorld().Launch();
        var message = game.World.FindBehaviour<ShopMessage>()!;

        game.Press(nameof(LastRunReplay.WatchLastRun));

        Assert.False(game.World.Replays.WatchLastRunAsked);
        Assert.True(message.panel!.ActiveSelf);
        Assert.Equal(LastRunReplay.NothingYet, message.text!.Text);

        game.Test.Seconds(ShopMessage.ShowSeconds + 0.1f);
        Assert.False(message.panel.ActiveSelf);

        // One byte is enough, because the press only has to raise the request; nothing here plays
        // the file back.
        File.WriteAllBytes(Path.Combine(game.World.Files.PersistentDataPath, ReplayFormat.LastRunFileName), [1]);
        game.Press(nameof(LastRunReplay.WatchLastRun));

        Assert.True(game.World.Replays.WatchLastRunAsked);
        Assert.False(message.panel.ActiveSelf);
    }
}
