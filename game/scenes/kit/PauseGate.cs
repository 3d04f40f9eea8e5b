using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Scenes.Kit;

/// <summary>Lets the pause button be pressed only while the run moves, and shows it dimmed otherwise.</summary>
public sealed class PauseGate : Behaviour
{
    public Button? button;
    public Image? image;
    public Func<bool> usable = () => true;
    public Vector4 on = new(0.25f, 0.45f, 0.85f, 1f);
    public Vector4 off = new(0.5f, 0.5f, 0.5f, 0.5f);

    protected override void Update()
    {
        var open = usable();
        button?.Interactable = open;
        image?.Color = open ? on : off;
    }
}
