using System.Text.Json;
using Runner.Desktop;
using Runner.Desktop.Hosting;
using Runner.Game;
using Runner.Game.Progress;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Shop;

public sealed class ShopScriptTests
{
    [Fact]
    public void A_headless_run_that_presses_SkinD_then_Comprar_buys_and_equips_D_on_a_rich_save()
    {
        using var temp = new TempDataFolder();
        var data = Directory.CreateDirectory(Path.Combine(temp.Path, "data")).FullName;
        var save = Path.Combine(data, "ASJDFIEYQWKJNHBESADFW.json");
        CryptoTools.cifrar(PeritJson.Write(new Perit { score = 20000, diamantes = 2 }), BuildSettings.SaveKey, save);
        var script = Path.Combine(temp.Path, "shop.json");
        File.WriteAllText(script, """{ "events": [ { "press": "SkinD" }, { "press": "Comprar" } ] }""");
        var report = Path.Combine(temp.Path, "report.json");

        var code = HeadlessHost.Run(new RunOptions { Headless = true, Seconds = 5, DataDir = data, ScriptPath = script, ReportPath = report }, TextWriter.Null, TextWriter.Null);

        Assert.Equal(0, code);
        var saved = PeritJson.Read(CryptoTools.descifrar(BuildSettings.SaveKey, save))!;
        Assert.Equal((5000, 2, true, 3), (saved.score, saved.diamantes, saved.seComproD, saved.skinEnUso));
        Assert.False(saved.seComproB || saved.seComproC || saved.seComproE);
        using var doc = JsonDocument.Parse(File.ReadAllText(report));
        var shop = doc.RootElement.GetProperty("cambiarTextura");
        Assert.Equal("skin D", shop.GetProperty("material").GetString());
        Assert.Contains("3 se compro skinD", ReportLog.Texts(doc.RootElement));
    }
}
