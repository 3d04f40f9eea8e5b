using Raylib_cs;
using Runner.Desktop.Window;
using Runner.Engine;

namespace Runner.Desktop.Bot;

/// <summary>A line at the foot of the window while the bot plays, so a watcher knows the game is playing itself.</summary>
internal sealed class BotOverlay(BotInput bot) : IWindowOverlay
{
    private readonly TextLine autoplay = new TextLine().Append("automático");
    private readonly TextLine attract = new TextLine().Append("demo - toca para jugar");

    public void Draw(World world, in OverlayFrame frame)
    {
        if (!bot.Driving)
        {
            return;
        }

        var size = Math.Max(14, (int)(22 * frame.UiScale));
        var line = bot.Mode == BotMode.Autoplay ? autoplay : attract;
        // Under the distance at the top; the foot of the screen is full of buttons.
        line.DrawCentred((int)(frame.WindowSize.X / 2), (int)(152 * frame.UiScale), size, new Color(255, 255, 255, 200));
    }
}
