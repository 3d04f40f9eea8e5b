/*
 * Turns touch 0 into lane changes, jumps and crouches for a physics-driven runner. Each frame
 * Update slides x towards the lane target, then reads the touch, so a new lane starts to move the
 * body one frame later. FixedUpdate supplies the forward speed. The collision callbacks write
 * isGrounded, which both permits a jump and drives the jump animation.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Platform;

namespace Runner.Game.RunnerCore;

#pragma warning disable CS8981 // the game has always called it this, lower case

/// <summary>
/// An early touch runner: the sideways travel of a finished swipe is tested first, against
/// <see cref="pixels"/> on each axis alone; anything short of a downward swipe jumps.
/// </summary>
public sealed class swipe : Behaviour
{
    private readonly int pixels = 90;
    private Vector2 startPosi;
    private Vector2 endPosi;
    private Animator anim = null!;
    private Rigidbody rigid = null!;
    public float speedF = 6f;
    public float laneSpeed = 9f;
    private int currentLane = 1;
    private Vector3 horizontalTargetPosition;
    public float salto_altura = 6f;
    private bool isGrounded = true;
    /// <summary>
    /// True while the animator's jump bool is set, so landing clears that bool once instead of
    /// every grounded frame.
    /// </summary>
    public bool cambio;
    private readonly int agacharse = Animator.StringToHash("Crouch");
    private readonly int saltando = Animator.StringToHash("Jump");

    internal int CurrentLane => currentLane;

    protected override void Start()
    {
        rigid = GetComponent<Rigidbody>()!;
        anim = GetComponent<Animator>()!;
    }

    protected override void Update()
    {
        Transform.Position = LaneSlide.Toward(Transform.Position, horizontalTargetPosition.X, laneSpeed * Time.DeltaTime);
        if (Input.TouchCount > 0)
        {
            ReadTouch(Input.GetTouch(0));
        }

        if (!isGrounded)
        {
            anim.SetBool(saltando, true);
            cambio = true;
        }
        else if (cambio)
        {
            anim.SetBool(saltando, false);
            cambio = false;
        }
    }

    protected override void FixedUpdate()
    {
        var v = rigid.Velocity;
        // Replaces z alone; x and y are carried over so a jump or fall goes on undisturbed.
        rigid.Velocity = new Vector3(v.X, v.Y, speedF);
    }

    // Any contact counts as ground and leaving any contact as airborne, walls and all.
    protected override void OnCollisionEnter(Collision collision) => isGrounded = true;

    protected override void OnCollisionExit(Collision collision) => isGrounded = false;

    private void ReadTouch(Touch touch)
    {
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                startPosi = touch.Position;
                return;
            case TouchPhase.Moved:
                endPosi = touch.Position;
                return;
            case TouchPhase.Ended:
                // Ended is the one phase that goes on to the decision below.
                endPosi = touch.Position;
                break;
            default:
                return;
        }

        // Screen y grows upwards, so dy > 0 is a finger that moved down.
        var dx = startPosi.X - endPosi.X;
        var dy = startPosi.Y - endPosi.Y;
        // Start x 300 and end x 180 give dx 120, above 90: a move to the left, whatever dy is.
        if (dx > pixels)
        {
            ChangeLane(-3);
        }
        else if (dx < -pixels)
        {
            ChangeLane(3);
        }
        else if (dy < pixels && isGrounded)
        {
            // A tap (dy 0) or an upward swipe (y 400 to 600, dy -200) lands here. The upward speed
            // is set, not added.
            var v = rigid.Velocity;
            rigid.Velocity = new Vector3(v.X, salto_altura, v.Z);
        }
        else if (dy > pixels)
        {
            anim.SetTrigger(agacharse);
        }
    }

    private void ChangeLane(int direction)
    {
        // From lane 1, one step left gives -2 and one step right gives 4.
        currentLane += direction;
        horizontalTargetPosition = LaneTarget.Of(currentLane);
    }
}
