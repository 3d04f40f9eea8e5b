using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// The scenery of each band of road, matched to the band's road colour: a green valley at the
/// start, a town for the gentle modules, desert for the middle ones, a neon city for the rare
/// ones and red rock for the hardest.
/// </summary>
public sealed class SceneryPalette(RoadPalette roads)
{
    public SceneryTheme Meadow { get; } = new("meadow", new Vector3(0.36f, 0.6f, 0.3f), new Vector3(0.34f, 0.31f, 0.28f), SceneryProps.Tree, SceneryProps.Pine, lampPosts: true);

    public SceneryTheme Town { get; } = new("town", new Vector3(0.42f, 0.6f, 0.33f), new Vector3(0.36f, 0.35f, 0.34f), SceneryProps.Tree, SceneryProps.House, lampPosts: true);

    public SceneryTheme Desert { get; } = new("desert", new Vector3(0.86f, 0.72f, 0.5f), new Vector3(0.42f, 0.3f, 0.22f), SceneryProps.Cactus, SceneryProps.Mesa, lampPosts: false);

    public SceneryTheme NeonCity { get; } = new("neon city", new Vector3(0.26f, 0.28f, 0.36f), new Vector3(0.18f, 0.17f, 0.24f), SceneryProps.Rock, SceneryProps.NeonTower, lampPosts: true);

    public SceneryTheme RedRock { get; } = new("red rock", new Vector3(0.5f, 0.32f, 0.24f), new Vector3(0.26f, 0.18f, 0.16f), SceneryProps.DeadTree, SceneryProps.Spire, lampPosts: false);

    /// <summary>The scenery that goes with a road material; a road of no band stands in the meadow.</summary>
    public SceneryTheme For(Material road) =>
        road == roads.EasyRoad ? Town
        : road == roads.MiddleRoad ? Desert
        : road == roads.RareRoad ? NeonCity
        : road == roads.HardRoad ? RedRock
        : Meadow;
}
