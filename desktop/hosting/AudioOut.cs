using Runner.Desktop.Audio;

namespace Runner.Desktop.Hosting;

/// <summary><c>--audio-out FILE.wav</c> for either host: where the recording may go, opening it, and its closing line.</summary>
internal static class AudioOut
{
    /// <summary>Null when the recording can be written at <paramref name="path"/>, else the reason, as one line.</summary>
    public static string? Problem(string path, string dataFolder, RunOptions options)
    {
        if (ReportTarget.Problem(path, dataFolder, "--audio-out", "recording") is { } problem)
        {
            return problem;
        }

        var full = Path.GetFullPath(path);
        foreach (var other in new[] { options.ReportPath, options.RecordPath, options.ScreenshotPath })
        {
            if (other is not null && Path.GetFullPath(other) == full)
            {
                return $"{path}: --audio-out needs a file of its own";
            }
        }

        return null;
    }

    /// <summary>The recorder for a run that asked for one; false, with one line on <paramref name="error"/>, when its file cannot be made.</summary>
    public static bool Open(RunOptions options, TextWriter error, out AudioRecorder? recorder)
    {
        recorder = null;
        if (options.AudioOutPath is not { } path)
        {
            return true;
        }

        (recorder, var problem) = AudioRecorder.Open(path);
        if (recorder is null)
        {
            error.WriteLine($"error: {path}: cannot write the recording: {problem}");
            return false;
        }

        return true;
    }

    /// <summary>Puts the finished recording in place and says so in the run's log; false when it could not be written.</summary>
    public static bool Finish(AudioRecorder? recorder, RunSession session, string path)
    {
        if (recorder is null)
        {
            return true;
        }

        var seconds = recorder.Samples / (double)SoftMixer.OutputRate;
        var peak = recorder.Peak > 0f ? 20.0 * Math.Log10(recorder.Peak) : double.NegativeInfinity;
        if (recorder.Finish() is { } problem)
        {
            session.Note($"error: audio: {path}: the recording could not be written: {problem}");
            return false;
        }

        session.Note(FormattableString.Invariant($"audio: {seconds:0.00} s written to {Path.GetFullPath(path)} at {SoftMixer.OutputRate} Hz, peak {peak:0.0} dBFS; sounds made in {SoundBank.Shared.ClipsMilliseconds:0} ms for the clips and {SoundBank.Shared.MusicMilliseconds:0} ms for the music"));
        return true;
    }
}
