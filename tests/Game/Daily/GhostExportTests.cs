/*
 * Tests the export of the day's ghost, from the typed name to the copied file. GhostFileName.For
 * turns the name into a file name or a message for the player; GhostExport then copies the day's
 * kept replay under it and shows the full path, or says that there is no ghost. Two tests load the
 * real menu scene, one working the panel by buttons and keys, the other calling its methods.
 */
using Runner.Engine;
using Runner.Game.Daily;
using Runner.Game.Scenes;
using Runner.Game.Shop;
using Runner.Platform;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Daily;

/// <summary>"Exportar fantasma": the day's kept replay copied under a typed name, inside the data folder only.</summary>
public sealed class GhostExportTests
{
    private static readonly DateOnly Day = new(2026, 12, 26);

    /// <summary>
    /// Each row gives either a file or a problem, never both. Refusing separators and dots keeps a
    /// name from pointing outside the data folder. The names con and lpt1 are reserved for devices
    /// on Windows, and the last row has 25 letters, one over the limit.
    /// </summary>
    [Theory]
    [InlineData("amigo2", "amigo2.replay", null)]
    [InlineData("", null, "Escribe un nombre")]
    [InlineData("../amigo", null, "Solo letras y números")]
    [InlineData("a/b", null, "Solo letras y números")]
    [InlineData("a\\b", null, "Solo letras y números")]
    [InlineData("..", null, "Solo letras y números")]
    [InlineData("Amigo", null, "Solo letras y números")]
    [InlineData("amigo.json", null, "Solo letras y números")]
    [InlineData("lastrun", null, "Ese nombre es de un archivo del juego")]
    [InlineData("con", null, "Ese nombre no puede ser un archivo")]
    [InlineData("lpt1", null, "Ese nombre no puede ser un archivo")]
    [InlineData("abcdefghijklmnopqrstuvwxy", null, "Como mucho 24 letras")]
    public void A_typed_name_becomes_a_plain_file_name_of_its_own_or_is_refused(string name, string? file, string? problem) =>
        Assert.Equal((file, problem), GhostFileName.For(name, GhostExport.OwnFiles));

    [Fact]
    public void The_days_ghost_is_written_under_the_typed_name_in_the_data_folder_and_the_panel_says_where()
    {
        using var t = Menu();
        // Any bytes will do as a replay here, since the test asks only that the copy be identical.
        var kept = new byte[] { 1, 2, 3, 4, 5 };
        File.WriteAllBytes(Path.Combine(t.DataFolder, DailyRoad.ReplayFileName(Day)), kept);
        var export = t.World.FindBehaviour<GhostExport>()!;

        t.Input.PressButton(nameof(urlAbrir.Config));
        t.Input.PressButton(nameof(GhostExport.ExportarFantasma));
        t.RunUntil(() => export.panel!.ActiveSelf, maxFrames: 60, what: "the export panel");
        Assert.Equal("fantasma26dic", export.Typed);
        // Keys are queued one per frame, starting two frames ahead: 13 backspaces clear the 13
        // characters of "fantasma26dic", then seven keys type "amigo2" and confirm.
        var frame = t.Input.Frame + 2;
        for (var i = 0; i < 13; i++)
        {
            t.Input.Press(Key.Backspace, frame++);
        }

        foreach (var key in new[] { Key.A, Key.M, Key.I, Key.G, Key.O, Key.Alpha2, Key.Enter })
        {
            t.Input.Press(key, frame++);
        }

        // After 20 queued keys, frame is 22 past the current frame, so 24 frames run and the Enter
        // is handled with a little to spare.
        t.Frames(frame - t.Input.Frame + 2);

        var written = Path.Combine(t.DataFolder, "amigo2.replay");
        Assert.Equal(kept, File.ReadAllBytes(written));
        Assert.Equal(written, export.where!.Text);
        // No temporary file may be left beside the finished copy.
        Assert.DoesNotContain(Directory.GetFiles(t.DataFolder), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_a_ghost_of_the_day_nothing_is_written_and_the_panel_says_so()
    {
        using var t = Menu();
        var export = t.World.FindBehaviour<GhostExport>()!;
        // The data folder holds no replay for the day, so saving under the suggested name has
        // nothing to copy.
        export.ExportarFantasma();
        export.GuardarFantasma();

        Assert.Equal(GhostExport.NoGhost, export.message!.Text);
        Assert.DoesNotContain(Directory.GetFiles(t.DataFolder), f => f.EndsWith(".replay", StringComparison.Ordinal));
    }

    /// <summary>
    /// Installs the road for the fixed day before the menu loads, so that the suggested name and
    /// the replay looked for belong to 26 December.
    /// </summary>
    private static TestWorld Menu()
    {
        var t = new TestWorld();
        DailyRoad.Install(t.World, Day, onRoad: false);
        GameScenes.RegisterAll(t.World.Scenes);
        t.World.Scenes.LoadNow(MenuAllScene.Name);
        t.World.Ui.ScreenSize = UiSystem.ReferenceCanvas;
        t.Input.Attach(t.World);
        return t;
    }
}
