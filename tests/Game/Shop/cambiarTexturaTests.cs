/*
 * Checks buying, previewing and equipping skins in the menu's shop, and when the shop picks up the
 * saved progress. Three copies of the state are compared: the store in memory, the save file read
 * back from disk, and the shop's own fields, which on a first menu are filled only after
 * LateLoadSeconds. Most tests launch with that wait already over; those that pass settle: false
 * act inside it. A preview button such as SkinB only selects a skin, and Comprar then buys or
 * equips it.
 */
using Runner.Engine;
using Runner.Game;
using Runner.Game.Progress;
using Runner.Game.Scenes.Kit;
using Runner.Game.Shop;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Shop;

public sealed class cambiarTexturaTests
{
    /// <summary>
    /// The two rows sit on either side of the price of 10000: an exact balance buys and leaves 0,
    /// one coin less is refused.
    /// </summary>
    [Theory]
    [InlineData(10000, true)]
    [InlineData(9999, false)]
    public void Skin_B_is_bought_with_exactly_its_price_and_refused_one_coin_short(int coins, bool bought)
    {
        using var game = new MenuWorld(new Perit { score = coins }).Launch();
        // The bytes and the log position are taken before the presses, so that a refusal can be
        // shown to leave the file as it was and to log just its one line.
        var fileBefore = File.ReadAllBytes(game.SavePath);
        var from = game.World.Log.Lines.Count;

        game.Press("SkinB", "Comprar");

        var saved = game.Saved();
        if (bought)
        {
            // Memory and disk are checked separately, because a purchase has to be saved at once.
            // The last value is the skin worn: 0 is A and 1 is B.
            Assert.Equal((0, true, 1), (game.Store.score, game.Store.seComproB, game.Store.skinEnUso));
            Assert.Equal((0, true, 1), (saved.score, saved.seComproB, saved.skinEnUso));
            Assert.Equal("0", game.Store.scoreT!.Text);
            Assert.Equal("skin B", game.PlayerTexture);
            Assert.Equal(cambiarTextura.Green, game.Shop.b!.Color);
            Assert.Equal(cambiarTextura.Red, game.Shop.defecto!.Color);
            Assert.Equal("1 se compro skinB", game.LogSince(from)[^1]);
        }
        else
        {
            Assert.Equal((9999, false, 0), (game.Store.score, game.Store.seComproB, game.Store.skinEnUso));
            Assert.Equal(fileBefore, File.ReadAllBytes(game.SavePath));
            Assert.Equal("skin A", game.PlayerTexture);
            Assert.Equal(["no se puede comprar skin 1"], game.LogSince(from));
        }
    }

    [Fact]
    public void A_second_press_equips_what_the_first_bought_and_charges_nothing_more()
    {
        using var game = new MenuWorld(new Perit { score = 25000 }).Launch();
        var from = game.World.Log.Lines.Count;

        // The first Comprar takes 25000 - 10000 = 15000 and the second finds B owned, so the
        // balance must still be 15000.
        game.Press("SkinB", "Comprar", "Comprar");

        Assert.Equal(15000, game.Store.score);
        Assert.Equal(15000, game.Saved().score);
        Assert.Contains("1 se compro skinB", game.LogSince(from));
        Assert.Equal("se cambio skinB", game.LogSince(from)[^1]);
        // The shop's label keeps the price until the next preview; the kit's message tells of the purchase.
        Assert.Equal("10000", game.Shop.precioText!.Text);
    }

