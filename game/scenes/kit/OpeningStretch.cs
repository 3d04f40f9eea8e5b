using Runner.Engine;
using Runner.Game.Progress;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// The plain road the level opens with. While the first-run tutorial is on it is long, with room
/// for every lesson; a player who has finished the tutorial gets half a module of it and meets
/// the first generated module within about four seconds. The level decides when it is built, from
/// the progress store's first-play flag, the same flag the tutorial's gate reads at the level's start.
/// </summary>
public readonly record struct OpeningStretch(int Segments, float FirstZ)
{
    /// <summary>Plain road ahead of a runner past the tutorial: about four seconds at the base speed.</summary>
    public const float ShortLead = RoadModuleKit.Length / 2f;

    /// <summary>Where the generator places its first module.</summary>
    public float End => FirstZ + (Segments * RoadModuleKit.Length);

    /// <summary>The short opening once the tutorial is done, else the tutorial's (also when this world has no progress store, as a bare scene has not).</summary>
    public static OpeningStretch For(World world, mDatos? progress, int tutorialSegments) =>
        progress is { IsDestroyed: false, primeraVez: false } && progress.World == world ? Short : Long(tutorialSegments);

    /// <summary>Half a module of plain road ahead of the runner's start.</summary>
    public static OpeningStretch Short => new(1, ShortLead - RoadModuleKit.Length);

    /// <summary>Plain modules from the runner's start on, as many as the tutorial needs.</summary>
    public static OpeningStretch Long(int segments) => new(segments, 0f);
}
