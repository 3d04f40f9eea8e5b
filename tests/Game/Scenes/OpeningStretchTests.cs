using Runner.Engine;
using Runner.Game;
using Runner.Game.Progress;
using Runner.Game.RunnerCore;
using Runner.Game.Scenes;
using Runner.Game.Scenes.Kit;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Scenes;

public sealed class OpeningStretchTests
{
    [Theory]
    [InlineData(true, NivelUno.StartSegments * RoadModuleKit.Length, false)]
    [InlineData(false, OpeningStretch.ShortLead, false)]
    [InlineData(true, NivelUno.StartSegments * RoadModuleKit.Length, true)]
    [InlineData(false, OpeningStretch.ShortLead, true)]
    public void The_plain_opening_is_long_only_while_the_tutorial_is_on(bool tutorial, float firstModuleZ, bool straightIntoTheLevel)
    {
        using var t = new TestWorld();
        CryptoTools.cifrar(
            PeritJson.Write(new Perit { primeraVez = tutorial }),
            BuildSettings.SaveKey,
            Path.Combine(t.DataFolder, "ASJDFIEYQWKJNHBESADFW.json"));

        if (straightIntoTheLevel)
        {
            // As `--scene NivelUno` starts: the store first, the level built once it has read the save.
            Assert.True(GameBoot.Start(t.World, NivelUno.Name));
            t.Frames(1);
        }
        else
        {
            // As a player comes in: the menu loads the progress, then its play button loads the level.
            Assert.True(GameBoot.Start(t.World, MenuAllScene.Name));
            t.Frames(1);
            t.World.Scenes.LoadNow(NivelUno.Name);
        }

        var road = t.World.FindBehaviour<randomPrefab>()!;
        var player = t.World.FindWithTag(Tags.Player)!.Transform;
        Assert.Equal(firstModuleZ, road.spawnz);

        // However short, the opening is under the runner's feet and runs on unbroken to the first module.
        var opening = t.World.Objects.Where(o => o.Name.StartsWith("inicio ", StringComparison.Ordinal)).ToList();
        Assert.True(opening.Min(o => o.Transform.Position.Z) <= 0f);
        Assert.Equal(firstModuleZ, opening.Max(o => o.Transform.Position.Z) + RoadModuleKit.Length);

        if (!tutorial)
        {
            // Past the tutorial, the runner is on the first generated module within about four seconds.
            t.RunUntil(() => player.Position.Z > firstModuleZ, maxFrames: 5 * 60, what: "the runner reaches the first module");
        }
    }
}
