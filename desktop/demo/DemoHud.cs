using Runner.Engine;

namespace Runner.Desktop.Demo;

/// <summary>Shows the distance run, rewriting the label only when the whole number of metres changes.</summary>
internal sealed class DemoHud : Behaviour
{
    private int shown = -1;

    public Transform? Runner { get; set; }

    public Label? Distance { get; set; }

    public Image? Meter { get; set; }

    protected override void Update()
    {
        if (Runner is null || Distance is null)
        {
            return;
        }

        int metres = (int)Runner.Position.Z;
        if (metres != shown)
        {
            shown = metres;
            Distance.Text = metres + " m";
        }

        if (Meter is not null)
        {
            Meter.FillAmount = (Runner.Position.Z % 70f) / 70f;
        }
    }
}
