using System.Globalization;
using System.Text.Json;
using Runner.Engine;

namespace Runner.Game.RunnerCore;

#pragma warning disable CS8981 // the game's own lower-case class name

/// <summary>
/// Counts the run's metres from scaled time and shows them; at six distances it raises the forward
/// speed of both runner controllers, one step per frame at most.
/// </summary>
public sealed class kilometraje : Behaviour, IReportable
{
    public float metros;
    private readonly float yo = 3f;
    public Label? metrosText;
    public swipe_Dos? swipeDos;
    public playerCJun? pc;

    private bool a = true;
    private bool b = true;
    private bool c = true;
    private bool d = true;
    private bool e = true;
    private bool f = true;
    public float speedFNew = 9f;

    // The label is rebuilt only when the whole number changes, so a frame allocates no string.
    private int shown = int.MinValue;

    public void WriteReport(Utf8JsonWriter writer)
    {
        writer.WriteNumber(nameof(metros), metros);
        writer.WriteNumber(nameof(speedFNew), speedFNew);
    }

    protected override void Update()
    {
        metros += Time.DeltaTime * yo;
        var whole = (int)metros;
        if (whole != shown && metrosText is not null)
        {
            shown = whole;
            metrosText.SetNumber(whole);
        }

        // Lowest pending tier first: a frame that crosses two thresholds leaves the second for the next frame.
        if (metros >= 100f && a)
        {
            a = false;
            SetSpeed(10f);
        }
        else if (metros >= 235f && b)
        {
            b = false;
            SetSpeed(10.5f);
        }
        else if (metros >= 425f && c)
        {
            c = false;
            SetSpeed(11f);
        }
        else if (metros >= 600f && d)
        {
            d = false;
            SetSpeed(11.5f);
        }
        else if (metros >= 1000f && e)
        {
            e = false;
            SetSpeed(12.5f);
        }
        else if (metros >= 1400f && f)
        {
            f = false;
            SetSpeed(13f);
        }
    }

    private void SetSpeed(float speed)
    {
        swipeDos!.speedF = speed;
        pc!.speedF = speed;
        speedFNew = speed;
    }
}
