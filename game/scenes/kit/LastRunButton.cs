using System.Numerics;
using Runner.Engine;
using Runner.Game.Replay;

namespace Runner.Game.Scenes.Kit;

/// <summary>A small button at the menu's bottom right, beside the play button, that shows the last run again.</summary>
internal static class LastRunButton
{
    /// <param name="message">The menu's message spot, which says when there is no run to watch yet.</param>
    public static void Add(World world, ShopMessage? message)
    {
        var replay = world.CreateObject(nameof(LastRunReplay)).AddComponent<LastRunReplay>();
        UiStyle.Button(world, nameof(LastRunReplay.WatchLastRun), null, new Vector2(1f, 0f), new Vector2(-14f, 76f), new Vector2(108f, 90f), UiStyle.Quiet, "REPETICIÓN", 16f, replay.WatchLastRun, UiIcon.Play, stacked: true);
        message?.lastRun = replay;
    }
}
