/*
 * Checks AdsControlCopy, whose operations show adverts and whose own handlers pay out the rewards.
 * The first test runs each rewarded operation with a chosen advert outcome and compares the store,
 * the meter, the revive state and the remaining request flags as one line of text. The second
 * covers the operations without a handler. Operations are named in the test data and called by
 * reflection, through AdsRig.Press, which waits until the advert has closed and its result has
 * been handed out.
 */
using Runner.Engine;
using Runner.Game.Ads;
using Runner.Platform;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Ads;

public sealed class AdsControlCopyTests
{
    // The gem and coin requests are set by the scene or a caller before the show.
    [Theory]
    [InlineData(nameof(AdsControlCopy.MostrarVideoRecompensado), "gemas fichas", ShowResult.Finished, "se termino de ver el video", "gems 1, score 7, run 7, meter 0, revived False, fichas")]
    [InlineData(nameof(AdsControlCopy.MostrarVideoRecompensado), "", ShowResult.Finished, "se termino de ver el video", "gems 0, score 0, run 7, meter 0, revived False, ")]
    [InlineData(nameof(AdsControlCopy.MostrarVideoRecompensado), "fichas", ShowResult.Finished, "se termino de ver el video", "gems 0, score 357, run 7, meter 0, revived False, ")]
    [InlineData(nameof(AdsControlCopy.MostrarVideoRecompensado), "gemas fichas reanudar", ShowResult.Skipped, "se salto el anuncio", "gems 0, score 0, run 7, meter 0, revived False, ")]
    [InlineData(nameof(AdsControlCopy.MostrarVideoRecompensado), "gemas", ShowResult.Failed, "hubo un fallo al ver anuncio", "gems 0, score 0, run 7, meter 0, revived False, ")]
    [InlineData(nameof(AdsControlCopy.VideoAumento), "", ShowResult.Finished, null, "gems 0, score 14, run 0, meter 0, revived False, ")]
    [InlineData(nameof(AdsControlCopy.VideoAumento), "", ShowResult.Skipped, "se salto video", "gems 0, score 0, run 7, meter 0, revived False, ")]
    [InlineData(nameof(AdsControlCopy.LLenarTanque), "", ShowResult.Finished, null, "gems 0, score 0, run 7, meter 15, revived False, ")]
    [InlineData(nameof(AdsControlCopy.LLenarTanque), "", ShowResult.Failed, "Fallo de conexion", "gems 0, score 0, run 7, meter 0, revived False, ")]
    [InlineData(nameof(AdsControlCopy.MostrarVideoReanudar), "", ShowResult.Finished, null, "gems 0, score 0, run 7, meter 0, revived True, ")]
    [InlineData(nameof(AdsControlCopy.MostrarVideoReanudar), "", ShowResult.Skipped, "se salto el video", "gems 0, score 0, run 7, meter 0, revived False, ")]
    public void Each_rewarded_show_hands_its_own_handler_which_grants_only_a_finished_advert(
        string operation, string requests, ShowResult result, string? line, string expected)
    {
        // The outcome is fixed when the rig is built, since the local service takes its mode at
        // installation; Finished falls to the default arm.
        using var game = new AdsRig(result switch { ShowResult.Skipped => LocalAdMode.Skip, ShowResult.Failed => LocalAdMode.Fail, _ => LocalAdMode.Finish });
        var copy = game.World.CreateObject("AdsControlCopy").AddComponent<AdsControlCopy>();
        game.Test.Frames(1);
        // Requests are set after the first frame and by substring, so "gemas fichas" raises two
        // flags and an empty string none.
        copy.gemas = requests.Contains("gemas", StringComparison.Ordinal);
        copy.fichas = requests.Contains("fichas", StringComparison.Ordinal);
        copy.reanudar = requests.Contains("reanudar", StringComparison.Ordinal);
        // A run score of 7 makes the sums readable: a coin request banks 350 + 7 = 357, and
        // VideoAumento banks 7 * 2 = 14 and empties the run score.
        game.Store.scoreActual = 7;
        var listener = new Engine.Ads.ListenerLog();
        game.Service.AddListener(listener);

        game.Press(() => typeof(AdsControlCopy).GetMethod(operation)!.Invoke(copy, null));

        // Lists the flags still raised. With "gemas fichas" a finished advert pays only the gem
        // and leaves fichas pending, while a skipped or failed one clears all the requests.
        var flags = string.Join(" ", new[] { ("gemas", copy.gemas), ("fichas", copy.fichas), ("reanudar", copy.reanudar) }.Where(f => f.Item2).Select(f => f.Item1));
        Assert.Equal(expected, $"gems {game.Store.diamantes}, score {game.Store.score}, run {game.Store.scoreActual}, meter {game.Meter.contador}, revived {game.Revive.Cambio}, {flags}");
        Assert.Single(game.Service.Records);
        if (line is not null)
        {
            Assert.Contains(line, game.World.Log.Lines);
        }

        if (operation == nameof(AdsControlCopy.VideoAumento) && result == ShowResult.Finished)
        {
            // The doubled score must reach the final score label as well as the store.
            Assert.Equal("14", game.Buttons.scoreT!.Text);
        }

        // The manager of the listener interface heard the same advert and had nothing pending for it.
        Assert.Contains(listener.Seen, s => s.StartsWith("finished", StringComparison.Ordinal));
        // Guards against paying twice: this line would mean the listener-based manager had also
        // granted a gem for the advert.
        Assert.DoesNotContain("Se agregaro 1 gema", game.World.Log.Lines);
    }

    [Theory]
    [InlineData(nameof(AdsControlCopy.MostrarVideo), AdPlacements.Video)]
    [InlineData(nameof(AdsControlCopy.MostarImagen), AdPlacements.Imagen)]
    public void The_plain_shows_go_out_without_a_handler_and_nothing_shows_while_the_placement_is_not_ready(string operation, string placement)
    {
        using var game = new AdsRig(LocalAdMode.Finish);
        var copy = game.World.CreateObject("AdsControlCopy").AddComponent<AdsControlCopy>();
        game.Test.Frames(1);
        var show = typeof(AdsControlCopy).GetMethod(operation)!;

        game.Service.SetReady(placement, false);
        game.Press(() => show.Invoke(copy, null));
        // The same operation is tried first while not ready and then while ready, so the empty
        // list here is due to readiness alone.
        Assert.Empty(game.Service.Records);

        game.Service.SetReady(placement, true);
        game.Press(() => show.Invoke(copy, null));
        Assert.Equal(placement, Assert.Single(game.Service.Records).PlacementId);
        // The advert did finish, so a missing result line shows that no rewarded handler was
        // attached to it.
        Assert.DoesNotContain(game.World.Log.Lines, l => l.StartsWith("se salto", StringComparison.Ordinal) || l == "se termino de ver el video");
    }
}
