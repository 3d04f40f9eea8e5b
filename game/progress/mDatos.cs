using System.Globalization;
using System.Text.Json;
using Runner.Engine;
using Runner.Game.Events;

namespace Runner.Game.Progress;

/// <summary>
/// The player's progress: coin total, gems, skins bought, skin in use and the first-play flag,
/// kept in the save file, plus the run's coins and the crash count, which live only while the
/// game runs. The first store made in a world is the one everybody in that world uses (its registry's,
/// also known as <see cref="misDados"/>); it survives every scene load, and later copies remove themselves.
/// </summary>
public sealed class mDatos : Behaviour, IReportable, IRunStartRestored
{
    /// <summary>The save file's name in the data folder; saves in the wild carry it, so it never changes.</summary>
    public const string SaveFileName = "ASJDFIEYQWKJNHBESADFW.json";

    /// <summary>The store of the world running on this thread, for callers that hold no world of their own.</summary>
    public static mDatos? misDados
    {
        get => World.Current?.Registry.Get<mDatos>();
        set => World.Current?.Registry.Set(value);
    }

    public Label? scoreT;
    public Label? diamantT;
    public int score;
    public int diamantes;
    public IWaitsForStore? cambiartextura;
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
    private readonly FileStore<Perit> file;
    private int runCoins;
    private int bankedRunCoins;
    private bool demo;

    /// <summary>
    /// What memory and the file last agreed on, the defaults before the first look; while the file is
    /// unread, the player's changes are counted from it.
    /// </summary>
    private Perit agreed = new();

    public mDatos()
    {
        file = new(
            content => PeritJson.Read(CryptoTools.Decode(content, sllave)) ?? throw new InvalidDataException("The save file holds no record."),
            record => CryptoTools.Encode(PeritJson.Write(record), sllave),
            line => Log.Warn(line),
            line => Log.Error(line));
    }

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

    /// <summary>
    /// The runs are a demo the player is watching, not playing (the menu's attract mode): their coins are
    /// never banked into the player's total. The demo's end drops what its run gathered, so a save the
    /// player makes afterwards banks none of it either.
    /// </summary>
    public bool Demo
    {
        get => demo;
        set
        {
            if (demo && !value)
            {
                scoreActual = 0;
            }

            demo = value;
        }
    }

    /// <summary>Full path of the save file; empty until the store has started.</summary>
    public string path => file.Path;

    /// <summary>Where the file operations go; tests swap in one that fails on purpose.</summary>
    internal ISaveFiles SaveFiles
    {
        get => file.Files;
        set => file.Files = value;
    }

    /// <summary>
    /// Banks the run's coins not banked yet and writes the save file. Returns whether it wrote;
    /// a failure is logged, never thrown, so the caller's later steps still run.
    /// </summary>
    public bool Save()
    {
        BankRunCoins();
        try
        {
            var record = new Perit { score = score, diamantes = diamantes };
            SetLabel(scoreT, score);
            record.seComproB = seComproB;
            record.seComproC = seComproC;
            record.seComproD = seComproD;
            record.seComproE = seComproE;
            record.skinEnUso = skinEnUso;
            record.primeraVez = primeraVez;

            // The file may hold more than memory: it is read before anything is written over it,
            // and what the player did meanwhile is laid onto what it holds.
            var written = file.Write(record, Join);
            if (written != record)
            {
                Apply(written);
            }

            agreed = written;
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
    public void Load() => Apply(ReadRecord() ?? throw new FileNotFoundException("There is no save file to load."));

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
        if (World.Registry.Claim(this, "Soy el Primero", "soy una copia, me autodestruyo"))
        {
            // The shop of the scene that made the first store waits for this store's load before reading it.
            cambiartextura?.primeraVez = true;
            World.Events.Listen<BankRunCoins>(this, Bank);
        }
    }

    protected override void Start()
    {
        file.Path = Files.Combine(Files.PersistentDataPath, namePath);
        file.ReadOnly = Files.ReadOnly;

        // The one look at the file: a failure to look is no first launch, and goes to the log as it stands.
        if (ReadRecord() is { } record)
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

    /// <summary>Whoever ends or pauses a run asks for its coins to be banked; a run that ends counts again from zero.</summary>
    private void Bank(BankRunCoins request)
    {
        Save();
        if (request.EndsRun)
        {
            scoreActual = 0;
        }
    }

    /// <summary>Pauses and the end of the tutorial save in mid-run; a coin banked then must not be banked again.</summary>
    private void BankRunCoins()
    {
        if (runCoins > bankedRunCoins)
        {
            if (!demo)
            {
                score = SaturatingCount.Add(score, runCoins - bankedRunCoins);
            }

            bankedRunCoins = runCoins;
        }
    }

    /// <summary>
    /// The record in the file, or null when there is definitely no file; anything else throws. A read
    /// that succeeds after the file could not be read keeps what the player did in the meantime.
    /// </summary>
    private Perit? ReadRecord()
    {
        var unread = file.Unread;
        var onDisk = file.Read();
        if (onDisk is null || !unread)
        {
            return onDisk;
        }

        var joined = Join(onDisk);
        agreed = onDisk;
        return joined;
    }

    /// <summary>
    /// The file's record with every change the player made since memory and the file last agreed laid
    /// on it once: coins and gems by how much they moved, skins bought, the skin put on, the tutorial finished.
    /// </summary>
    private Perit Join(Perit onDisk)
    {
        var before = agreed;
        static int Moved(int onDisk, int now, int then) => (int)Math.Clamp((long)Math.Max(onDisk, 0) + now - then, 0, int.MaxValue);
        return new Perit
        {
            skinEnUso = skinEnUso != before.skinEnUso ? skinEnUso : onDisk.skinEnUso,
            score = Moved(onDisk.score, score, before.score),
            diamantes = Moved(onDisk.diamantes, diamantes, before.diamantes),
            seComproB = onDisk.seComproB || (seComproB && !before.seComproB),
            seComproC = onDisk.seComproC || (seComproC && !before.seComproC),
            seComproD = onDisk.seComproD || (seComproD && !before.seComproD),
            seComproE = onDisk.seComproE || (seComproE && !before.seComproE),
            primeraVez = onDisk.primeraVez && !(before.primeraVez && !primeraVez),
        };
    }

    /// <summary>A replay's values are held to the same ranges as the save file's.</summary>
    public void Restored()
    {
        skinEnUso = Math.Clamp(skinEnUso, 0, Skins - 1);
        score = Math.Max(score, 0);
        diamantes = Math.Max(diamantes, 0);
        adsCount = Math.Max(adsCount, 0);
        runCoins = Math.Max(runCoins, 0);
        bankedRunCoins = Math.Clamp(bankedRunCoins, 0, runCoins);
    }

    /// <summary>Values out of range are used as the nearest valid one; the file keeps them until the next save.</summary>
    private void Apply(Perit record)
    {
        skinEnUso = Math.Clamp(record.skinEnUso, 0, Skins - 1);
        score = Math.Max(record.score, 0);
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
            label.SetNumber(value);
        }
    }

    private static void Show(GameObject? display, bool visible)
    {
        if (display is not null && !display.IsDestroyed)
        {
            display.SetActive(visible);
        }
    }
}
