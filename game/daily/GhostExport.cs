using Runner.Engine;
using Runner.Game.Progress;
using Runner.Game.Settings;
using Runner.Platform;

namespace Runner.Game.Daily;

/// <summary>
/// The settings panel's "Exportar fantasma": the day's best run, kept as the day's replay, copied under
/// a name the player types into the data folder (and only there), so it can be handed to a friend. The
/// panel says where the copy went, or why there is none.
/// </summary>
public sealed class GhostExport : Behaviour
{
    public const string Title = "Exportar fantasma";
    public const string NoGhost = "Aún no hay fantasma de hoy";

    /// <summary>Everything the game itself keeps in the data folder; an export never takes one of these names.</summary>
    public static readonly IReadOnlyCollection<string> OwnFiles = [mDatos.SaveFileName, SettingsStore.FileName, ReplayFormat.LastRunFileName];

    public GameObject? panel;

    /// <summary>The settings panel the export opens from: hidden behind the export, back when it closes.</summary>
    public GameObject? settingsPanel;
    public Label? nameText;
    public Label? message;
    public Label? where;

    private string typed = string.Empty;

    internal ISaveFiles SaveFiles { get; set; } = DiskSaveFiles.Instance;

    public string Typed => typed;

    /// <summary>The settings' "Exportar fantasma" opens the panel with a name made from the day.</summary>
    public void ExportarFantasma()
    {
        typed = DailyRoad.Find(World) is { } road ? "fantasma" + DailyDate.Short(road.Day).Replace(" ", string.Empty, StringComparison.Ordinal) : "fantasma";
        Say(string.Empty, string.Empty);
        ShowName();
        settingsPanel?.SetActive(false);
        panel?.SetActive(true);
        World.Ui.TakesTyping = true;
    }

    public void CerrarExportar()
    {
        panel?.SetActive(false);
        settingsPanel?.SetActive(true);
    }

    // The menu goes with the panel; the letters are the window's again.
    protected override void OnDestroy() => World.Ui.TakesTyping = false;

    /// <summary>Writes the copy under the typed name; the panel says where, or why not.</summary>
    public void GuardarFantasma()
    {
        var (file, problem) = GhostFileName.For(typed, OwnFiles);
        if (file is null)
        {
            Say(problem!, string.Empty);
            return;
        }

        if (DailyRoad.Find(World) is not { } road)
        {
            Say(NoGhost, string.Empty);
            return;
        }

        // Another copy of the game holds the data folder; this one writes nothing there.
        if (Files.ReadOnly)
        {
            Say("Otra copia del juego usa la carpeta de datos", string.Empty);
            return;
        }

        var folder = Files.PersistentDataPath;
        var source = Files.Combine(folder, DailyRoad.ReplayFileName(road.Day));
        var target = Files.Combine(folder, file);
        try
        {
            // Read no more than the file holds (and at most one past the cap), rather than a buffer of the cap's size.
            var info = new FileInfo(source);
            var cap = (int)Math.Min(ReplayFormat.MaxBytes + 1L, info.Exists ? info.Length + 1 : 1);
            var bytes = SaveFiles.Read(source, cap);
            if (bytes is null)
            {
                Say(NoGhost, string.Empty);
                return;
            }

            if (bytes.Length > ReplayFormat.MaxBytes)
            {
                Say("El fantasma de hoy es demasiado grande", string.Empty);
                return;
            }

            new SaveFile(target, SaveFiles).Write(bytes);
            Log.Info($"fantasma: exportado a {target}");
            Say("Guardado en la carpeta de datos:", target);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Error($"fantasma: no se pudo exportar: {ex.Message}");
            Say("No se pudo guardar", ex.Message);
        }
    }

    // Typing goes to the name only while its panel is open.
    protected override void Update()
    {
        var open = panel is { ActiveInHierarchy: true };
        World.Ui.TakesTyping = open;
        if (!open)
        {
            return;
        }

        var changed = false;
        for (var k = Key.A; k <= Key.Z; k++)
        {
            changed |= Type(k, (char)('a' + (k - Key.A)));
        }

        for (var k = Key.Alpha0; k <= Key.Alpha9; k++)
        {
            changed |= Type(k, (char)('0' + (k - Key.Alpha0)));
        }

        if (Input.GetKeyDown(Key.Backspace) && typed.Length > 0)
        {
            typed = typed[..^1];
            changed = true;
        }

        if (changed)
        {
            ShowName();
        }

        if (Input.GetKeyDown(Key.Enter))
        {
            GuardarFantasma();
        }
    }

    private bool Type(Key key, char c)
    {
        if (!Input.GetKeyDown(key) || typed.Length >= GhostFileName.MaxLength)
        {
            return false;
        }

        typed += c;
        return true;
    }

    private void ShowName() => nameText?.Text = typed + "_";

    private void Say(string line, string path)
    {
        message?.Text = line;
        where?.Text = path;
    }
}
