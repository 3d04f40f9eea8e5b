using System.Numerics;
using Runner.Engine;
using Runner.Game.Replay;

namespace Runner.Game.Scenes.Kit;

/// <summary>A small button at the menu's bottom right, above the swipe bench's, that shows the last run again.</summary>
internal static class LastRunButton
{
    private static readonly Vector4 Colour = new(0.25f, 0.35f, 0.6f, 1f);

    public static void Add(World world)
    {
        var replay = world.CreateObject(nameof(LastRunReplay)).AddComponent<LastRunReplay>();
        var button = UiElement.Create(world, nameof(LastRunReplay.WatchLastRun), null, new Vector2(1f, 0f), new Vector2(-16f, 140f), new Vector2(110f, 64f));
        button.AddComponent<Image>().Color = Colour;
        var text = UiElement.Create(world, "texto", button.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(110f, 64f));
        var label = text.AddComponent<Label>();
        label.Text = "REPETICIÓN";
        label.FontSize = 22f;
        button.AddComponent<Button>().OnClick.AddListener(replay.WatchLastRun);
    }
}
