using System.Numerics;
using Runner.Engine;
using Runner.Platform;

namespace Runner.Tests.Engine.Replay;

/// <summary>An input source that, as the bot does, taps now and then and tells the recording who played each frame.</summary>
public sealed class NotingInput : IInputBackend
{
    private int frame;

    public ReplayRecorder? Recorder { get; set; }

    public List<(int Frame, bool ByBot)> Noted { get; } = [];

    public void Poll(IInputFeed feed, float unscaledDelta)
    {
        frame++;
        if (frame % 3 == 0)
        {
            var byBot = frame % 2 == 0;
            feed.AddTouch(new Touch(0, TouchPhase.Began, new Vector2(frame, 10), 1));
            Recorder?.NoteSource(byBot);
            Noted.Add((frame, byBot));
        }
    }
}
