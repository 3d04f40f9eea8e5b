using System.Globalization;
using Runner.Engine;
using Runner.Game.Progress;

namespace Runner.Game.Ads;

/// <summary>
/// The rewards both advert managers grant, each acting on the object of the current scene that carries
/// it. A reward whose object is not in this scene (the player left it while the advert was on) does nothing.
/// </summary>
internal static class AdRewards
{
    public const int FreeCoins = 350;

    /// <summary>Doubles the run's coins, shows them on the final menu and banks them with a save.</summary>
    public static void DoubleRunCoins(World world)
    {
        if (mDatos.misDados is not { IsDestroyed: false } store)
        {
            return;
        }

        store.scoreActual *= 2;
        SetNumber(world.FindWithTag(Tags.Botones)?.GetComponent<aDSBotones>()?.scoreT, store.scoreActual);
        store.Save();
        store.scoreActual = 0;
    }

    public static void SetNumber(Label? label, int value)
    {
        if (label is { IsDestroyed: false })
        {
            label.Text = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
