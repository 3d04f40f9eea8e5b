/*
 * Presses M through the test input and follows the mute from the audio output to the saved
 * settings, then into a later world on the same folder. Heard takes the place of the sound output
 * and lists the clips that reach it, which tells a silenced play from an audible one.
 */
using Runner.Engine;
using Runner.Game.Settings;
using Runner.Platform;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Settings;

/// <summary>M as a headless script or a replay presses it: the run's own mute, kept for the next start.</summary>
public sealed class MuteSwitchTests
{
    [Fact]
    public void M_mutes_the_run_a_second_M_brings_the_sound_back_and_the_choice_is_saved()
    {
        using var t = new TestWorld();
        var settings = SettingsStore.Of(t.World);
        var heard = new List<string>();
        t.World.Audio.Output = new Heard(heard);
        var source = t.World.CreateObject("altavoz").AddComponent<AudioSource>();
        source.Clip = new AudioClip("coin");

        t.Frames(1);
        source.Play();
        t.Input.Press(Key.M);
        t.Frames(1);
        source.Play();
        Assert.True(t.World.Audio.Muted);
        Assert.True(settings.Current.Muted);

        t.Input.Press(Key.M);
        t.Frames(1);
        source.Play();

        Assert.Equal(["coin", "coin"], heard);
        // PlayCount also counts the play made while muted, so 3 plays against 2 heard shows that
        // muting silences the output and not the source.
        Assert.Equal(3, source.PlayCount);
        Assert.False(SettingsStore.Of(t.World).Current.Muted);
    }

    [Fact]
    public void A_run_started_after_a_muted_one_starts_muted()
    {
        using var folder = new TempDataFolder();
        // The first world is closed before the second opens, so the mute has to come from the
        // folder.
        using (var first = new TestWorld(dataFolder: folder.Path))
        {
            SettingsStore.Of(first.World).SetMuted(true);
        }

        using var next = new TestWorld(dataFolder: folder.Path);
        SettingsStore.Of(next.World);
        next.Frames(1);
        Assert.True(next.World.Audio.Muted);
    }

    private sealed class Heard(List<string> heard) : IAudioOutput
    {
        public void Play(string clip, float volume) => heard.Add(clip);
    }
}
