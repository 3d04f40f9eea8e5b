/*
 * Writes both loops as eight bars of four beats, going twice through four three-note chords of
 * MIDI numbers. Note turns beats and MIDI numbers into the seconds and hertz that WaveWriter
 * takes, while the level's drums call the writer directly. All layers of a loop go onto one
 * writer, and each has to end within its 32 beats.
 */
namespace Runner.Desktop.Audio;

/// <summary>
/// The two music loops, written as notes and synthesised at start-up like the effects: a calm one
/// for the menu and a driving one for the level. Every note ends before the loop does, so the
/// seam never clicks.
/// </summary>
internal static class MusicSynth
{
    public static short[] Menu()
    {
        const float bpm = 100f;
        int[][] chords = [[60, 64, 67], [57, 60, 64], [53, 57, 60], [55, 59, 62]];
        var w = new WaveWriter(Beats(32, bpm));
        for (int bar = 0; bar < 8; bar++)
        {
            var chord = chords[bar % 4];
            float at = bar * 4;
            foreach (var note in chord)
            {
                // Held for 3.8 of the bar's 4 beats, so the last chord ends at beat 31.8, ahead of
                // the seam at 32.
                Note(w, bpm, at, 3.8f, note, 0.1f, Shape.Triangle);
            }

            Note(w, bpm, at, 1.9f, chord[0] - 24, 0.28f, Shape.Triangle);
            Note(w, bpm, at + 2f, 1.9f, chord[0] - 24, 0.22f, Shape.Triangle);
            for (int step = 0; step < 8; step++)
            {
                // Bars 4 to 7 start the pattern one chord note later, and steps 4 to 7 sit an
                // octave higher. Bar 4, step 4 picks index 2: 67 + 12, raised again below to 91.
                int tone = chord[(step + (bar / 4)) % 3] + (step >= 4 ? 12 : 0);
                Note(w, bpm, at + (step * 0.5f), 0.45f, tone + 12, 0.12f, Shape.Sine);
            }
        }

        return w.ToSamples();
    }

    public static short[] Level()
    {
        const float bpm = 132f;
        int[][] chords = [[57, 60, 64], [53, 57, 60], [48, 52, 55], [55, 59, 62]];
        int[] lead = [0, 2, 1, 2, 0, 1, 2, 1];
        var w = new WaveWriter(Beats(32, bpm));
        for (int bar = 0; bar < 8; bar++)
        {
            var chord = chords[bar % 4];
            float at = bar * 4;
            for (int eighth = 0; eighth < 8; eighth++)
            {
                float t = at + (eighth * 0.5f);
                // The bass plays the chord's root two octaves down, jumping up one octave on
                // eighths 3 and 7.
                Note(w, bpm, t, 0.42f, chord[0] - 24 + (eighth % 4 == 3 ? 12 : 0), 0.3f, Shape.Triangle);
                if (eighth % 2 == 1)
                {
                    foreach (var note in chord)
                    {
                        Note(w, bpm, t, 0.22f, note, 0.045f, Shape.Square);
                    }

                    w.Noise(Beats(t, bpm), 0.035f, 0.08f, 0.05f);
                }
            }

            for (int beat = 0; beat < 4; beat++)
            {
                float t = Beats(at + beat, bpm);
                // Drum lengths are in seconds, so unlike the notes they do not stretch with the
                // tempo.
                w.Tone(t, 0.13f, 95f, 42f, 0.55f, Shape.Sine);
                if (beat % 2 == 1)
                {
                    w.Noise(t, 0.14f, 0.2f, 0.45f);
                }
            }

            // The tune comes in for the second half of the loop, so the loop has a shape.
            if (bar >= 4)
            {
                for (int step = 0; step < 4; step++)
                {
                    // Even bars read the first half of lead, odd bars the second: bar 5, step 2
                    // takes lead[6] = 2, so 60 + 12 = 72.
                    int tone = chord[lead[((bar % 2) * 4) + step]] + 12;
                    Note(w, bpm, at + step, 0.9f, tone, 0.14f, Shape.Triangle);
                }
            }
        }

        return w.ToSamples();
    }

    private static float Beats(float beats, float bpm) => beats * 60f / bpm;

    private static void Note(WaveWriter w, float bpm, float atBeat, float beats, int midi, float volume, Shape shape)
    {
        // MIDI 69 is 440 Hz and 12 semitones double the frequency, so 57 gives 220 Hz.
        float hz = 440f * MathF.Pow(2f, (midi - 69) / 12f);
        w.Tone(Beats(atBeat, bpm), Beats(beats, bpm), hz, hz, volume, shape);
    }
}
