using Runner.Engine;
using Runner.Game;
using Runner.Game.Daily;

namespace Runner.Desktop.Hosting;

/// <summary>
/// The ghost of the session's daily runs: a friend's recording offered with --ghost or dropped on the
/// window (checked whole when offered, refused in one line if it is not a run on today's road), else
/// the player's own best of the day from the data folder. Each time a live world starts a level on the
/// day's road the ghost starts beside it; leaving the level ends it.
/// </summary>
internal sealed class GhostKeeper : IDisposable
{
    /// <summary>How the replay reader words a file of another version; the screen says it in the game's words.</summary>
    private const string AnotherVersion = "made by another version of the game";

    private readonly string dataFolder;
    private readonly DateOnly day;
    private readonly Action<string> tell;
    private ReplayData? offered;
    private string? offeredName;
    private GhostWorld? ready;
    private GhostWorld? racing;
    private GhostRace? race;
    private int loadsSeen = -1;

    /// <param name="tell">Where the keeper's own lines go (the console, the window's notice): never into the run's log, which a replay must match.</param>
    public GhostKeeper(string dataFolder, DateOnly day, Action<string> tell)
    {
        this.dataFolder = dataFolder;
        this.day = day;
        this.tell = tell;
    }

    /// <summary>The ghost beside the player's run now, if any.</summary>
    public GhostWorld? Racing => racing;

    /// <summary>
    /// A replay offered as the next daily run's ghost. Returns whether it was taken, the one line for the
    /// console, and the same in the game's words for the screen; a refused file changes nothing (an
    /// earlier ghost stays).
    /// </summary>
    public (bool Taken, string Line, string Shown) Offer(string path, string option)
    {
        var (data, problem) = ReplayFile.Read(path, option);
        if (data is null)
        {
            var why = problem!.Contains(AnotherVersion, StringComparison.Ordinal) ? "lo grabó otra versión del juego" : "el archivo está dañado o no es una repetición";
            return (false, $"ghost refused: {problem}", $"Fantasma rechazado: {why}");
        }

        var name = Path.GetFileName(path);
        var (ghost, refused) = GhostWorld.Open(data, name, day);
        if (ghost is null)
        {
            var why = DailyDate.TryParse(data.Header.Day, out var other) && other != day
                ? $"es la carrera del {Unbroken(DailyDate.Short(other))} y hoy es la del {Unbroken(DailyDate.Short(day))}"
                : "no es una carrera del día";
            return (false, $"ghost refused: {refused}", $"Fantasma rechazado: {why}");
        }

        ready?.Dispose();
        ready = ghost;
        offered = data;
        offeredName = name;
        return (true, $"ghost: {name} runs beside the next daily run", $"Fantasma listo: {name} correrá a tu lado en la carrera del día");
    }

    /// <summary>After each live frame: a level on the day's road starts the ghost, leaving it ends it, and the run hears the gap.</summary>
    public void AfterStep(World world)
    {
        if (world.Scenes.Loads != loadsSeen)
        {
            loadsSeen = world.Scenes.Loads;
            racing?.Dispose();
            racing = null;
            race = null;
            if (world.Scenes.ActiveScene == SceneNames.NivelUno && DailyRoad.Find(world) is { OnRoad: true })
            {
                racing = Take();
                race = world.FindBehaviour<GhostRace>();
            }

            return;
        }

        if (racing is null)
        {
            return;
        }

        racing.Follow(world);
        race?.Follow(racing.Source, racing.Metres, racing.Z, racing.Running);
    }

    /// <summary>The player's world is left (another world takes its place): its ghost goes with it.</summary>
    public void Leave()
    {
        racing?.Dispose();
        racing = null;
        race = null;
        loadsSeen = -1;
    }

    public void Dispose()
    {
        Leave();
        ready?.Dispose();
        ready = null;
    }

    /// <summary>A day as one word, so the screen never breaks "25 dic" across two rows.</summary>
    private static string Unbroken(string day) => day.Replace(' ', '\u00A0');

    private GhostWorld? Take()
    {
        if (ready is not null)
        {
            var taken = ready;
            ready = null;
            return taken;
        }

        if (offered is not null)
        {
            return GhostWorld.Open(offered, offeredName!, day).Ghost;
        }

        // The player's own best of the day, kept by an earlier run; one that cannot race is noted and left.
        var own = Path.Combine(dataFolder, DailyRoad.ReplayFileName(day));
        if (!File.Exists(own))
        {
            return null;
        }

        var (data, problem) = ReplayFile.Read(own, "the day's best run");
        var (ghost, refused) = data is null ? (null, problem) : GhostWorld.Open(data, Path.GetFileName(own), day);
        if (ghost is null)
        {
            tell($"ghost: the day's best run cannot race: {refused}");
        }

        return ghost;
    }
}
