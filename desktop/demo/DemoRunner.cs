/*
 * Moves the runner by keys, touch and gravity. Each Update reads the controls first, which may
 * change the lane or the upward speed, and then works out the new position from the frame time.
 * Height 1 is the ground, and the lanes 0, 1 and 2 lie at x = -3, 0 and 3.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Platform;

namespace Runner.Desktop.Demo;

/// <summary>
/// The preview's runner: runs forward, changes lane on the arrow keys or a sideways swipe, jumps
/// on space, the up arrow, an upward swipe or the jump button.
/// </summary>
internal sealed class DemoRunner : Behaviour
{
    private const float Gravity = -20f;
    private Vector2 swipeStart;
    private float vertical;
    private int lane = 1;

    public float Speed { get; set; } = 9f;

    public AudioSource? Sounds { get; set; }

    public AudioClip Jump { get; } = new("jump");

    public AudioClip Lane { get; } = new("lane");

    public void DoJump()
    {
        // Allows a jump only from the ground, with a little room for rounding. A speed of 8
        // against gravity 20 rises about 8 * 8 / 40 = 1.6 units and lasts about 0.8 seconds.
        if (Transform.LocalPosition.Y <= 1.001f)
        {
            vertical = 8f;
            Sounds?.PlayOneShot(Jump);
        }
    }

    protected override void Update()
    {
        ReadControls();
        float dt = Time.DeltaTime;
        var p = Transform.LocalPosition;
        vertical += Gravity * dt;
        float y = MathF.Max(1f, p.Y + (vertical * dt));
        if (y <= 1f)
        {
            // Keeps gravity from piling up while the runner stands.
            vertical = 0f;
        }

        float targetX = (lane - 1) * 3f;
        // Limits the sideways step to 11 units a second without overshooting; a lane of 3 units
        // takes about 0.27 seconds.
        float x = p.X + Math.Clamp(targetX - p.X, -11f * dt, 11f * dt);
        Transform.LocalPosition = new Vector3(x, y, p.Z + (Speed * dt));
    }

    private void ReadControls()
    {
        if (Input.GetKeyDown(Key.Left))
        {
            ChangeLane(-1);
        }

        if (Input.GetKeyDown(Key.Right))
        {
            ChangeLane(1);
        }

        if (Input.GetKeyDown(Key.Space) || Input.GetKeyDown(Key.Up))
        {
            DoJump();
        }

        if (Input.TouchCount == 0)
        {
            return;
        }

        var touch = Input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            swipeStart = touch.Position;
            if (touch.TapCount == 2)
            {
                Log.Info("demo: double tap");
            }
        }
        else if (touch.Phase == TouchPhase.Ended)
        {
            // A swipe is judged only on release, from where the touch began. One of (60, -80) is
            // long enough but mostly vertical and not upward, so it does nothing.
            var swipe = touch.Position - swipeStart;
            if (swipe.Length() < 50f)
            {
                return;
            }

            if (MathF.Abs(swipe.X) > MathF.Abs(swipe.Y))
            {
                ChangeLane(swipe.X > 0 ? 1 : -1);
            }
            else if (swipe.Y > 0)
            {
                DoJump();
            }
        }
    }

    private void ChangeLane(int step)
    {
        lane = Math.Clamp(lane + step, 0, 2);
        Sounds?.PlayOneShot(Lane);
    }
}
