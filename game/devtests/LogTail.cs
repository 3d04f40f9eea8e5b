using Runner.Engine;

namespace Runner.Game.Devtests;

/// <summary>
/// Shows the newest log lines on a column of labels, newest at the bottom, so a tester in a
/// developer scene sees what the keys did without a console.
/// </summary>
public sealed class LogTail : Behaviour
{
    public Label[] lines = [];
    private string? newest;
    private int seen = -1;

    protected override void LateUpdate()
    {
        var log = Log.Lines;
        // The log drops its oldest line once full, so its length alone cannot say whether it moved.
        var last = log.Count == 0 ? null : log[^1];
        if (log.Count == seen && ReferenceEquals(last, newest))
        {
            return;
        }

        seen = log.Count;
        newest = last;
        for (var i = 0; i < lines.Length; i++)
        {
            var index = log.Count - lines.Length + i;
            // A line of several (the JSON experiment logs its whole text) is shown on one.
            lines[i].Text = index >= 0 ? log[index].ReplaceLineEndings(" ") : string.Empty;
        }
    }
}
