using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Swipebench;

/// <summary>Tells the tester which scheme is active: a line naming it, and its button lit among the six.</summary>
public sealed class SchemeIndicator : Behaviour
{
    public static readonly Vector4 Lit = new(0.95f, 0.6f, 0.1f, 1f);
    public static readonly Vector4 Unlit = new(0.2f, 0.45f, 0.85f, 1f);

    /// <summary>The six detectors, A to F, and for each its button face and its description.</summary>
    public Behaviour[] detectors = [];
    public Image[] faces = [];
    public string[] descriptions = [];
    public Label activo = null!;
    private int shown = -2;

    protected override void LateUpdate()
    {
        var active = -1;
        for (var i = 0; i < detectors.Length; i++)
        {
            if (detectors[i].Enabled)
            {
                // More than one enabled is a fault of the bench, and the line should say so.
                active = active == -1 ? i : -3;
            }
        }

        if (active == shown)
        {
            return;
        }

        shown = active;
        for (var i = 0; i < faces.Length; i++)
        {
            faces[i].Color = i == active ? Lit : Unlit;
        }

        activo.Text = active switch
        {
            -1 => "Activo: ninguno",
            -3 => "Activo: más de un detector",
            _ => "Activo: " + descriptions[active],
        };
    }
}
