using System.Globalization;
using Runner.Engine;
using Runner.Game.Runflow;

namespace Runner.Game.Daily;

/// <summary>
/// The menu's "Carrera del día" button: it shows the day and the day's best, and starts the level on
/// the day's road as the play button starts the normal one.
/// </summary>
public sealed class DailyButton : Behaviour
{
    public const string Title = "Carrera del día";
    public const string BestPrefix = "mejor hoy ";

    public Botones? botones;
    public Label? fecha;
    public Label? mejor;

    public void CarreraDelDia()
    {
        if (DailyRoad.Find(World) is not { } road)
        {
            return;
        }

        road.TakeRoad();
        botones?.Inicio();
    }

    /// <summary>The button's second and third lines for <paramref name="road"/>: its day, and its best once there is one.</summary>
    public void Show(DailyRoad road)
    {
        fecha?.Text = DailyDate.Short(road.Day);
        var best = road.BestToday;
        mejor?.Text = best > 0 ? BestPrefix + best.ToString(CultureInfo.InvariantCulture) + " m" : string.Empty;
    }
}
