using System.Globalization;
using System.Text.Json;
using Runner.Engine;

namespace Runner.Game.Devtests;

#pragma warning disable CS8981 // the game has always called it this, lower case

/// <summary>Counts six seconds down on a label in real time, so a paused game does not stop it, once per life.</summary>
public sealed class temporizador : Behaviour, IReportable
{
    public float timeleft = 6f;
    public bool si = true;
    public Label text = null!;
    private float shown = float.NaN;

    public void WriteReport(Utf8JsonWriter writer)
    {
        writer.WriteNumber(nameof(timeleft), timeleft);
        writer.WriteBoolean(nameof(si), si);
    }

    protected override void Update()
    {
        if (!si)
        {
            return;
        }

        timeleft -= Time.UnscaledDeltaTime;
        // Adding zero turns a rounded -0 into 0, so the label never reads "-0" on the last frame.
        var whole = MathF.Round(timeleft) + 0f;
        if (whole != shown)
        {
            shown = whole;
            text.Text = whole.ToString(CultureInfo.InvariantCulture);
        }

        if (timeleft < 0f)
        {
            si = false;
            Log.Info("se acabo");
        }
    }
}
