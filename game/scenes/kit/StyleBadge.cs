using Runner.Engine;
using Runner.Game.Powerup;

namespace Runner.Game.Scenes.Kit;

/// <summary>On the style button: the effect the power-up will bring, named and shown in its style's colour.</summary>
public sealed class StyleBadge : Behaviour
{
    public const string SlowDown = "Lento";
    public const string Boost = "Turbo";

    public trucos? meter;
    public Image? swatch;
    public Label? label;

    protected override void LateUpdate()
    {
        if (meter is null || swatch is null || label is null)
        {
            return;
        }

        (label.Text, swatch.Color, swatch.Enabled) = meter.cambio switch
        {
            1 => (SlowDown, trucos.Cyan, true),
            2 => (Boost, trucos.Red, true),
            _ => ("—", trucos.Cyan, false),
        };
    }
}
