using System.Globalization;
using Runner.Engine;
using Runner.Game.Progress;
using Runner.Game.Runflow;
using Runner.Game.RunnerCore;

namespace Runner.Game.Settings;

/// <summary>
/// On the final menu: notes the finished run in the process's history and beside its distance and
/// coins shows the best run before it, or "¡nuevo récord!" where this run beat it.
/// </summary>
public sealed class RunSummary : Behaviour
{
    public const string NewBest = "¡nuevo récord!";
    public const string BestPrefix = "mejor ";

    public GameObject? finalMenu;
    public kilometraje? meter;
    public choque? crash;
    public Spawnear? revive;
    public Label? bestDistance;
    public Label? bestCoins;

    private bool recorded;

    protected override void Start() => RunHistory.Of(World).BeginRun();

    // Watched from outside the panel: a behaviour on the hidden panel would not wake until it shows.
    protected override void LateUpdate()
    {
        if (recorded || meter is null || finalMenu is not { ActiveInHierarchy: true })
        {
            return;
        }

        recorded = true;
        var distance = (int)meter.metros;
        var store = World.Registry.Live<mDatos>();
        var coins = store?.scoreActual ?? 0;
        RunHistory.Of(World).Add(distance, coins, crash?.Crashes ?? 0, revive?.Revives ?? 0);
        var settings = SettingsStore.Of(World);
        var best = settings.Current;

        // A demo's run is nobody's record: the player's best stays the player's.
        var (longer, richer) = store is { Demo: true } ? (false, false) : settings.RecordRun(distance, coins);
        Show(bestDistance, longer, best.BestDistance);
        Show(bestCoins, richer, best.BestCoins);
    }

    private static void Show(Label? label, bool beaten, int before)
    {
        label?.Text = beaten ? NewBest : BestPrefix + before.ToString(CultureInfo.InvariantCulture);
    }
}
