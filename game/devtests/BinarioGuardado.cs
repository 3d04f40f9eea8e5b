/*
 * Keeps two floats in step with a small record file on request. Start must run first, since it
 * builds the path that Saving and Loading both use, and it writes a first record when none exists.
 * After that Update maps one key to each direction, and DatosBinarySerializer alone knows the
 * layout.
 */
using System.Globalization;
using System.Text.Json;
using Runner.Engine;
using Runner.Platform;

namespace Runner.Game.Devtests;

/// <summary>The binary save experiment: G writes two floats to "binario.dat" in the data folder, L reads them back.</summary>
public sealed class BinarioGuardado : Behaviour, IReportable
{
    private const string FileName = "binario.dat";

    public float healt;
    public float vida;
    public string path = string.Empty;

    public void Saving()
    {
        using (var stream = Files.Create(path))
        {
            DatosBinarySerializer.Serialize(stream, new Datos { healt = healt, vida = vida });
        }

        Log.Info(string.Create(CultureInfo.InvariantCulture, $"se guardo healt: {healt}vida: {vida}"));
    }

    public void Loading()
    {
        // A missing file is no error here: both values fall back to zero and nothing is logged.
        if (!Files.Exists(path))
        {
            healt = 0f;
            vida = 0f;
            return;
        }

        Datos datos;
        using (var stream = Files.OpenRead(path))
        {
            // A file that is not a record fails here, before either field is touched.
            datos = DatosBinarySerializer.Deserialize(stream);
        }

        healt = datos.healt;
        vida = datos.vida;
        // Logs the sum, not the pair: 1.5 and 2 come out as 3.5.
        Log.Info((healt + vida).ToString(CultureInfo.InvariantCulture));
    }

    public void WriteReport(Utf8JsonWriter writer)
    {
        writer.WriteNumber(nameof(healt), healt);
        writer.WriteNumber(nameof(vida), vida);
    }

    protected override void Start()
    {
        path = Files.Combine(Files.PersistentDataPath, FileName);
        // An existing record is left as it is and not loaded, so the fields keep their starting
        // values until L is pressed.
        if (!Files.Exists(path))
        {
            Saving();
            Log.Info("se creo un nuevo archivo binario");
        }
    }

    protected override void Update()
    {
        // G is handled before L, so pressing both in one frame reads back what was just written.
        if (Input.GetKeyDown(Key.G))
        {
            Saving();
        }

        if (Input.GetKeyDown(Key.L))
        {
            Loading();
        }
    }
}
