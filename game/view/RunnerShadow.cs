using System.Numerics;
using Runner.Engine;

namespace Runner.Game.View;

/// <summary>
/// A soft dark disc under the runner on whatever solid thing is below it (road, hurdle, the valley
/// floor under a gap). It stays down when the runner jumps, growing smaller and fainter with the
/// height, so a jump reads at a glance. It has no collider: it is there for the eye only.
/// </summary>
public sealed class RunnerShadow : Behaviour
{
    /// <summary>How far down the shadow looks for ground; past it, the runner is over nothing and casts none.</summary>
    public const float Reach = 12f;

    // A jump's top is about two and a half units up; by then the shadow has shrunk to its smallest.
    private const float FadeHeight = 3f;
    private const float Width = 1.1f;
    private const float Opacity = 0.42f;

    // Above the surface, or the shadow and the road would flicker through each other.
    private const float Lift = 0.03f;

    public Transform? target;

    private MeshRenderer? disc;

    /// <summary>The height of the runner above the shadow, last frame.</summary>
    public float Height { get; private set; }

    protected override void Start() => disc = GetComponent<MeshRenderer>();

    protected override void LateUpdate()
    {
        if (target is null || disc is null)
        {
            return;
        }

        // From the runner's knees, so a hurdle it is standing on is found, and one it is passing through is not.
        var from = target.Position + new Vector3(0f, 0.5f, 0f);
        if (!Physics.Raycast(from, -Vector3.UnitY, Reach, out var hit, target.GameObject))
        {
            disc.Enabled = false;
            return;
        }

        disc.Enabled = true;
        Height = MathF.Max(0f, target.Position.Y - hit.Point.Y);
        float t = MathF.Min(1f, Height / FadeHeight);
        float size = Width * (1f - (0.45f * t));
        Transform.Position = new Vector3(target.Position.X, hit.Point.Y + Lift, target.Position.Z);
        Transform.LocalScale = new Vector3(size, 0.01f, size * 0.9f);
        GameObject.Color = new Vector4(1f, 1f, 1f, Opacity * (1f - (0.6f * t)));
    }
}
