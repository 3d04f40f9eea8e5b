/*
 * Checks the coin beside a price on the shop's buy button, and that the caption sits in the middle
 * again when the coin is gone. Both tests start from a save that owns skin C, so SkinB previews
 * with a price and SkinC with a label.
 */
using Runner.Engine;
using Runner.Game.Progress;
using Runner.Tests.Game.Shop;

namespace Runner.Tests.Game.Scenes.Kit;

public sealed class PriceCoinTests
{
    [Theory]
    [InlineData("SkinB", true)]
    [InlineData("SkinE", true)]
    [InlineData("SkinC", false)]
    [InlineData("SkinA", false)]
    public void The_buy_button_shows_a_coin_beside_a_price_and_none_beside_select_or_equip(string skin, bool price)
    {
        using var menu = new MenuWorld(new Perit { seComproC = true }).Launch();

        menu.Press(skin);
        menu.Test.Frames(1);

        var button = menu.World.Find("Comprar")!;
        var coin = button.Transform.Find("moneda")!.GameObject;
        var caption = menu.Shop.precioText!;
        // The first character tells the two kinds of caption apart: "10000" starts with a digit,
        // "Select" does not.
        Assert.Equal(price, char.IsAsciiDigit(caption.Text[0]));
        Assert.Equal(price, coin.ActiveInHierarchy);
        if (price)
        {
            // Side by side on the button's face: the coin ends left of where the price's text begins.
            var (coinMin, coinSize) = coin.GetComponent<RectTransform>()!.CanvasRect;
            var (textMin, textSize) = caption.GetComponent<RectTransform>()!.CanvasRect;
            // The text's left edge is estimated from the middle of its rectangle, at 0.6 of the
            // font size per character. Five digits at size 40 would start 5 * 40 * 0.3 = 60 to the
            // left of the middle.
            float textLeft = textMin.X + (textSize.X / 2f) - (caption.Text.Length * caption.FontSize * 0.3f);
            Assert.True(coinMin.X + coinSize.X <= textLeft, $"the coin ends at {coinMin.X + coinSize.X}, the price starts at {textLeft}");
            var (buttonMin, buttonSize) = button.GetComponent<RectTransform>()!.CanvasRect;
            Assert.InRange(coinMin.X, buttonMin.X, buttonMin.X + buttonSize.X);
        }
    }

    [Fact]
    public void Back_on_an_owned_skin_the_caption_returns_to_the_middle_of_the_button()
    {
        using var menu = new MenuWorld(new Perit { seComproC = true }).Launch();
        var caption = menu.Shop.precioText!.GetComponent<RectTransform>()!;
        var middle = caption.Offset;

        // SkinB comes first so that a price has been shown and the caption has something to return
        // from.
        menu.Press("SkinB", "SkinC");
        menu.Test.Frames(1);

        Assert.Equal(middle, caption.Offset);
        Assert.False(menu.World.Find("Comprar")!.Transform.Find("moneda")!.GameObject.ActiveSelf);
    }
}
