using System.Globalization;
using Runner.Engine;
using Runner.Game.Replay;
using Runner.Game.Shop;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// What the shop says on screen: a refused purchase shows for a moment how many coins are missing, and a
/// purchase says which skin was bought, so every press is answered; the replay button's "nothing yet" shows here too. The action button's own label is the
/// shop's and stays as the shop leaves it (the price until the next preview).
/// </summary>
public sealed class ShopMessage : Behaviour
{
    public const float ShowSeconds = 2.5f;

    public cambiarTextura? shop;
    public LastRunReplay? lastRun;
    public GameObject? panel;
    public Label? text;

    private float left;

    /// <summary>The message for a purchase the coins do not reach.</summary>
    public static string Missing(int coins) =>
        coins == 1 ? "Te falta 1 moneda" : "Te faltan " + coins.ToString(CultureInfo.InvariantCulture) + " monedas";

    /// <summary>The message for a purchase: the skin is owned and on the runner now.</summary>
    public static string Bought(int skin) => "¡Skin " + SkinCatalog.Letter(skin) + " comprada y puesta!";

    protected override void Start()
    {
        panel?.SetActive(false);
        lastRun?.NothingToWatch += () => Say(LastRunReplay.NothingYet);
        if (shop is null)
        {
            return;
        }

        shop.Refused += (_, missing) => Say(Missing(missing));
        shop.Sold += k => Say(Bought(k));
    }

    protected override void Update()
    {
        // Real time: the menu may stand at any time scale a run left it at.
        if (left > 0f && (left -= Time.UnscaledDeltaTime) <= 0f)
        {
            panel?.SetActive(false);
        }
    }

    private void Say(string message)
    {
        text?.Text = message;
        panel?.SetActive(true);
        left = ShowSeconds;
    }
}
