using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// The level's shared materials, made once per scene build. Each band of modules has its own road
/// colour so a player can tell when the road changes character.
/// </summary>
public sealed class RoadPalette
{
    private SceneryPalette? scenery;

    /// <summary>The scenery that goes with each band's road.</summary>
    public SceneryPalette Scenery => scenery ??= new SceneryPalette(this);

    public Material StartRoad { get; } = Make("start road", 0.42f, 0.44f, 0.47f);

    public Material EasyRoad { get; } = Make("easy road", 0.33f, 0.34f, 0.37f);

    public Material MiddleRoad { get; } = Make("middle road", 0.55f, 0.47f, 0.36f);

    public Material RareRoad { get; } = Make("rare road", 0.40f, 0.30f, 0.52f);

    public Material HardRoad { get; } = Make("hard road", 0.45f, 0.22f, 0.22f);

    public Material Kerb { get; } = Make("kerb", 0.92f, 0.92f, 0.88f);

    public Material LaneLine { get; } = Make("lane line", 0.95f, 0.85f, 0.35f);

    public Material Pit { get; } = Make("pit", 0.08f, 0.07f, 0.10f);

    public Material Hurdle { get; } = Make("hurdle", 0.98f, 0.55f, 0.12f, ObstacleLooks.Hurdle);

    public Material Bar { get; } = Make("bar", 0.85f, 0.12f, 0.15f, ObstacleLooks.Bar);

    public Material Post { get; } = Make("post", 0.75f, 0.75f, 0.78f);

    public Material Block { get; } = Make("block", 0.20f, 0.35f, 0.85f, ObstacleLooks.Wall);

    public Material HiddenBlock { get; } = Make("surprise block", 0.70f, 0.15f, 0.75f, ObstacleLooks.Wall);

    public Material Coin { get; } = Make("coin", 1.00f, 0.82f, 0.10f);

    public Material Checkpoint { get; } = Make("checkpoint", 0.15f, 0.85f, 0.35f);

    private static Material Make(string name, float r, float g, float b, Texture? markings = null) =>
        new(name) { Color = new Vector4(r, g, b, 1f), MainTexture = markings };
}