    /// <summary>
    /// An owned skin previews with a price of 0 and a label in place of the number. The label is
    /// not the same for each skin: E has "Equipar" where B, C and D have "Select".
    /// </summary>
    [Theory]
    [InlineData("SkinB", true, "Select", 0)]
    [InlineData("SkinC", true, "Select", 0)]
    [InlineData("SkinD", true, "Select", 0)]
    [InlineData("SkinE", true, "Equipar", 0)]
    [InlineData("SkinD", false, "15000", 15000)]
    [InlineData("SkinE", false, "16000", 16000)]
    public void A_preview_shows_the_price_or_the_owned_label_and_dresses_the_preview_model_only(string button, bool owned, string label, int price)
    {
        using var game = new MenuWorld(new Perit { seComproB = owned, seComproC = owned, seComproD = owned, seComproE = owned }).Launch();
        var fileBefore = File.ReadAllBytes(game.SavePath);

        game.Press(button);

        // The button's last letter names the texture, so "SkinD" gives "skin D".
        var skin = "skin " + button[^1];
        Assert.Equal((label, price), (game.Shop.precioText!.Text, game.Shop.cantidad));
        GameObject[] parts = [game.Shop.cero!, game.Shop.uno!, game.Shop.dos!, game.Shop.tres!, game.Shop.cuatro!, game.Shop.cinco!, game.Shop.seis!];
        Assert.All(parts, p => Assert.Equal(skin, p.GetComponent<MeshRenderer>()!.SharedMaterial!.MainTextureName));
        // The check above would also pass if several fields pointed to one object, so the seven
        // parts must be distinct.
        Assert.Equal(7, parts.Distinct().Count());
        Assert.Equal("skin A", game.PlayerTexture);
        Assert.Equal(1, game.Shop.auudio!.PlayCount);
        Assert.Equal(fileBefore, File.ReadAllBytes(game.SavePath));
    }

    [Fact]
    public void Previewing_B_then_A_keeps_B_price_and_equips_A_for_free()
    {
        using var game = new MenuWorld(new Perit { score = 12000, seComproC = true, skinEnUso = 2 }).Launch();
        Assert.Equal(cambiarTextura.Green, game.Shop.c!.Color);

        game.Press("SkinB", "SkinA");
        // Previewing A changes the label but leaves cantidad at B's 10000. The press that follows
        // must go by the skin and not by that amount: the balance stays at 12000 and B stays
        // unbought.
        Assert.Equal((10000, "Select"), (game.Shop.cantidad, game.Shop.precioText!.Text));
        game.Press("Comprar");

        Assert.Equal((12000, 0, false), (game.Store.score, game.Store.skinEnUso, game.Store.seComproB));
        Assert.Equal(0, game.Saved().skinEnUso);
        Assert.Equal("skin A", game.PlayerTexture);
        Assert.Equal((cambiarTextura.Green, cambiarTextura.Red), (game.Shop.defecto!.Color, game.Shop.c.Color));
    }

    [Fact]
    public void The_first_menu_reads_the_store_after_four_real_seconds_even_with_time_stopped()
    {
        using var game = new MenuWorld(new Perit { skinEnUso = 3, seComproD = true }).Launch(settle: false);
        // With the time scale at 0, scaled time stands still, so the late load can only come due
        // by real time.
        game.World.Time.TimeScale = 0f;
        Assert.True(game.Shop.primeraVez);

        // A tenth of a second before the load is due the shop still has its defaults, though the
        // save holds skin 3. The remaining tenth below completes the wait and brings the saved
        // values in.
        game.Test.Seconds(cambiarTextura.LateLoadSeconds - 0.1f);
        Assert.Equal((0, false), (game.Shop.skinEnUso, game.Shop.seComproD));
        Assert.Equal(cambiarTextura.Red, game.Shop.d!.Color);
        Assert.Equal("skin A", game.PlayerTexture);

        game.Test.Seconds(0.1f);
        Assert.Equal((3, true), (game.Shop.skinEnUso, game.Shop.seComproD));
        Assert.Equal((cambiarTextura.Green, cambiarTextura.Red), (game.Shop.d.Color, game.Shop.defecto!.Color));
        Assert.Equal("skin D", game.PlayerTexture);
    }

