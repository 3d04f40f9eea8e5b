using System.Numerics;
using Runner.Desktop.Bot;
using Runner.Engine;
using Runner.Game;
using Runner.Game.Ads;
using Runner.Game.Progress;
using Runner.Game.Runflow;
using Runner.Game.Settings;
using Runner.Platform;
using Runner.Tests.Desktop.Bot;
using Runner.Tests.Support;

namespace Runner.Tests.Soak;

/// <summary>
/// An hour of play in one go: the bot, with a restless player's extra touches, keys and presses on
/// top, through crashes, revives, pauses, trips home and adverts of every result, some of which end
/// only after the scene that asked for them is gone.
/// </summary>
[Trait("Category", "Soak")]
[Collection(ProcessMemoryCollection.Name)]
public sealed class SoakTests
{
    private const int Minute = 60 * 60;
    private static readonly ShowResult[] Results = [ShowResult.Finished, ShowResult.Skipped, ShowResult.Failed];
    private static readonly string[] Presses = [nameof(Botones.Pausarr), nameof(Botones.Home), nameof(aDSBotones.VerVideoToReanudar), nameof(aDSBotones.MultiplicarScore), "Config", "SceneBannerTest"];

    [Fact]
    public void An_hour_of_play_throws_nothing_keeps_its_objects_and_memory_flat_and_its_save_file_readable()
    {
        using var game = new BotWorld(BotMode.Autoplay, seed: 11, ads: LocalAdMode.Player);
        var errors = new List<string>();
        game.World.Log.Echo = line =>
        {
            if (line.StartsWith("error:", StringComparison.Ordinal))
            {
                errors.Add(line);
            }
        };

        var random = new Random(11);
        var ads = game.World.Ads!;
        var results = new Dictionary<ShowResult, int>();
        var closeAt = -1;
        var afterSceneChange = 0;
        var scenesLoaded = 0;
        var lastScene = "";
        var objects = new List<int>();
        long memoryAtTen = 0;
        long memoryAtEnd = 0;
        var savePath = Path.Combine(game.Test.DataFolder, mDatos.SaveFileName);

        for (var frame = 1; frame <= 60 * Minute; frame++)
        {
            if (ads.Current is not null)
            {
                if (closeAt < 0)
                {
                    closeAt = frame + random.Next(30, 400);
                    if (random.Next(3) == 0)
                    {
                        // The game is left while the advert still covers it, as the scene buttons leave it; its result lands in the next scene.
                        game.World.Scenes.LoadNow(random.Next(2) == 0 ? SceneNames.MenuAll : SceneNames.NivelUno);
                        game.World.Time.TimeScale = 1f;
                        afterSceneChange++;
                    }
                }
                else if (frame >= closeAt)
                {
                    var result = Results[random.Next(Results.Length)];
                    results[result] = results.GetValueOrDefault(result) + 1;
                    ads.Close(result);
                    closeAt = -1;
                }
            }
            else
            {
                Restless(game, random);
            }

            game.World.Step(TestWorld.FrameDelta);
            if (game.World.Scenes.ActiveScene != lastScene)
            {
                lastScene = game.World.Scenes.ActiveScene;
                scenesLoaded++;
            }

            if (frame % Minute == 0)
            {
                objects.Add(game.World.Objects.Count);
                AssertReadable(savePath);
                var minute = frame / Minute;
                if (minute == 10)
                {
                    memoryAtTen = Settled();
                }
                else if (minute == 60)
                {
                    memoryAtEnd = Settled();
                }
            }
        }

        var runs = RunHistory.Of(game.World).Runs;
        Assert.Empty(errors);
        Assert.True(runs.Count >= 5, $"{runs.Count} runs finished");
        Assert.True(runs.Sum(r => r.Revives) >= 3, "revives");
        Assert.All(Results, r => Assert.True(results.GetValueOrDefault(r) >= 3, $"{r} adverts"));
        Assert.True(afterSceneChange >= 3 && scenesLoaded >= 10, $"{afterSceneChange} results after a scene change, {scenesLoaded} scenes");

        // Flat: the last twenty minutes hold no more objects than the first twenty did, give or take a road module.
        var early = objects.Take(20).Max();
        Assert.True(objects.Skip(40).Max() <= early + 150, $"objects {string.Join(' ', objects)}");
        Assert.True(memoryAtEnd - memoryAtTen < 8 << 20, $"managed memory grew from {memoryAtTen} to {memoryAtEnd} bytes");
    }

    /// <summary>Now and then a swipe, a tap, a double tap, a key or a press of a run button that is there to press; now and then a gem.</summary>
    private static void Restless(BotWorld game, Random random)
    {
        if (random.Next(90) != 0)
        {
            return;
        }

        var input = game.Player;
        var screen = game.World.Ui.ScreenSize;
        var at = new Vector2(random.NextSingle() * screen.X, random.NextSingle() * screen.Y);
        switch (random.Next(6))
        {
            case 0:
                input.Swipe(at, at + (new Vector2(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f) * 400f), random.Next(1, 6));
                break;
            case 1:
                input.Tap(at);
                break;
            case 2:
                input.DoubleTap(at);
                break;
            case 3:
                var keys = Enum.GetValues<Key>();
                input.Press(keys[random.Next(1, keys.Length)]);
                break;
            case 4:
                var name = Presses[random.Next(Presses.Length)];
                if (input.PressesWaiting == 0 && game.World.Ui.FindPressable(name) is not null && (name != nameof(Botones.Home) || random.Next(8) == 0))
                {
                    input.PressButton(name);
                }

                break;
            default:
                if (mDatos.misDados is { IsDestroyed: false } store && store.diamantes == 0 && random.Next(6) == 0)
                {
                    store.diamantes++;
                }

                break;
        }
    }

    private static void AssertReadable(string savePath)
    {
        Assert.NotNull(PeritJson.Read(CryptoTools.descifrar(BuildSettings.SaveKey, savePath)));
    }

    private static long Settled()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
