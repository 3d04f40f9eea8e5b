using Runner.Engine;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// The eleven road modules the generator draws from. 0 to 2 are the gentle opening, 4 to 6 bring
/// high bars, a gap and surprises, 8 to 10 are the hardest; 3 and 7 are rare ones that only the
/// mixed stretches of the run draw. Lanes: -1 left, 0 centre, 1 right.
/// Every module has a checkpoint within its first 60 units: the clean-up removes a module once the
/// runner is about 76 units into the next, so the last checkpoint passed always stands on live road.
/// </summary>
public static class RoadModules
{
    /// <summary>
    /// The gentlest road, for a player's first half minute: one obstacle a module, in one lane, of a kind
    /// the tutorial taught (a block to pass, a hurdle to jump, a bar to crouch under), 70 units from the
    /// next, so only one is ever in view; no gap, nothing across the whole road. As many as the eleven
    /// above, so whatever index the distance draws has a gentle module in its place.
    /// </summary>
    public static Template[] CreateGentle(RoadPalette palette)
    {
        Action<RoadModuleKit, Transform, int, float> block = static (k, t, lane, z) => k.Block(t, lane, z, 4f);
        Action<RoadModuleKit, Transform, int, float> hurdle = static (k, t, lane, z) => k.Hurdle(t, lane, z);
        Action<RoadModuleKit, Transform, int, float> bar = static (k, t, lane, z) => k.Bar(t, lane, z);
        Template[] six =
        [
            w => Gentle(new RoadModuleKit(w, palette), "suave 0", block, -1),
            w => Gentle(new RoadModuleKit(w, palette), "suave 1", hurdle, 0),
            w => Gentle(new RoadModuleKit(w, palette), "suave 2", bar, 1),
            w => Gentle(new RoadModuleKit(w, palette), "suave 3", block, 1),
            w => Gentle(new RoadModuleKit(w, palette), "suave 4", hurdle, -1),
            w => Gentle(new RoadModuleKit(w, palette), "suave 5", bar, 0),
        ];
        var all = new Template[11];
        for (var i = 0; i < all.Length; i++)
        {
            all[i] = six[i % six.Length];
        }

        return all;
    }

    public static Template[] Create(RoadPalette palette) =>
    [
        w => CoinsAndHurdles(new RoadModuleKit(w, palette)),
        w => Blocks(new RoadModuleKit(w, palette)),
        w => LowHurdles(new RoadModuleKit(w, palette)),
        w => SurpriseWalls(new RoadModuleKit(w, palette)),
        w => HighBars(new RoadModuleKit(w, palette)),
        w => Gap(new RoadModuleKit(w, palette)),
        w => SurpriseHurdles(new RoadModuleKit(w, palette)),
        w => Tunnel(new RoadModuleKit(w, palette)),
        w => TwoGaps(new RoadModuleKit(w, palette)),
        w => Gauntlet(new RoadModuleKit(w, palette)),
        w => SurpriseAndGap(new RoadModuleKit(w, palette)),
    ];

    private static GameObject Gentle(RoadModuleKit k, string name, Action<RoadModuleKit, Transform, int, float> obstacle, int lane)
    {
        var m = k.Module(name, k.Palette.EasyRoad);
        var t = m.Transform;
        k.Checkpoint(m, 2f, marked: false);
        for (var l = -1; l <= 1; l++)
        {
            k.CoinRow(t, l, 10f, 6);
        }

        obstacle(k, t, lane, 40f);
        k.CoinRow(t, lane, 48f, 6);
        return m;
    }

    private static GameObject CoinsAndHurdles(RoadModuleKit k)
    {
        var m = k.Module("modulo 0", k.Palette.EasyRoad);
        var t = m.Transform;
        k.Checkpoint(m, 2f, marked: false);
        k.CoinRow(t, 0, 8f, 7);
        k.Hurdle(t, -1, 20f);
        k.Hurdle(t, 1, 35f);
        k.CoinArc(t, 1, 35f);
        k.Block(t, 0, 45f, 4f);
        k.CoinRow(t, -1, 46f, 6);
        return m;
    }

    private static GameObject Blocks(RoadModuleKit k)
    {
        var m = k.Module("modulo 1", k.Palette.EasyRoad);
        var t = m.Transform;
        k.Checkpoint(m, 2f, marked: false);
        k.Block(t, -1, 10f, 6f);
        k.Block(t, 1, 25f, 6f);
        k.Block(t, 0, 42f, 6f);
        k.CoinRow(t, 0, 8f, 6);
        k.CoinRow(t, -1, 26f, 6);
        k.CoinRow(t, 1, 50f, 6);
        return m;
    }

