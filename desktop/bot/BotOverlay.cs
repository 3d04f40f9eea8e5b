using System.Numerics;
using Raylib_cs;
using Runner.Desktop.Window;
using Runner.Engine;

namespace Runner.Desktop.Bot;

/// <summary>A line under the distance while the bot plays, so a watcher knows the game is playing itself.</summary>
internal sealed class BotOverlay(BotInput bot) : IWindowOverlay
{
    // Under the distance at the top; the foot of the screen is full of buttons.
    private const float FromTop = 152f;

    private static readonly Color Ink = new(255, 255, 255, 230);
    private static readonly Color Shadow = new(10, 12, 24, 170);

    private readonly TextLine autoplay = new TextLine().Append("automático");
    private readonly TextLine attract = new TextLine().Append("demo - toca para jugar");

    public void Draw(World world, in OverlayFrame frame)
    {
        if (!bot.Driving || Covered(world.Ui))
        {
            return;
        }

        var size = Math.Max(14, (int)(22 * frame.UiScale));
        var line = bot.Mode == BotMode.Autoplay ? autoplay : attract;
        var centre = (int)(frame.WindowSize.X / 2);
        var top = (int)(FromTop * frame.UiScale);

        // A shade under it, as the game's own words over the road have a rim: it stands over bright sky too.
        var offset = Math.Max(1, size / 12);
        line.DrawCentred(centre + offset, top + offset, size, Shadow, frame.Fonts);
        line.DrawCentred(centre, top, size, Ink, frame.Fonts);
    }

    /// <summary>An open panel's veil lies over the line's place: its card's title would be drawn through.</summary>
    private static bool Covered(UiSystem ui)
    {
        var canvas = ui.CanvasSize;
        var spot = new Vector2(canvas.X / 2f, canvas.Y - FromTop);
        var elements = ui.Elements;
        for (var i = elements.Count - 1; i >= 0; i--)
        {
            var element = elements[i];
            if (element.GameObject.ActiveInHierarchy && element.GetComponent<Engine.Image>() is { Enabled: true, BlocksTouches: true } && element.Contains(spot))
            {
                return true;
            }
        }

        return false;
    }
}
