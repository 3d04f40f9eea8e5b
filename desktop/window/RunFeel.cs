using System.Numerics;
using Raylib_cs;
using Runner.Desktop.Render;
using Runner.Engine;
using Runner.Game.Powerup;
using Runner.Game.Runflow;

namespace Runner.Desktop.Window;

/// <summary>
/// What the window adds to a run, in real time and outside the game's state: when the runner crashes
/// a camera shake that dies away and a pull back and up that holds while the run stands frozen, and a
/// pop of sparks where each coin was taken.
/// </summary>
internal sealed class RunFeel
{
    public const double ShakeSeconds = 0.5;
    public const float ShakeSize = 0.3f;
    public const double PullSeconds = 0.5;
    public static readonly Vector3 PullBack = new(0f, 0.8f, -2f);
    public const double PopSeconds = 0.35;

    private const int MaxPops = 16;
    private const int Sparks = 6;

    private readonly Vector3[] popAt = new Vector3[MaxPops];
    private readonly double[] popStart = new double[MaxPops];
    private readonly Action onCrash;
    private readonly Action<Vector3> onCoin;
    private int nextPop;
    private double shakeStart = double.NegativeInfinity;
    private double now;
    private bool frozen;
    private choque? crash;
    private sintav? pickup;

    public RunFeel()
    {
        onCrash = () =>
        {
            shakeStart = now;
            frozen = true;
        };
        onCoin = p =>
        {
            popAt[nextPop] = p;
            popStart[nextPop] = now;
            nextPop = (nextPop + 1) % MaxPops;
        };
        // A plain loop: the generic fill would be compiled at start, before the window opens.
        for (int i = 0; i < popStart.Length; i++)
        {
            popStart[i] = double.NegativeInfinity;
        }
    }

    /// <summary>Once a frame before the world steps: follows the level's crash and coin pickup as scenes come and go.</summary>
    public void Watch(World world, double realSeconds)
    {
        now = realSeconds;
        // Only the freeze of a crash holds the pull back; the next running frame ends it, and a pause later is a pause.
        frozen &= world.Time.TimeScale == 0f;
        var c = Find<choque>(world);
        if (c != crash)
        {
            crash?.Crashed -= onCrash;
            crash = c;
            crash?.Crashed += onCrash;
        }

        var s = Find<sintav>(world);
        if (s != pickup)
        {
            pickup?.Picked -= onCoin;
            pickup = s;
            pickup?.Picked += onCoin;
        }
    }

    // By index: the lookup runs every frame and must not allocate an enumerator.
    private static T? Find<T>(World world)
        where T : Behaviour
    {
        var all = world.Behaviours;
        for (int i = 0; i < all.Count; i++)
        {
            if (all[i] is T match && !match.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>How far the view is thrown off this frame: a fast shake that dies away, over the pull back of a frozen crash.</summary>
    public Vector3 ShakeOffset()
    {
        double t = now - shakeStart;
        if (t < 0 || !frozen)
        {
            // Running again (a revive), or no crash yet: the camera is the game's.
            return Vector3.Zero;
        }

        float k = (float)Math.Min(1.0, t / PullSeconds);
        var pull = PullBack * (1f - ((1f - k) * (1f - k)));
        if (t >= ShakeSeconds)
        {
            return pull;
        }

        float fade = 1f - (float)(t / ShakeSeconds);
        float a = (float)t * 70f;
        return pull + (new Vector3(MathF.Sin(a), MathF.Cos(a * 1.3f), 0f) * (ShakeSize * fade));
    }

    /// <summary>Draws the coin pops over the 3D view, under the UI.</summary>
    public void DrawPops(Camera3D view)
    {
        for (int i = 0; i < MaxPops; i++)
        {
            double t = now - popStart[i];
            if (t < 0 || t >= PopSeconds)
            {
                continue;
            }

            float k = (float)(t / PopSeconds);
            var centre = Raylib.GetWorldToScreen(Handedness.Mirror(popAt[i]), view);
            var alpha = (byte)(255 * (1f - k));
            var gold = new Color((byte)255, (byte)215, (byte)60, alpha);
            Raylib.DrawCircleLinesV(centre, 8f + (30f * k), gold);
            for (int j = 0; j < Sparks; j++)
            {
                float angle = (j * MathF.Tau / Sparks) + (k * 1.5f);
                var dir = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
                Raylib.DrawLineEx(centre + (dir * (6f + (20f * k))), centre + (dir * (12f + (34f * k))), 3f, new Color((byte)255, (byte)250, (byte)200, alpha));
            }
        }
    }
}
