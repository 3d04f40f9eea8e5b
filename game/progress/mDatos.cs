using System.Globalization;
using System.Security.Cryptography;
using System.Text;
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
    /// <summary>The save file's name in the data folder; saves in the wild carry it, so it never changes.</summary>
    public const string SaveFileName = "ASJDFIEYQWKJNHBESADFW.json";

    public static mDatos? misDados;

    public Label? scoreT;
    public Label? diamantT;
    public int score;
    public int diamantes;
    public cambiarTextura? cambiartextura;
    public string namePath = SaveFileName;
    public bool seComproB;
    public bool seComproC;
    public bool seComproD;
    public bool seComproE;
    public bool primeraVez = true;
    public int skinEnUso;
    public int adsCount;
    public GameObject? fichas;
    public GameObject? dimantes;

    /// <summary>Skins A to E.</summary>
    public const int Skins = 5;

    private readonly string sllave = BuildSettings.SaveKey;
    private int runCoins;
    private int bankedRunCoins;
    private SaveFileState fileState;

    /// <summary>Coins banked while the file could not be read; the load that finally reads it must not lose them.</summary>
    private int coinsBankedUnread;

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

    /// <summary>
    /// Banks the run's coins not banked yet and writes the save file. Returns whether it wrote;
    /// a failure is logged, never thrown, so the caller's later steps still run.
    /// </summary>
    public bool Save()
    {
        var banked = BankRunCoins();
        if (fileState is SaveFileState.Unknown or SaveFileState.Unavailable or SaveFileState.DamagedNotKept)
        {
            coinsBankedUnread = SaturatingCount.Add(coinsBankedUnread, banked);
        }

        try
        {
            var saveFile = OpenSaveFile();
            if (fileState is SaveFileState.Unavailable or SaveFileState.DamagedNotKept)
            {
                // The file may hold more than the defaults in memory: it is read before anything
                // is written over it, and a damaged one is kept aside first.
                Perit? loaded;
                try
                {
                    loaded = ReadRecord(saveFile);
                }
                catch when (fileState is SaveFileState.DamagedKept)
                {
                    loaded = null;
                }

                if (loaded is not null)
                {
                    Apply(loaded);
                }

                coinsBankedUnread = 0;
            }

            var record = new Perit { score = score, diamantes = diamantes };
            SetLabel(scoreT, score);
            record.seComproB = seComproB;
            record.seComproC = seComproC;
            record.seComproD = seComproD;
            record.seComproE = seComproE;
            record.skinEnUso = skinEnUso;
            record.primeraVez = primeraVez;
            saveFile.Write(CryptoTools.Encode(PeritJson.Write(record), sllave));
            fileState = SaveFileState.Loaded;
            coinsBankedUnread = 0;
        }
        catch (Exception ex)
        {
            // What was banked stays in memory for the next save that gets through.
            Log.Error($"mDatos.Save: {ex.GetType().Name}: {ex.Message}");
            return false;
        }

        Log.Info("se guardaron datos correctamente");
        return true;
    }

    /// <summary>Reads the save file into the store. A file that is missing or unreadable changes nothing.</summary>
    public void Load() => Apply(ReadRecord(OpenSaveFile()) ?? throw new FileNotFoundException("There is no save file to load."));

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

        // The one look at the file: a failure to look is no first launch, and goes to the log as it stands.
        if (ReadRecord(OpenSaveFile()) is { } record)
        {
            Apply(record);
            return;
        }

        if (Save())
        {
            Log.Info("se creo un nuevo archivo path");
        }

        Load();
    }

    /// <summary>Before the start-up step there is no path yet, and a save must not land in the working folder.</summary>
    private SaveFile OpenSaveFile() =>
        path.Length > 0 ? new SaveFile(path, SaveFiles) : throw new InvalidOperationException("The progress store has not started yet.");

    /// <summary>Pauses and the end of the tutorial save in mid-run; a coin banked then must not be banked again.</summary>
    private int BankRunCoins()
    {
        if (runCoins <= bankedRunCoins)
        {
            return 0;
        }

        var amount = runCoins - bankedRunCoins;
        score = SaturatingCount.Add(score, amount);
        bankedRunCoins = runCoins;
        return amount;
    }

    /// <summary>
    /// The record in the file, or null when there is definitely no file. Anything else that keeps
    /// a record from being read throws, after noting what the file is and keeping a damaged one aside.
    /// </summary>
    private Perit? ReadRecord(SaveFile saveFile) => saveFile.ReadDecoded(
        content => PeritJson.Read(CryptoTools.Decode(content, sllave)) ?? throw new InvalidDataException("The save file holds no record."),
        ex => ex is FormatException or CryptographicException or DecoderFallbackException or InvalidDataException or JsonException,
        content => KeepAside(saveFile, content),
        ref fileState);

    /// <summary>Values out of range are used as the nearest valid one; the file keeps them until the next save.</summary>
    private void Apply(Perit record)
    {
        skinEnUso = Math.Clamp(record.skinEnUso, 0, Skins - 1);
        score = SaturatingCount.Add(Math.Max(record.score, 0), coinsBankedUnread);
        coinsBankedUnread = 0;
        diamantes = Math.Max(record.diamantes, 0);
        SetLabel(scoreT, score);
        SetLabel(diamantT, diamantes);
        seComproB = record.seComproB;
        seComproC = record.seComproC;
        seComproD = record.seComproD;
        seComproE = record.seComproE;
        primeraVez = record.primeraVez;
        Log.Info("Se cargaron datos correctamente");
    }

    private static void SetLabel(Label? label, int value)
    {
        if (label is not null && !label.IsDestroyed)
        {
            label.Text = NumberText.Of(value);
        }
    }

    private static void Show(GameObject? display, bool visible)
    {
        if (display is not null && !display.IsDestroyed)
        {
            display.SetActive(visible);
        }
    }

    private bool KeepAside(SaveFile saveFile, byte[] content)
    {
        try
        {
            var (copy, alreadyKept) = saveFile.KeepAside(content);
            Log.Warn(alreadyKept ? $"el archivo ilegible ya estaba guardado en {copy}" : $"se guardo una copia del archivo ilegible en {copy}");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The save that would write over it tries again, and stops if it still cannot keep it.
            Log.Error($"no se pudo copiar el archivo ilegible: {ex.Message}");
            return false;
        }
    }
}