    [Fact]
    public void A_skin_bought_before_a_restart_is_worn_again_and_by_the_runner_in_the_level()
    {
        using var game = new MenuWorld(new Perit { score = 20000 }).Launch();
        game.Press("SkinD", "Comprar");
        Assert.Equal((5000, true, 3), (game.Saved().score, game.Saved().seComproD, game.Saved().skinEnUso));

        // Launching again closes the first world and starts another on the same data folder, so
        // the skin can only come back from the save file.
        game.Launch();
        Assert.Equal(cambiarTextura.Green, game.Shop.d!.Color);
        Assert.Equal("skin D", game.PlayerTexture);

        game.Press("Inicio");
        var player = game.World.FindWithTag(Tags.Player)!;
        // Children without a mesh renderer yield null and are dropped by OfType, which leaves the
        // seven body parts to check.
        var parts = player.Transform.Children.Select(c => c.GameObject.GetComponent<MeshRenderer>()).OfType<MeshRenderer>().ToArray();
        Assert.Equal(7, parts.Length);
        Assert.All(parts, p => Assert.Equal("skin D", p.SharedMaterial!.MainTextureName));
    }

    [Fact]
    public void A_skin_the_store_owns_is_not_sold_again_while_the_shop_waits_for_its_late_load()
    {
        // The shop has not read the store yet, so its own fields do not say that B is owned. The
        // press must still equip it without charging, leaving all 30000 coins.
        using var game = new MenuWorld(new Perit { score = 30000, seComproB = true }).Launch(settle: false);

        game.Press("SkinB", "Comprar");

        Assert.Equal(30000, game.Store.score);
        Assert.Equal((30000, 1), (game.Saved().score, game.Saved().skinEnUso));
    }

    /// <summary>
    /// The rows cover a purchase with the exact price, a refusal for too few coins, and an owned
    /// skin equipped with coins and without. A refusal leaves skin 0 worn.
    /// </summary>
    [Theory]
    [InlineData(10000, false, false, "SkinB", "10000", 0, 1)]
    [InlineData(5000, false, false, "SkinD", "15000", 5000, 0)]
    [InlineData(30000, true, false, "SkinB", "Select", 30000, 1)]
    [InlineData(0, false, true, "SkinE", "Equipar", 0, 4)]
    public void A_skin_previewed_while_the_first_menu_waits_keeps_the_label_of_what_a_press_then_does(
        int coins, bool ownsB, bool ownsE, string button, string label, int coinsAfter, int worn)
    {
        using var game = new MenuWorld(new Perit { score = coins, seComproB = ownsB, seComproE = ownsE }).Launch(settle: false);
        // The letter's distance from 'A' is the skin's number: "SkinB" gives 1 and "SkinE" gives
        // 4.
        var skin = button[^1] - 'A';
        var padlock = game.World.Find(button)!.GetComponent<SkinLock>()!.padlock!;

        game.Press(button);
        Assert.Equal(label, game.Shop.precioText!.Text);
        // The padlock goes with a price: it is shown for "10000" on SkinB and hidden for "Select".
        Assert.Equal(label != SkinCatalog.OwnedLabel(skin), padlock.ActiveSelf);

        // The late load reads the store, and the label still names what the press will do.
        game.Test.Seconds(cambiarTextura.LateLoadSeconds);
        Assert.Equal(label, game.Shop.precioText.Text);

        game.Press("Comprar");
        Assert.Equal((coinsAfter, worn), (game.Store.score, game.Store.skinEnUso));
        Assert.Equal((coinsAfter, worn), (game.Saved().score, game.Saved().skinEnUso));
        // Buying does not rewrite the caption, so even the row that has just bought B still reads
        // "10000".
        Assert.Equal(label, game.Shop.precioText.Text);
    }

    [Fact]
    public void Returning_to_the_menu_loads_the_shop_at_once_from_the_kept_store()
    {
        using var game = new MenuWorld(new Perit { score = 10000 }).Launch();
        // Inicio leaves for the level within the same world, so the store stays in memory when the
        // menu is loaded again.
        game.Press("SkinB", "Comprar", "Inicio");
        game.World.Scenes.Load(GameBoot.DefaultScene);
        // Two frames are far short of LateLoadSeconds, so the values below can only be there if
        // this menu skipped the wait.
        game.Test.Frames(2);

        Assert.False(game.Shop.primeraVez);
        Assert.Equal((1, true), (game.Shop.skinEnUso, game.Shop.seComproB));
        Assert.Equal(cambiarTextura.Green, game.Shop.b!.Color);
        Assert.Equal("Select", game.Shop.precioText!.Text);
    }
}
