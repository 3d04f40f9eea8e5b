/*
 * Wires one RunSummary to the run's final menu, meter, crash and revive objects, and gives it two
 * labels made on the card, which start empty and get no text here.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Game.Settings;

namespace Runner.Game.Scenes.Kit;

/// <summary>The best run's small labels on the final menu's card, at the right of the distance's and the coins' captions.</summary>
internal static class BestRunKit
{
    public static void Build(World world, Transform card, RunScreens s, float distanceY, float coinsY)
    {
        var summary = world.CreateObject("resumen").AddComponent<RunSummary>();
        summary.finalMenu = s.FinalMenu;
        summary.meter = s.Meter;
        summary.crash = s.Crash;
        summary.revive = s.Revive;
        summary.bestDistance = Best(world, card, "mejorDistancia", distanceY);
        summary.bestCoins = Best(world, card, "mejorMonedas", coinsY);
    }

    private static Label Best(World world, Transform card, string name, float y)
    {
        var label = RunUi.Text(world, card, name, "", 22f, new Vector2(-24f, y - 2f), new Vector2(220f, 30f), top: true, colour: RunUi.CoinColour);
        label.Align = TextAlign.Right;
        // Anchor and pivot must both be the top right corner: the -24 offset then insets the
        // label's right edge from the card's, and its 220 width extends leftwards. With y = -100,
        // its top sits 102 below the card's top.
        label.GameObject.GetComponent<RectTransform>()!.Anchor = new Vector2(1f, 1f);
        label.GameObject.GetComponent<RectTransform>()!.Pivot = new Vector2(1f, 1f);
        return label;
    }
}
