using System.Numerics;
using Runner.Engine;

namespace Runner.Game.RunnerCore;

/// <summary>
/// Poses the runner's seven parts from its animator: a run cycle that settles into a stance while the
/// runner stands still, a pose that follows the arc while "Jump" is true, after "Crouch" a low slide
/// during which the player's collider is half as tall, so a bar passes over, a thrown-back stumble while
/// "Stumble" is true, and while "Dropped" is true a fall onto the road whichever way the body moves.
/// </summary>
public sealed class RunnerPose : AnimatorController
{
    public const float CrouchSeconds = 0.9f;
    public static readonly Vector3 StandingSize = new(0.8f, 1.8f, 0.8f);
    public static readonly Vector3 CrouchingSize = new(0.8f, 0.9f, 0.8f);

    private const float StridesPerSecond = 1.6f;

    // Upward speed at which the jump pose is fully the take-off one; a jump leaves the ground at about seven.
    private const float JumpSpeedForPose = 5f;
    private static readonly int JumpId = Animator.StringToHash("Jump");
    private static readonly int CrouchId = Animator.StringToHash("Crouch");

    /// <summary>True while the runner stands thrown back by a crash.</summary>
    public static readonly int StumbleId = Animator.StringToHash("Stumble");

    /// <summary>
    /// Set when a revive puts the runner back on the road: a body that crashed on its way up keeps rising
    /// for a moment, and its take-off pose would read as a jump nobody made. Cleared once it stands again.
    /// </summary>
    public static readonly int DroppedId = Animator.StringToHash("Dropped");

    // Forward speed below which the runner counts as standing (a lesson, a revive's countdown), and how fast it
    // goes between running and standing, so a stop or a start is not a jerk.
    private const float StandingBelow = 1f;
    private const float StanceChangePerSecond = 5f;

    // Time on the ground after which a revived runner that never left it is simply standing.
    private const float DroppedSettleSeconds = 0.2f;

    private readonly BoxCollider body;
    private readonly Transform hips;
    private readonly Transform torso;
    private readonly Transform head;
    private readonly Transform armL;
    private readonly Transform armR;
    private readonly Transform legL;
    private readonly Transform legR;
    private float phase;
    private float crouchLeft;
    private bool lowered;
    private float running;
    private float droppedOnGround;

    /// <summary>Parts in the order hips, torso, head, left arm, right arm, left leg, right leg.</summary>
    public RunnerPose(BoxCollider body, Transform[] parts)
    {
        this.body = body;
        (hips, torso, head, armL, armR, legL, legR) = (parts[0], parts[1], parts[2], parts[3], parts[4], parts[5], parts[6]);
        SetLowered(false);
    }

    public bool IsCrouching => crouchLeft > 0f;

    /// <summary>Where the body is drawn from the player's own place: moved only to show a crash, never the collider.</summary>
    public Vector3 Offset { get; set; }

    public override void Evaluate(Animator animator, float deltaTime)
    {
        if (animator.ConsumeTrigger(CrouchId))
        {
            crouchLeft = CrouchSeconds;
        }
        else
        {
            crouchLeft = MathF.Max(0f, crouchLeft - deltaTime);
        }

        var velocity = body.AttachedRigidbody?.Velocity ?? Vector3.Zero;
        var runs = velocity.Z > StandingBelow ? 1f : 0f;
        running = runs > running ? MathF.Min(runs, running + (deltaTime * StanceChangePerSecond)) : MathF.Max(runs, running - (deltaTime * StanceChangePerSecond));
        phase = (phase + (deltaTime * StridesPerSecond * MathF.Tau)) % MathF.Tau;
        SetLowered(IsCrouching);
        var airborne = animator.GetBool(JumpId);
        if (animator.GetBool(DroppedId))
        {
            droppedOnGround = airborne ? 0f : droppedOnGround + deltaTime;
            if (droppedOnGround >= DroppedSettleSeconds)
            {
                animator.SetBool(DroppedId, false);
            }
        }

        if (animator.GetBool(StumbleId))
        {
            Pose(hipY: 0.8f, lean: -25f, legL: 30f, legR: -20f, armL: -150f, armR: -120f);
        }
        else if (IsCrouching)
        {
            // A slide: low and lying back, the lead leg out straight along the road, the other reaching
            // after it with its foot on the road, one hand trailing by the road and one held forward. Seen
            // from the camera behind and above, a body upright enough would hide the legs ahead of it and
            // read as a crouch: the head lies low behind the hips, and the legs open a little to the sides
            // so they show beside it. The head stays well under a bar's lower edge.
            Pose(hipY: 0.38f, lean: -66f, legL: -86f, legR: -64f, armL: 70f, armR: -70f, splay: new(22f, 12f, 40f, 25f));
        }
        else if (airborne)
        {
            PoseInAir(animator.GetBool(DroppedId) ? -JumpSpeedForPose : velocity.Y);
        }
        else
        {
            // Standing, the stride fades to legs together and arms at the sides, leaning on nothing.
            var swing = MathF.Sin(phase) * running;
            var bob = 0.05f * MathF.Abs(MathF.Cos(phase)) * running;
            Pose(hipY: 0.9f + bob, lean: 8f * running, legL: 35f * swing, legR: -35f * swing, armL: -30f * swing, armR: 30f * swing);
        }
    }

