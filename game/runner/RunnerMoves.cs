using System.Numerics;
using Runner.Engine;

namespace Runner.Game.RunnerCore;

/// <summary>
/// What the touch and the keyboard runner do alike: the ground ray, the animator's jump flag, and
/// the jump, crouch and lane moves. Each controller keeps its own input and its own sounds.
/// </summary>
internal sealed class RunnerMoves
{
    private const float MaxRaycast = 1f;

    // Pressed down hard, so a crouch in the air drops the runner onto the road at once.
    private const float Gravedad = -10f;

    private static readonly int Agacharse = Animator.StringToHash("Crouch");
    private static readonly int Saltando = Animator.StringToHash("Jump");

    private Animator anim = null!;
    private Rigidbody rigid = null!;
    private bool cambio;

    public bool IsGrounded { get; private set; } = true;

    /// <summary>Takes the player's animator and body; called from the controller's Start.</summary>
    public void Attach(GameObject player)
    {
        rigid = player.GetComponent<Rigidbody>()!;
        anim = player.GetComponent<Animator>()!;
    }

    /// <summary>True when the short ray down from <paramref name="origin"/> meets anything but the player.</summary>
    public bool GroundBelow(GameObject? origin) =>
        origin is not null && rigid.World.Physics.Raycast(origin.Transform.Position, -Vector3.UnitY, MaxRaycast, out _, rigid.GameObject);

    public void CheckGround(GameObject? origin) => IsGrounded = GroundBelow(origin);

    /// <summary>Raises "Jump" when the runner leaves the ground and lowers it once, on landing.</summary>
    public void ShowJump()
    {
        if (IsGrounded)
        {
            if (cambio)
            {
                anim.SetBool(Saltando, false);
                cambio = false;
            }
        }
        else
        {
            anim.SetBool(Saltando, true);
            cambio = true;
        }
    }

    public void Jump(float height)
    {
        var v = rigid.Velocity;
        rigid.Velocity = new Vector3(v.X, height, v.Z);
    }

    public void Crouch()
    {
        var v = rigid.Velocity;
        rigid.Velocity = new Vector3(v.X, Gravedad, v.Z);
        anim.SetTrigger(Agacharse);
    }

    public void RunForward(float speed)
    {
        var v = rigid.Velocity;
        rigid.Velocity = new Vector3(v.X, v.Y, speed);
    }

    /// <summary>Moves the lane index by <paramref name="direction"/> and returns the x the runner now slides to.</summary>
    public static Vector3 ChangeLane(ref int currentLane, int direction)
    {
        currentLane += direction;
        return new Vector3(currentLane - 1, 0f, 0f);
    }
}
