using System.Globalization;
using Runner.Engine;
using Runner.Game.Shop;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// What the shop says on screen: a refused purchase shows for a moment how many coins are missing, and a
/// purchase turns the action button's label to the owned one at once, so every press is answered.
/// </summary>
public sealed class ShopMessage : Behaviour
{
    public const float ShowSeconds = 2.5f;

    public cambiarTextura? shop;
    public GameObject? panel;
    public Label? text;

    private float left;

    /// <summary>The message for a purchase the coins do not reach.</summary>
    public static string Missing(int coins) =>
        coins == 1 ? "Te falta 1 moneda" : "Te faltan " + coins.ToString(CultureInfo.InvariantCulture) + " monedas";

    protected override void Start()
    {
        panel?.SetActive(false);
        if (shop is null)
        {
            return;
        }

        shop.Refused += (_, missing) => Say(Missing(missing));
        shop.Sold += k => shop.precioText?.Text = SkinCatalog.OwnedLabel(k);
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
