using System.Globalization;
using Runner.Engine;
using Runner.Game.RunnerCore;

namespace Runner.Game.Devtests;

/// <summary>Two buttons that step the touch runner's lane-change speed up and down, with no bound, and show it.</summary>
public sealed class laneSpeed : Behaviour
{
    public swipe_Dos playerLaneSpeed = null!;
    public float variable;
    public Label texto = null!;

    public void Mas() => Step(1f);

    public void Menos() => Step(-1f);

    private void Step(float by)
    {
        playerLaneSpeed.laneSpeed += by;
        variable = playerLaneSpeed.laneSpeed;
        texto.Text = variable.ToString(CultureInfo.InvariantCulture);
    }
}