    private static GameObject LowHurdles(RoadModuleKit k)
    {
        var m = k.Module("modulo 2", k.Palette.EasyRoad);
        var t = m.Transform;
        k.Checkpoint(m, 4f);
        k.HurdleAcross(t, 25f);
        k.CoinArc(t, 0, 25f);
        k.HurdleAcross(t, 50f);
        k.CoinArc(t, -1, 50f);
        k.CoinRow(t, 1, 57f, 5);
        return m;
    }

    private static GameObject SurpriseWalls(RoadModuleKit k)
    {
        var m = k.Module("modulo 3", k.Palette.RareRoad);
        var t = m.Transform;
        k.Checkpoint(m, 5f);
        var hidden = k.Surprise(m, 15f);
        k.Block(hidden, -1, 40f, 8f, k.Palette.HiddenBlock);
        k.Block(hidden, 1, 40f, 8f, k.Palette.HiddenBlock);
        k.CoinRow(t, 0, 25f, 14);
        k.Bar(t, 0, 62f);
        return m;
    }

    private static GameObject HighBars(RoadModuleKit k)
    {
        var m = k.Module("modulo 4", k.Palette.MiddleRoad);
        var t = m.Transform;
        k.Checkpoint(m, 2f, marked: false);
        k.BarAcross(t, 20f);
        k.CoinRow(t, 0, 23f, 4);
        k.Block(t, -1, 35f, 6f);
        k.Block(t, 1, 35f, 6f);
        k.Bar(t, 0, 50f);
        k.CoinRow(t, 0, 53f, 5);
        return m;
    }

    private static GameObject Gap(RoadModuleKit k)
    {
        var m = k.Module("modulo 5", k.Palette.MiddleRoad, 30f);
        var t = m.Transform;
        k.Hurdle(t, 1, 12f);
        k.CoinRow(t, -1, 10f, 6);
        k.CoinArc(t, 0, 33f);
        k.Checkpoint(m, 50f);
        k.Block(t, -1, 58f, 6f);
        k.CoinRow(t, 1, 55f, 5);
        return m;
    }

    private static GameObject SurpriseHurdles(RoadModuleKit k)
    {
        var m = k.Module("modulo 6", k.Palette.MiddleRoad);
        var t = m.Transform;
        k.Checkpoint(m, 2f, marked: false);
        k.Bar(t, -1, 20f);
        var hidden = k.Surprise(m, 12f);
        k.HurdleAcross(hidden, 35f);
        k.Block(hidden, 0, 55f, 5f, k.Palette.HiddenBlock);
        k.CoinArc(t, 0, 35f);
        k.CoinRow(t, 1, 50f, 6);
        return m;
    }

    private static GameObject Tunnel(RoadModuleKit k)
    {
        var m = k.Module("modulo 7", k.Palette.RareRoad);
        var t = m.Transform;
        k.BarAcross(t, 15f);
        k.BarAcross(t, 28f);
        k.BarAcross(t, 41f);
        k.CoinRow(t, 0, 17f, 4);
        k.CoinRow(t, 0, 30f, 4);
        k.Checkpoint(m, 55f);
        k.CoinRow(t, -1, 58f, 4);
        return m;
    }

    private static GameObject TwoGaps(RoadModuleKit k)
    {
        var m = k.Module("modulo 8", k.Palette.HardRoad, 20f, 48f);
        var t = m.Transform;
        k.Checkpoint(m, 2f, marked: false);
        k.CoinArc(t, 0, 23f);
        k.Block(t, -1, 31f, 8f);
        k.Hurdle(t, 1, 36f);
        k.CoinArc(t, 0, 51f);
        k.Bar(t, 1, 62f);
        return m;
    }

    private static GameObject Gauntlet(RoadModuleKit k)
    {
        var m = k.Module("modulo 9", k.Palette.HardRoad);
        var t = m.Transform;
        k.Checkpoint(m, 2f, marked: false);
        k.Hurdle(t, -1, 10f);
        k.Bar(t, 0, 10f);
        k.Block(t, 1, 8f, 6f);
        k.HurdleAcross(t, 28f);
        k.CoinArc(t, 1, 28f);
        k.BarAcross(t, 42f);
        k.Block(t, -1, 55f, 7f);
        k.Block(t, 0, 55f, 7f);
        k.CoinRow(t, 1, 52f, 6);
        return m;
    }

    private static GameObject SurpriseAndGap(RoadModuleKit k)
    {
        var m = k.Module("modulo 10", k.Palette.HardRoad, 45f);
        var t = m.Transform;
        k.Checkpoint(m, 3f);
        var hidden = k.Surprise(m, 8f);
        k.Block(hidden, -1, 28f, 6f, k.Palette.HiddenBlock);
        k.Block(hidden, 0, 28f, 6f, k.Palette.HiddenBlock);
        k.CoinRow(t, 1, 20f, 6);
        k.CoinArc(t, 0, 48f);
        k.BarAcross(t, 64f);
        return m;
    }
}
