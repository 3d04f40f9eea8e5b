using System.Globalization;
using System.Text.Json;
using Runner.Engine;

namespace Runner.Game.Daily;

/// <summary>
/// On the day's road: how the run stands against its ghost. The ghost runs in a world of its own,
/// stepped by the host beside this one; the host tells this behaviour where the ghost is after each
/// frame, and this shows the gap along the road in metres ("+12 m" ahead of it, "−5 m" behind), as the
/// player sees it: the distance meters count time, so only the runners' places tell who leads. Nothing
/// here reaches into the run: without a ghost it shows nothing and reports no source.
/// </summary>
public sealed class GhostRace : Behaviour, IReportable
{
    public const string ObjectName = "distanciaFantasma";

    public Transform? player;
    public Label? gapText;

    private int shownGap = int.MinValue;

    /// <summary>Where the ghost came from (a file name), or null when this run has none.</summary>
    public string? Source { get; private set; }

    /// <summary>The ghost's own distance meter, in whole metres.</summary>
    public int Distance { get; private set; }

    /// <summary>True while the ghost still runs; false once its run has ended where it crashed.</summary>
    public bool Running { get; private set; }

    /// <summary>Where the ghost is along the road.</summary>
    public float GhostZ { get; private set; }

    /// <summary>How far the player is ahead of the ghost along the road, in whole metres; below 0 the ghost leads.</summary>
    public int Gap => player is null || Source is null ? 0 : (int)MathF.Round(player.Position.Z - GhostZ);

    public string ReportName => "ghost";

    /// <summary>The host's word after each frame: the ghost's distance so far, where it is, and whether it still runs.</summary>
    public void Follow(string source, float ghostMetres, float ghostZ, bool running)
    {
        Source = source;
        Distance = (int)ghostMetres;
        GhostZ = ghostZ;
        Running = running;
        ShowGap();
    }

    public void WriteReport(Utf8JsonWriter writer)
    {
        if (Source is null)
        {
            writer.WriteNull("source");
        }
        else
        {
            writer.WriteString("source", Source);
        }

        writer.WriteNumber("distance", Distance);
        writer.WriteNumber("gap", Gap);
        writer.WriteBoolean("running", Running);
    }

    // The player moves in its own frame step; the gap is shown once both have moved.
    protected override void LateUpdate() => ShowGap();

    private void ShowGap()
    {
        if (Source is null || gapText is null)
        {
            return;
        }

        var gap = Gap;
        if (gap == shownGap)
        {
            return;
        }

        shownGap = gap;
        gapText.Text = gap >= 0 ? "+" + gap.ToString(CultureInfo.InvariantCulture) + " m" : "\u2212" + (-(long)gap).ToString(CultureInfo.InvariantCulture) + " m";
    }
}
