using System.Numerics;
using Runner.Engine;
using Runner.Game.Shop;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// The shop on the menu's first screen: a row of five skin buttons, each showing its skin, with a marker
/// below that turns green for the skin being worn, and the buy/equip button under them.
/// </summary>
internal static class ShopCounter
{
    private const float SkinButtonSize = 88f;
    private const float SkinSpacing = 104f;
    private const float RowY = 292f;

    public static cambiarTextura Build(World world, GameObject[] previewParts)
    {
        var skins = SkinAssets.Of(world);
        var counter = world.CreateObject("cambiarTextura");
        var shop = counter.AddComponent<cambiarTextura>();
        shop.auudio = counter.AddComponent<AudioSource>();
        shop.auudio.Clip = new AudioClip("click");
        (shop.skinA, shop.skinB, shop.skinC, shop.skinD, shop.skinE) =
            (skins.Skin(0), skins.Skin(1), skins.Skin(2), skins.Skin(3), skins.Skin(4));
        (shop.cero, shop.uno, shop.dos, shop.tres, shop.cuatro, shop.cinco, shop.seis) =
            (previewParts[0], previewParts[1], previewParts[2], previewParts[3], previewParts[4], previewParts[5], previewParts[6]);
        shop.matDelPrefab = skins.PlayerMaterial;

        // The heading stands on a dark tab of its own: behind it is the 3D stage, whatever colour it shows.
        var tab = MenuKit.Panel(world, "tienda", null, new Vector2(0.5f, 0f), new Vector2(0f, RowY + SkinButtonSize + 8f), new Vector2(160f, 36f), MenuKit.PanelColour);
        MenuKit.Text(world, "texto", tab.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(160f, 36f), "TIENDA", 22f);
        Action[] previews = [shop.SkinA, shop.SkinB, shop.SkinC, shop.SkinD, shop.SkinE];
        var markers = new Image[SkinCatalog.Count];
        for (var k = 0; k < SkinCatalog.Count; k++)
        {
            var x = (k - 2) * SkinSpacing;
            var button = MenuKit.Button(world, "Skin" + SkinCatalog.Letter(k), null, new Vector2(0.5f, 0f), new Vector2(x, RowY), new Vector2(SkinButtonSize), Vector4.One, "", 0f, previews[k]);
            button.GetComponent<Image>()!.Texture = skins.Skin(k);
            var badge = MenuKit.Panel(world, "letra", button.Transform, new Vector2(0f, 1f), new Vector2(4f, -4f), new Vector2(26f, 26f), MenuKit.PanelColour);
            MenuKit.Text(world, "texto", badge.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(26f, 26f), SkinCatalog.Letter(k), 18f);
            if (k > 0)
            {
                var padlock = MenuKit.Panel(world, "candado", button.Transform, new Vector2(1f, 1f), new Vector2(-4f, -4f), new Vector2(30f, 30f), MenuKit.PanelColour);
                var mark = UiElement.Create(world, "icono", padlock.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(22f, 22f)).AddComponent<Image>();
                mark.Icon = UiIcon.Lock;
                mark.Color = MenuKit.Coin;
                var locked = button.AddComponent<SkinLock>();
                (locked.shop, locked.skin, locked.padlock) = (shop, k, padlock);
            }

            // The shop colours these at its load; until then a new player sees skin A worn.
            var marker = MenuKit.Panel(world, "marca " + SkinCatalog.Letter(k), null, new Vector2(0.5f, 0f), new Vector2(x, RowY - 16f), new Vector2(64f, 10f), k == 0 ? cambiarTextura.Green : cambiarTextura.Red);
            markers[k] = marker.GetComponent<Image>()!;
        }

        (shop.defecto, shop.b, shop.c, shop.d, shop.e) = (markers[0], markers[1], markers[2], markers[3], markers[4]);
        var comprar = MenuKit.Button(world, nameof(cambiarTextura.Comprar), null, new Vector2(0.5f, 0f), new Vector2(0f, 178f), new Vector2(280f, 74f), MenuKit.BuyColour, "Select", 34f, shop.Comprar);
        shop.precioText = UiStyle.CaptionOf(comprar);
        PriceMark(world, comprar, shop.precioText!);

        // Over the stage, just above the shop's title, where the eye is after a press.
        var message = counter.AddComponent<ShopMessage>();
        message.shop = shop;
        message.panel = MenuKit.Panel(world, "mensajeTienda", null, new Vector2(0.5f, 0f), new Vector2(0f, RowY + SkinButtonSize + 52f), new Vector2(400f, 52f), MenuKit.PanelColour);
        message.text = MenuKit.Text(world, "texto", message.panel.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(400f, 52f), "", 26f);
        message.text.Color = MenuKit.Coin;
        return shop;
    }

    /// <summary>The coin beside the price, on a dark disc of its own: a coin's own gold would melt into the buy button's.</summary>
    private static void PriceMark(World world, GameObject button, Label caption)
    {
        var disc = MenuKit.Panel(world, "moneda", button.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(44f, 44f), MenuKit.PanelColour);
        disc.GetComponent<Image>()!.Corner = 22f;
        var mark = UiElement.Create(world, "icono", disc.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(34f, 34f)).AddComponent<Image>();
        mark.Icon = UiIcon.Coin;
        mark.Color = MenuKit.Coin;
        var price = button.AddComponent<PriceCoin>();
        (price.caption, price.coin) = (caption, disc);
    }
}
