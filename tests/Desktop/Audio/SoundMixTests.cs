/*
 * Checks how SoundMix turns a requested volume and the mute flag into the volume played, and that
 * the gains in AudioLevels leave headroom. The volumes follow the Muted flag as it stands when
 * they are read.
 */
using Runner.Desktop.Audio;

namespace Runner.Tests.Desktop.Audio;

public sealed class SoundMixTests
{
    /// <summary>
    /// Requests are capped at 1, so 3 plays no louder than 1, while NaN counts as silence instead
    /// of reaching the output. Muting wins over any request.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, AudioLevels.EffectGain)]
    [InlineData(false, 0.5f, AudioLevels.EffectGain * 0.5f)]
    [InlineData(false, 3f, AudioLevels.EffectGain)]
    [InlineData(false, 0f, 0f)]
    [InlineData(false, float.NaN, 0f)]
    [InlineData(true, 1f, 0f)]
    public void An_effect_plays_at_its_share_of_the_mix_and_not_at_all_while_muted(bool muted, float requested, float played)
    {
        var mix = new SoundMix { Muted = muted };

        Assert.Equal(played, mix.EffectVolume(requested), 5);
    }

    [Fact]
    public void Unmuted_again_every_sound_comes_back_as_it_was()
    {
        var mix = new SoundMix { Muted = true };
        Assert.Equal(0f, mix.MusicVolume);

        mix.Muted = false;
        Assert.Equal(AudioLevels.MusicGain, mix.MusicVolume);
        Assert.Equal(AudioLevels.EffectGain, mix.EffectVolume(1f));
    }

    [Fact]
    public void Every_effect_voice_at_once_over_the_music_stays_under_full_scale_and_the_music_under_one_effect()
    {
        Assert.True(AudioLevels.WorstCaseMix <= 1f, $"the loudest mix reaches {AudioLevels.WorstCaseMix}");
        Assert.True(AudioLevels.MusicGain < AudioLevels.EffectGain);
    }
}
