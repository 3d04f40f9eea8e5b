using System.Globalization;
using System.Text.Json;
using Runner.Engine;
using Runner.Game.Shop;

namespace Runner.Game.Progress;

/// <summary>
/// The player's progress: coin total, gems, skins bought, skin in use and the first-play flag,
/// kept in the save file, plus the run's coins and the crash count, which live only while the
/// game runs. The first store made in the process is the one everybody uses, through
/// <see cref="misDados"/>; it survives every scene load, and later copies remove themselves.
/// </summary>
public sealed class mDatos : Behaviour, IReportable
{
    public static mDatos? misDados;

    public Label? scoreT;
    public Label? diamantT;
    public int score;
    public int diamantes;
    public cambiarTextura? cambiartextura;
    public string namePath = "ASJDFIEYQWKJNHBESADFW.json";
    public bool seComproB;
    public bool seComproC;
    public bool seComproD;
    public bool seComproE;
    public bool primeraVez = true;
    public int skinEnUso;
    public int adsCount;
    public GameObject? fichas;
    public GameObject? dimantes;

    private readonly string sllave = BuildSettings.SaveKey;
    private int runCoins;
    private int bankedRunCoins;
    private bool unreadableFileNotKept;

    /// <summary>The run's coins. Setting it to 0 starts a new run, whose coins are all still to bank.</summary>
    public int scoreActual
    {
        get => runCoins;
        set
        {
            runCoins = value;
            if (value == 0)
            {
                bankedRunCoins = 0;
            }
        }
    }

    /// <summary>Full path of the save file; empty until the store has started.</summary>
    public string path { get; private set; } = "";

    /// <summary>Where the file operations go; tests swap in one that fails on purpose.</summary>
    internal ISaveFiles SaveFiles { get; set; } = DiskSaveFiles.Instance;

    /// <summary>Banks the run's coins not banked yet and writes the save file.</summary>
    public void Save()
    {
        // Pauses and the end of the tutorial save in mid-run; a coin banked then must not be banked again.
        if (runCoins > bankedRunCoins)
        {
            score += runCoins - bankedRunCoins;
            bankedRunCoins = runCoins;
        }

        var record = new Perit { score = score, diamantes = diamantes };
        SetLabel(scoreT, score);
        record.seComproB = seComproB;
        record.seComproC = seComproC;
        record.seComproD = seComproD;
        record.seComproE = seComproE;
        record.skinEnUso = skinEnUso;
        record.primeraVez = primeraVez;

        // A save that cannot be written (even one before the store has started) keeps what it banked in memory.
        var saveFile = OpenSaveFile();

        // An unreadable file may be somebody's progress: it is never written over before it is kept.
        if (unreadableFileNotKept)
        {
            KeepUnreadableFile(saveFile, mustSucceed: true);
        }

        saveFile.Write(record);
        Log.Info("se guardaron datos correctamente");
    }

    /// <summary>Reads the save file into the store. A file that is missing or unreadable changes nothing.</summary>
    public void Load()
    {
        var saveFile = OpenSaveFile();
        Perit? record;
        try
        {
            record = saveFile.Read();
        }
        catch when (saveFile.Exists())
        {
            KeepUnreadableFile(saveFile, mustSucceed: false);
            throw;
        }

        if (record is null)
        {
            throw new FileNotFoundException("There is no save file to load.");
        }

        skinEnUso = record.skinEnUso;
        score = record.score;
        diamantes = record.diamantes;
        SetLabel(scoreT, score);
        SetLabel(diamantT, diamantes);
        seComproB = record.seComproB;
        seComproC = record.seComproC;
        seComproD = record.seComproD;
        seComproE = record.seComproE;
        primeraVez = record.primeraVez;
        Log.Info("Se cargaron datos correctamente");
    }

    /// <summary>Shows or hides the coin and gem displays.</summary>
    public void ActivarScores(bool ok)
    {
        Show(fichas, ok);
        Show(dimantes, ok);
    }

    public void WriteReport(Utf8JsonWriter writer)
    {
        writer.WriteNumber(nameof(skinEnUso), skinEnUso);
        writer.WriteNumber(nameof(score), score);
        writer.WriteNumber(nameof(diamantes), diamantes);
        writer.WriteBoolean(nameof(seComproB), seComproB);
        writer.WriteBoolean(nameof(seComproC), seComproC);
        writer.WriteBoolean(nameof(seComproD), seComproD);
        writer.WriteBoolean(nameof(seComproE), seComproE);
        writer.WriteBoolean(nameof(primeraVez), primeraVez);
        writer.WriteNumber(nameof(scoreActual), scoreActual);
        writer.WriteNumber(nameof(adsCount), adsCount);
    }

    protected override void Awake()
    {
        if (misDados is null || misDados.IsDestroyed)
        {
            misDados = this;
            DontDestroyOnLoad(GameObject);
            Log.Info("Soy el Primero");

            // The shop of the scene that made the first store waits for this store's load before reading it.
            cambiartextura?.primeraVez = true;
        }
        else if (misDados != this)
        {
            Destroy(GameObject);
            Log.Info("soy una copia, me autodestruyo");
        }
    }

    protected override void Start()
    {
        path = Files.Combine(Files.PersistentDataPath, namePath);
        if (!OpenSaveFile().Exists())
        {
            Save();
            Log.Info("se creo un nuevo archivo path");
        }

        Load();
    }

    /// <summary>Before the start-up step there is no path yet, and a save must not land in the working folder.</summary>
    private SaveFile OpenSaveFile() =>
        path.Length > 0 ? new SaveFile(path, sllave, SaveFiles) : throw new InvalidOperationException("The progress store has not started yet.");

    private static void SetLabel(Label? label, int value)
    {
        if (label is not null && !label.IsDestroyed)
        {
            label.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void Show(GameObject? display, bool visible)
    {
        if (display is not null && !display.IsDestroyed)
        {
            display.SetActive(visible);
        }
    }

    private void KeepUnreadableFile(SaveFile saveFile, bool mustSucceed)
    {
        try
        {
            var copy = saveFile.KeepCopy();
            unreadableFileNotKept = false;
            Log.Warn($"se guardo una copia del archivo ilegible en {copy}");
        }
        catch (Exception ex) when (!mustSucceed && ex is IOException or UnauthorizedAccessException)
        {
            // The save that would write over it tries again, and stops if it still cannot keep it.
            unreadableFileNotKept = true;
            Log.Error($"no se pudo copiar el archivo ilegible: {ex.Message}");
        }
    }
}