    /// <summary>
    /// The jump follows its arc: knees up and arms thrown high on the way up, tucked at the top,
    /// legs reaching down for the road and arms spread on the way down.
    /// </summary>
    private void PoseInAir(float verticalSpeed)
    {
        float rise = Math.Clamp(verticalSpeed / JumpSpeedForPose, -1f, 1f);
        float up = MathF.Max(0f, rise);
        float down = MathF.Max(0f, -rise);
        float tuck = 1f - MathF.Abs(rise);
        Pose(
            hipY: 0.95f + (0.05f * tuck),
            lean: (-6f * up) + (12f * tuck) + (4f * down),
            legL: (-85f * up) + (-70f * tuck) + (-20f * down),
            legR: (25f * up) + (-40f * tuck) + (15f * down),
            armL: (-165f * up) + (-120f * tuck) + (-75f * down),
            armR: (-150f * up) + (-110f * tuck) + (-60f * down));
    }

    private static Quaternion AboutX(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * MathF.PI / 180f);

    /// <summary>Hangs a part from its joint: the part's centre lies <paramref name="offset"/> from the joint, turned with it.</summary>
    private static void Hang(Transform part, Vector3 joint, Quaternion turn, Vector3 offset)
    {
        part.LocalRotation = turn;
        part.LocalPosition = joint + Vector3.Transform(offset, turn);
    }

    private static Quaternion AboutY(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);

    /// <summary>A limb swung by <paramref name="swing"/> about x, then turned out by <paramref name="splay"/> to its side (−1 left, 1 right).</summary>
    private static Quaternion Out(float side, float splay, float swing)
    {
        // A limb reaching forward turns out one way about the upright, one reaching back the other.
        float way = swing < 0f ? side : -side;
        return splay == 0f ? AboutX(swing) : AboutY(way * splay) * AboutX(swing);
    }

    // Angles are degrees about x: positive tips a limb's far end backwards, a torso forwards. A limb's
    // splay (left leg, right leg, left arm, right arm) then turns it out to its own side about the upright,
    // which shows only as far as the limb has left the upright.
    private void Pose(float hipY, float lean, float legL, float legR, float armL, float armR, Vector4 splay = default)
    {
        var o = Offset;
        var waist = o + new Vector3(0f, hipY + 0.05f, 0f);
        var torsoTurn = AboutX(lean);
        hips.LocalPosition = waist;
        hips.LocalRotation = Quaternion.Identity;
        Hang(torso, waist, torsoTurn, new Vector3(0f, 0.3f, 0f));
        Hang(head, waist, torsoTurn, new Vector3(0f, 0.76f, 0f));
        var shoulder = waist + Vector3.Transform(new Vector3(0f, 0.52f, 0f), torsoTurn);
        Hang(this.armL, shoulder + new Vector3(-0.37f, 0f, 0f), Out(-1f, splay.Z, armL), new Vector3(0f, -0.28f, 0f));
        Hang(this.armR, shoulder + new Vector3(0.37f, 0f, 0f), Out(1f, splay.W, armR), new Vector3(0f, -0.28f, 0f));
        Hang(this.legL, o + new Vector3(-0.14f, hipY, 0f), Out(-1f, splay.X, legL), new Vector3(0f, -0.43f, 0f));
        Hang(this.legR, o + new Vector3(0.14f, hipY, 0f), Out(1f, splay.Y, legR), new Vector3(0f, -0.43f, 0f));
    }

    private void SetLowered(bool low)
    {
        if (low == lowered && body.Size == (low ? CrouchingSize : StandingSize))
        {
            return;
        }

        lowered = low;
        body.Size = low ? CrouchingSize : StandingSize;
        body.Center = new Vector3(0f, body.Size.Y / 2f, 0f);
    }
}
