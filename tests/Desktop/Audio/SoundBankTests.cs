using Runner.Desktop.Audio;
using Runner.Game;

namespace Runner.Tests.Desktop.Audio;

/// <summary>The waves made once a process: the window's device asks without waiting, and gets what every other listener gets.</summary>
public sealed class SoundBankTests
{
    [Fact]
    public void Music_asked_without_waiting_comes_once_made_on_its_own_thread_and_is_the_wave_a_wait_gets()
    {
        SoundBank.MakeAhead(SceneNames.MenuAll);
        var bank = SoundBank.Shared;
        Assert.Same(bank, SoundBank.Made);
        Assert.True(bank.TryMusicFor(SceneNames.Pruebas, out var quiet));
        Assert.Null(quiet);

        // Asked again each "frame" until made; the cap only keeps a broken bank from hanging the test.
        short[]? wave = null;
        for (int frame = 0; frame < 6000 && !bank.TryMusicFor(SceneNames.NivelUno, out wave); frame++)
        {
            Thread.Sleep(5);
        }

        Assert.NotNull(wave);
        Assert.Same(bank.MusicFor(SceneNames.NivelUno), wave);
        Assert.True(bank.TryMusicFor(SceneNames.NivelUno, out var again));
        Assert.Same(wave, again);
    }
}
