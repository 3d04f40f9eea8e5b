/*
 * Checks the sound the game records, sample by sample. Most tests read one AudioOutRun, which
 * xUnit builds once and shares across the class, so they must leave it unchanged. Pickup frames
 * from the run's report are turned into sample offsets, and the samples there are compared with a
 * coin clip rendered alone. The last test leaves the recording aside and drives a SoftMixer
 * directly, one frame at a time.
 */
using Runner.Desktop.Audio;
using Runner.Tests.Support;

namespace Runner.Tests.Desktop.Audio;

/// <summary>What --audio-out keeps of a busy minute, listened to sample by sample.</summary>
public sealed class AudioOutTests(AudioOutRun run) : IClassFixture<AudioOutRun>
{
    [Fact]
    public void The_recording_covers_the_run_at_the_output_rate()
    {
        Assert.Equal(0, run.Code);
        Assert.Equal(SoftMixer.OutputRate, run.Rate);
        Assert.Equal(60 * SoftMixer.OutputRate, run.Samples.Length);
    }

    [Fact]
    public void Every_coin_taken_is_heard_from_the_start_of_its_frame_not_a_frame_before_or_after()
    {
        var coin = LoneCoin(0.03);
        // The mute cuts the coins off too, so pickups count only up to frame 2999; frame 3000
        // falls exactly on 50 s.
        var pickups = run.Pickups.Where(f => f / (double)AudioOutRun.Fps < AudioOutRun.MuteAt).ToList();
        Assert.True(pickups.Count >= 20, $"only {pickups.Count} coins were taken");
        int frame = run.Rate / AudioOutRun.Fps;
        foreach (var taken in pickups)
        {
            int start = run.FrameStart(taken);
            double there = run.Likeness(start, coin);
            double before = run.Likeness(start - frame, coin);
            double after = run.Likeness(start + frame, coin);
            // Likeness is normalised, so loudness doesn't matter, but music over the coin keeps it
            // below 1. The lead of 0.2 over both neighbouring frames is what pins the timing.
            Assert.True(there > 0.6 && there > before + 0.2 && there > after + 0.2, $"the coin of frame {taken}: {before:0.00} a frame early, {there:0.00} there, {after:0.00} a frame late");
        }
    }

    [Fact]
    public void The_music_plays_on_under_the_effects_until_M()
    {
        var coin = run.Rms(run.FrameStart(run.Pickups[0]), 0.015);
        Assert.True(coin > 0.02);
        var seconds = new List<double>();
        for (int s = 1; s < AudioOutRun.MuteAt - 1; s++)
        {
            seconds.Add(run.Rms(s * run.Rate, 1.0));
        }

        Assert.All(seconds, rms => Assert.True(rms > 0.005, $"a second without music: {rms:0.0000}"));
        // The 48 windows also contain effects, so the median stands for the music; a few loud
        // seconds barely move it.
        Assert.True(seconds.Order().ElementAt(seconds.Count / 2) < coin / 2, "the music is not under the coin");
    }

    [Fact]
    public void M_silences_everything_from_its_frame_and_is_kept_in_the_settings()
    {
        // Frame 3002 starts 3001/60 s in, one frame after the 50 s mark.
        int from = run.FrameStart((int)(AudioOutRun.MuteAt * AudioOutRun.Fps) + 2);
        // This window ends 0.1 s before that point, still ahead of the key press, and proves there
        // was sound to silence.
        Assert.True(run.Rms(from - run.Rate, 0.9) > 0.005);
        Assert.All(run.Samples[from..], s => Assert.Equal(0, s));
        Assert.Contains("\"muted\": true", run.Settings, StringComparison.Ordinal);
    }

    [Fact]
    public void The_loudest_moment_of_the_minute_stays_under_full_scale()
    {
        // Widened to int first, because Math.Abs throws on short.MinValue.
        var peak = run.Samples.Max(s => Math.Abs((int)s));
        Assert.InRange(peak, 1, short.MaxValue - 1);
    }

    // The coin clip's first moments as the mixer plays it alone, at full volume.
    private static float[] LoneCoin(double seconds)
    {
        // A new mixer holds no other voices, and the made-up scene name keeps music out of the
        // reference.
        var mixer = new SoftMixer(SoundBank.Shared);
        mixer.Play("coin", 1f);
        var wave = new float[(int)(seconds * SoftMixer.OutputRate)];
        mixer.Render(wave, "no music here", muted: false);
        return wave;
    }

    [Fact]
    public void Every_voice_at_once_on_the_loudest_clips_over_the_music_stays_under_full_scale()
    {
        var mixer = new SoftMixer(SoundBank.Shared);
        var mix = new float[SoftMixer.OutputRate];
        float loudest = 0f;
        for (int frame = 0; frame < 60; frame++)
        {
            foreach (var clip in new[] { "crash", "powerup", "coin", "success" })
            {
                mixer.Play(clip, 5f);
            }

            var part = mix.AsSpan(0, SoftMixer.OutputRate / 60);
            mixer.Render(part, Runner.Game.SceneNames.NivelUno, muted: false);
            foreach (var v in part)
            {
                // The same slice is overwritten every frame, so the peak has to be gathered inside
                // the loop.
                loudest = MathF.Max(loudest, MathF.Abs(v));
            }
        }

        Assert.InRange(loudest, 0.3f, AudioLevels.WorstCaseMix);
        Assert.True(AudioLevels.WorstCaseMix < 1f);
    }
}
