using Runner.Engine;
using Runner.Game;
using Runner.Game.Ads;
using Runner.Game.Progress;
using Runner.Game.Scenes.Kit;
using Runner.Game.Shop;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Shop;

/// <summary>
/// The game launched into its menu on a data folder that outlives each launch, so a test can write a save,
/// play, close the game and launch it again. Buttons are pressed by their objects' names, as a player would.
/// </summary>
internal sealed class MenuWorld : IDisposable
{
    private readonly TempDataFolder folder = new();
    private TestWorld? test;

    public MenuWorld(Perit? saved = null)
    {
        if (saved is not null)
        {
            CryptoTools.cifrar(PeritJson.Write(saved), BuildSettings.SaveKey, SavePath);
        }
    }

    public TestWorld Test => test ?? throw new InvalidOperationException("The game has not been launched.");

    public World World => Test.World;

    public string SavePath => folder.File("ASJDFIEYQWKJNHBESADFW.json");

    public cambiarTextura Shop => World.FindBehaviour<cambiarTextura>()!;

    public mDatos Store => mDatos.misDados!;

    public string PlayerTexture => SkinAssets.Of(World).PlayerMaterial.MainTextureName!;

    /// <summary>The advertising service of the launch, when it was given one.</summary>
    public LocalAdService? Ads { get; private set; }

    /// <summary>
    /// Closes the last launch, if any, and starts the game into its menu; with <paramref name="settle"/> it waits
    /// out the shop's late load; with <paramref name="ads"/> the game has its advertising service and manager.
    /// </summary>
    public MenuWorld Launch(bool settle = true, LocalAdMode? ads = null)
    {
        test?.Dispose();
        test = new TestWorld(dataFolder: folder.Path);
        Ads = null;
        if (ads is { } mode)
        {
            Ads = AdPlacements.Install(World, mode);
            World.CreateObject(nameof(aDSControl)).AddComponent<aDSControl>();
        }

        Assert.True(GameBoot.Start(World, GameBoot.DefaultScene));
        Test.Frames(1);
        if (settle)
        {
            Test.Seconds(cambiarTextura.LateLoadSeconds);
        }

        return this;
    }

    /// <summary>Presses each button, by its object's name, one frame apart.</summary>
    public void Press(params string[] names)
    {
        foreach (var name in names)
        {
            var button = World.Find(name)?.GetComponent<Button>();
            Assert.True(button is { CanBePressed: true }, $"no button '{name}' to press");
            button.Click();
            Test.Frames(1);
        }
    }

    public Perit Saved() => PeritJson.Read(CryptoTools.descifrar(BuildSettings.SaveKey, SavePath))!;

    /// <summary>The log lines written since <paramref name="from"/>.</summary>
    public string[] LogSince(int from) => World.Log.Lines.Skip(from).ToArray();

    public void Dispose()
    {
        test?.Dispose();
        folder.Dispose();
    }
}
