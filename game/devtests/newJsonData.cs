using System.Globalization;
using System.Text.Json;
using Runner.Engine;
using Runner.Platform;

namespace Runner.Game.Devtests;

/// <summary>
/// The JSON save experiment: the up and down arrows raise two integers, G writes them as plain JSON to
/// "newDatos.json" in the data folder and N reads them back.
/// </summary>
public sealed class newJsonData : Behaviour, IReportable
{
    private const string FileName = "newDatos.json";

    public Label texto = null!;
    public Label vtexto = null!;
    public int score;
    public int vida;
    public string path = string.Empty;

    public void Save()
    {
        var json = World.Json.ToJson(new Paloma { score = score, vida = vida }, pretty: true);
        Files.WriteAllText(path, json);
        Log.Info(json);
    }

    public void Load()
    {
        var paloma = World.Json.FromJson<Paloma>(Files.ReadAllText(path))
            ?? throw new InvalidDataException($"{FileName} holds no record");
        score = paloma.score;
        vida = paloma.vida;
        texto.Text = Text(score);
        vtexto.Text = Text(vida);
        Log.Info(string.Create(CultureInfo.InvariantCulture, $"score {score}vida {vida}"));
    }

    public void WriteReport(Utf8JsonWriter writer)
    {
        writer.WriteNumber(nameof(score), score);
        writer.WriteNumber(nameof(vida), vida);
    }

    protected override void Start() => path = Files.Combine(Files.PersistentDataPath, FileName);

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Up))
        {
            score++;
            texto.Text = Text(score);
            Log.Info("mas" + Text(score));
        }

        if (Input.GetKeyDown(Key.Down))
        {
            // Down adds too, to the second value: the experiment only ever counts up.
            vida++;
            vtexto.Text = Text(vida);
            Log.Info("mas" + Text(vida));
        }

        if (Input.GetKeyDown(Key.G))
        {
            Save();
        }

        if (Input.GetKeyDown(Key.N))
        {
            Load();
        }
    }

    private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
