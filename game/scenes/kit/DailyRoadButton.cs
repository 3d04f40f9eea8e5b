using System.Numerics;
using Runner.Engine;
using Runner.Game.Daily;
using Runner.Game.Runflow;

namespace Runner.Game.Scenes.Kit;

/// <summary>The menu's "Carrera del día": a card at the top left, beside the runner on its stand, with the day and the day's best.</summary>
internal static class DailyRoadButton
{
    private static readonly Vector4 Colour = new(0.85f, 0.35f, 0.12f, 1f);
    private static readonly Vector2 Size = new(170f, 104f);

    /// <summary>Only a world whose host gave it a day has a daily road to offer.</summary>
    public static void Add(World world, Botones botones)
    {
        if (DailyRoad.Find(world) is not { } road)
        {
            return;
        }

        // The menu is the way off the road: a level started from here is the normal one unless this button starts it.
        road.LeaveRoad();
        var owner = world.CreateObject(nameof(DailyButton));
        var daily = owner.AddComponent<DailyButton>();
        daily.botones = botones;
        var button = MenuKit.Button(world, nameof(DailyButton.CarreraDelDia), null, new Vector2(0f, 1f), new Vector2(16f, -210f), Size, Colour, string.Empty, 0f, daily.CarreraDelDia);
        MenuKit.Text(world, "titulo", button.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -8f), new Vector2(Size.X - 12f, 32f), DailyButton.Title, 22f);
        daily.fecha = MenuKit.Text(world, "fecha", button.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -4f), new Vector2(Size.X - 12f, 34f), string.Empty, 30f);
        daily.mejor = MenuKit.Text(world, "mejor", button.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 6f), new Vector2(Size.X - 12f, 26f), string.Empty, 18f);
        daily.Show(road);
    }
}
