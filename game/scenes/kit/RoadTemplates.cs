using Runner.Engine;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// The road modules' templates, made once for each world (kept in its registry) across its level loads: the
/// world keeps the copies of a module it took out to build again, known by the template they came from, so a
/// restarted level reuses them rather than building its road anew.
/// </summary>
public sealed class RoadTemplates
{
    private RoadTemplates(Template[] all) => All = all;

    public Template[] All { get; }

    public static Template[] For(World world) => world.Registry.GetOrAdd(static () => new RoadTemplates(RoadModules.Create(new RoadPalette()))).All;
}
