using System.Runtime.CompilerServices;
using Runner.Engine;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// The road modules' templates, made once for each world and kept across its level loads: the world keeps
/// the copies of a module it took out to build again, known by the template they came from, so a restarted
/// level reuses them rather than building its road anew.
/// </summary>
public static class RoadTemplates
{
    private static readonly ConditionalWeakTable<World, Template[]> Made = [];

    public static Template[] For(World world) => Made.GetValue(world, static _ => RoadModules.Create(new RoadPalette()));
}
