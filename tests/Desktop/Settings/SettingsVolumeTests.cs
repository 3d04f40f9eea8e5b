/*
 * Plays one sound through SettingsVolume into a recording output and checks what arrives there:
 * the asked volume times the saved one, or no call at all when muted or at zero.
 */
using Runner.Desktop.Settings;
using Runner.Game.Settings;
using Runner.Platform;
using Runner.Tests.Support;

namespace Runner.Tests.Desktop.Settings;

public sealed class SettingsVolumeTests
{
    [Theory]
    [InlineData(1f, false, 0.8f)]
    [InlineData(0.5f, false, 0.4f)]
    [InlineData(0.5f, true, null)]
    [InlineData(0f, false, null)]
    public void Sounds_follow_the_saved_volume_and_mute_and_a_change_takes_at_once(float volume, bool muted, float? heard)
    {
        using var test = new TestWorld();
        var settings = SettingsStore.Of(test.World);
        var played = new List<(string Clip, float Volume)>();
        var output = new SettingsVolume(new Heard(played), settings);

        // The settings change after the output is built, so they must be read at each Play. With
        // 0.5 saved, 0.8 becomes 0.4.
        settings.SetVolume(volume);
        settings.SetMuted(muted);
        output.Play("coin", 0.8f);

        Assert.Equal(heard is { } v ? [("coin", v)] : [], played);
    }

    private sealed class Heard(List<(string, float)> played) : IAudioOutput
    {
        public void Play(string clip, float volume) => played.Add((clip, volume));
    }
}
