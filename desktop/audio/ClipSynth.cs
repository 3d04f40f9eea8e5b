/*
 * Builds each sound effect in code: a method opens a WaveWriter of the clip's length in seconds,
 * layers tones and noise on it, and returns the samples. A tone is given by start, length, first
 * and last pitch in hertz, volume and shape. ForName picks the method by lower-cased name and
 * synthesises anew on each call, so keeping the result is up to the caller.
 */
namespace Runner.Desktop.Audio;

/// <summary>
/// The game's sounds, synthesised from short waves so that no sound file ships with it.
/// Mono 16-bit at <see cref="SampleRate"/>; every clip fades in and out so it never clicks.
/// </summary>
internal static class ClipSynth
{
    /// <summary>
    /// Also the rate declared when samples are loaded for playback, music included; a mismatch
    /// would shift pitch and speed.
    /// </summary>
    public const int SampleRate = 22050;

    /// <summary>The sound for a clip name, or null for a name with no sound of its own.</summary>
    public static short[]? ForName(string name) => name.ToLowerInvariant() switch
    {
        "coin" or "moneda" => Coin(),
        "jump" or "salto" => Jump(),
        "crouch" or "agacharse" => Crouch(),
        "lane" or "lanechange" or "carril" => LaneChange(),
        "click" => Click(),
        "powerup" or "power-up" or "power" or "truco" => PowerUp(),
        "success" or "exito" => Success(),
        "crash" or "choque" => Crash(),
        _ => null,
    };

    public static short[] Coin()
    {
        var w = new WaveWriter(0.16f);
        // Ends at 0.06 s, just where the higher note starts, and that one fills the rest of the
        // 0.16 s.
        w.Tone(0f, 0.06f, 988f, 988f, 0.5f, Shape.Square);
        w.Tone(0.06f, 0.1f, 1319f, 1319f, 0.5f, Shape.Square);
        return w.ToSamples();
    }

    public static short[] Jump()
    {
        var w = new WaveWriter(0.2f);
        w.Tone(0f, 0.2f, 300f, 750f, 0.6f, Shape.Sine);
        return w.ToSamples();
    }

    public static short[] Crouch()
    {
        var w = new WaveWriter(0.16f);
        w.Tone(0f, 0.16f, 520f, 170f, 0.6f, Shape.Triangle);
        return w.ToSamples();
    }

    public static short[] LaneChange()
    {
        var w = new WaveWriter(0.1f);
        w.Noise(0f, 0.1f, 0.25f, 0.35f);
        w.Tone(0f, 0.08f, 620f, 900f, 0.25f, Shape.Sine);
        return w.ToSamples();
    }

    public static short[] Click()
    {
        var w = new WaveWriter(0.03f);
        w.Tone(0f, 0.03f, 1800f, 1200f, 0.5f, Shape.Square);
        return w.ToSamples();
    }

    public static short[] PowerUp()
    {
        var w = new WaveWriter(0.48f);
        float[] notes = [523.25f, 659.25f, 783.99f, 1046.5f];
        for (int i = 0; i < notes.Length; i++)
        {
            // Notes start 0.09 s apart but last 0.12 s, so neighbours overlap by 0.03 s and the
            // fourth ends at 0.39 s.
            w.Tone(i * 0.09f, 0.12f, notes[i], notes[i] * 1.02f, 0.45f, Shape.Square);
        }

        w.Tone(0.36f, 0.12f, 1046.5f, 1568f, 0.35f, Shape.Sine);
        return w.ToSamples();
    }

    public static short[] Success()
    {
        var w = new WaveWriter(0.6f);
        float[] notes = [523.25f, 659.25f, 783.99f];
        for (int i = 0; i < notes.Length; i++)
        {
            // Each later note is shorter, so all three end together at 0.5 s: the third starts at
            // 0.2 s and lasts 0.3 s.
            w.Tone(i * 0.1f, 0.5f - (i * 0.1f), notes[i], notes[i], 0.3f, Shape.Triangle);
        }

        w.Tone(0.3f, 0.3f, 1046.5f, 1046.5f, 0.3f, Shape.Sine);
        return w.ToSamples();
    }

    public static short[] Crash()
    {
        var w = new WaveWriter(0.45f);
        w.Noise(0f, 0.45f, 0.8f, 0.9f);
        w.Tone(0f, 0.3f, 110f, 45f, 0.7f, Shape.Sine);
        return w.ToSamples();
    }
}
