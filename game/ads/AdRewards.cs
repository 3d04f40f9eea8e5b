using System.Globalization;
using Runner.Engine;
using Runner.Game.Events;
using Runner.Game.Progress;

namespace Runner.Game.Ads;

/// <summary>
/// The rewards the advert managers grant. The progress rewards are granted here, on the world's store;
/// then every reward is told to the world as <see cref="AdRewardGranted"/>, and the revive and the refill
/// are done by their own subsystems in the scene on show. When the store or the listener is not there (the
/// scene changed while the advert was on) that part has nothing to act on and does nothing.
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
        var saved = store.Save();
        Told(world, AdReward.Gem);
        return saved;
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
        Told(world, AdReward.Coins);
    }

    public static void Revive(World world) => Told(world, AdReward.Revive);

    public static void Refill(World world) => Told(world, AdReward.Refill);

    /// <summary>Doubles the run's coins, shows them on the final menu and banks them, which ends the run.</summary>
    public static void DoubleRunCoins(World world)
    {
        if (world.Registry.Live<mDatos>() is not { } store)
        {
            return;
        }

        store.scoreActual = SaturatingCount.Add(store.scoreActual, store.scoreActual);
        SetNumber(world.FindWithTag(Tags.Botones)?.GetComponent<aDSBotones>()?.scoreT, store.scoreActual);
        world.Events.Raise(new BankRunCoins(EndsRun: true));
        Told(world, AdReward.DoubleRunCoins);
    }

    private static void Told(World world, AdReward reward) => world.Events.Raise(new AdRewardGranted(reward));

    private static void SetNumber(Label? label, int value)
    {
        if (label is { IsDestroyed: false })
        {
            label.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
