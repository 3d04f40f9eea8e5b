using System.Globalization;
using Runner.Engine;
using Runner.Game.Powerup;
using Runner.Game.Progress;
using Runner.Game.Runflow;

namespace Runner.Game.Ads;

/// <summary>
/// The rewards the advert managers grant. Each acts on the object of the current scene that carries it;
/// when that object is not in this scene (the scene changed while the advert was on) it has nothing to act
/// on and does nothing, and the coins of a reward are banked all the same.
/// </summary>
internal static class AdRewards
{
    public const int FreeCoins = 350;


    /// <summary>One more gem, shown and saved; false when there is no store to keep it or the save failed.</summary>
    public static bool GrantGem(World world)
    {
        if (world.Registry.Live<mDatos>() is not { } store)
        {
            return false;
        }

        store.diamantes = SaturatingCount.Add(store.diamantes, 1);
        SetNumber(store.diamantT, store.diamantes);
        return store.Save();
    }

    public static void GrantCoins(World world)
    {
        if (world.Registry.Live<mDatos>() is not { } store)
        {
            return;
        }

        store.score = SaturatingCount.Add(store.score, FreeCoins);
        SetNumber(store.scoreT, store.score);
        store.Save();
    }

    public static void Revive(World world) => world.FindWithTag(Tags.Player)?.GetComponent<Spawnear>()?.RegenerarJugador();

    public static void Refill(World world) => world.FindWithTag(Tags.Truco)?.GetComponent<trucos>()?.RellenarTanque();

    /// <summary>Doubles the run's coins, shows them on the final menu and banks them with a save.</summary>
    public static void DoubleRunCoins(World world)
    {
        if (world.Registry.Live<mDatos>() is not { } store)
        {
            return;
        }

        store.scoreActual = SaturatingCount.Add(store.scoreActual, store.scoreActual);
        SetNumber(world.FindWithTag(Tags.Botones)?.GetComponent<aDSBotones>()?.scoreT, store.scoreActual);
        store.Save();
        store.scoreActual = 0;
    }

    private static void SetNumber(Label? label, int value)
    {
        if (label is { IsDestroyed: false })
        {
            label.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
