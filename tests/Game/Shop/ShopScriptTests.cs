/*
 * Plays the shop from end to end through the headless host, with a script file for input and a
 * report file for output. Run writes an encrypted save and the script, runs the host for a number
 * of seconds and returns the exit code with the paths of the save and the report. The tests then
 * decrypt the save and read the report's ui section through Panel and Button.
 */
using System.Text.Json;
using Runner.Desktop;
using Runner.Desktop.Hosting;
using Runner.Game;
using Runner.Game.Progress;
using Runner.Game.Scenes.Kit;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Shop;

public sealed class ShopScriptTests
{
    [Fact]
    public void A_headless_run_that_presses_SkinD_then_Comprar_buys_and_equips_D_on_a_rich_save()
    {
        using var temp = new TempDataFolder();
        var (code, save, report) = Run(temp, 20000, """{ "events": [ { "press": "SkinD" }, { "press": "Comprar" } ] }""", 2);

        Assert.Equal(0, code);
        var saved = PeritJson.Read(CryptoTools.descifrar(BuildSettings.SaveKey, save))!;
        // 20000 coins less the 15000 of skin D leave 5000; the 2 diamonds that Run put in the save
        // are not spent.
        Assert.Equal((5000, 2, true, 3), (saved.score, saved.diamantes, saved.seComproD, saved.skinEnUso));
        Assert.False(saved.seComproB || saved.seComproC || saved.seComproE);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var shop = doc.RootElement.GetProperty("cambiarTextura");
        Assert.Equal("skin D", shop.GetProperty("material").GetString());
        Assert.Contains("3 se compro skinD", ReportLog.Texts(doc.RootElement));

        // The purchase leaves the counters in the top bar and says on screen what was bought; the action
        // button keeps the price until the next preview.
        var ui = doc.RootElement.GetProperty("ui");
        Assert.Equal(["5000"], Panel(ui, "monedas"));
        Assert.Equal(["2"], Panel(ui, "gemas"));
        Assert.Equal([ShopMessage.Bought(3)], Panel(ui, "mensajeTienda"));
        Assert.Equal("15000", Button(ui, "Comprar").GetProperty("label").GetString());
    }

    /// <summary>
    /// Skin B costs 10000, so 9000 coins are 1000 short and 9999 are 1 short, which takes the
    /// singular wording.
    /// </summary>
    [Theory]
    [InlineData(9000, "Te faltan 1000 monedas")]
    [InlineData(9999, "Te falta 1 moneda")]
    public void A_press_with_too_few_coins_shows_how_many_are_missing_until_it_has_been_read(int coins, string message)
    {
        using var temp = new TempDataFolder();
        var (_, save, report) = Run(temp, coins, """{ "events": [ { "press": "SkinB" }, { "press": "Comprar" } ] }""", 1);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        Assert.Equal([message], Panel(doc.RootElement.GetProperty("ui"), "mensajeTienda"));
        Assert.Equal(coins, PeritJson.Read(CryptoTools.descifrar(BuildSettings.SaveKey, save))!.score);

        // Long after the press the message has gone.
        var (_, _, later) = Run(temp, coins, """{ "events": [ { "press": "SkinB" }, { "press": "Comprar" } ] }""", 1 + ShopMessage.ShowSeconds);
        using var after = JsonDocument.Parse(File.ReadAllText(later));
        // A message that has gone leaves the report's panel list altogether, so Panel, which needs
        // exactly one match, could not be used here.
        Assert.DoesNotContain(after.RootElement.GetProperty("ui").GetProperty("panels").EnumerateArray(), p => p.GetProperty("name").GetString() == "mensajeTienda");
    }

    /// <summary>
    /// The data folder and the report carry the seconds in their names (1 gives "data1" and
    /// "report1.json"), so runs of different lengths in one temp folder each start from a fresh
    /// save. The script file is shared and overwritten.
    /// </summary>
    private static (int Code, string Save, string Report) Run(TempDataFolder temp, int coins, string events, float seconds)
    {
        var data = Path.Combine(temp.Path, "data" + seconds);
        Directory.CreateDirectory(data);
        var save = Path.Combine(data, "ASJDFIEYQWKJNHBESADFW.json");
        // The save has to exist before the host starts, since the run is meant to load it.
        CryptoTools.cifrar(PeritJson.Write(new Perit { score = coins, diamantes = 2 }), BuildSettings.SaveKey, save);
        var script = Path.Combine(temp.Path, "shop.json");
        File.WriteAllText(script, events);
        var report = Path.Combine(temp.Path, "report" + seconds + ".json");
        var code = HeadlessHost.Run(new RunOptions { Headless = true, Seconds = seconds, DataDir = data, ScriptPath = script, ReportPath = report }, TextWriter.Null, TextWriter.Null);
        return (code, save, report);
    }

    /// <summary>
    /// Single throws when the panel is missing or listed twice, so a wrong report fails the test
    /// instead of giving an empty array.
    /// </summary>
    private static string[] Panel(JsonElement ui, string name) =>
        [.. ui.GetProperty("panels").EnumerateArray().Single(p => p.GetProperty("name").GetString() == name).GetProperty("labels").EnumerateArray().Select(l => l.GetString()!)];

    /// <summary>
    /// The element belongs to its JsonDocument and can be read only until that document is
    /// disposed.
    /// </summary>
    private static JsonElement Button(JsonElement ui, string name) =>
        ui.GetProperty("buttons").EnumerateArray().Single(b => b.GetProperty("name").GetString() == name);
}
