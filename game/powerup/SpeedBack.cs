using System.Collections;
using Runner.Engine;

namespace Runner.Game.Powerup;

/// <summary>
/// One firing of the power-up's effect as a routine: wait its seconds, then hand both runners the base speed
/// back. The meter keeps these and starts a finished one again on its own routine handle, so firing makes
/// no garbage; each firing steps exactly as a fresh iterator of the same two steps would.
/// </summary>
internal sealed class SpeedBack(trucos meter) : IEnumerator
{
    private WaitForSeconds? wait;
    private int step;

    /// <summary>The routine it runs on; null until it first runs.</summary>
    public Routine? Handle { get; set; }

    public object? Current { get; private set; }

    /// <summary>Makes it ready to run once more, for a wait of <paramref name="seconds"/>.</summary>
    public SpeedBack Arm(WaitForSeconds seconds)
    {
        wait = seconds;
        step = 0;
        Current = null;
        return this;
    }

    public bool MoveNext()
    {
        switch (step)
        {
            case 0:
                step = 1;
                Current = wait;
                return true;
            case 1:
                step = 2;
                Current = null;
                meter.SpeedBackToBase();
                return false;
            default:
                return false;
        }
    }

    public void Reset() => throw new NotSupportedException("armed again by the meter, not reset");
}
