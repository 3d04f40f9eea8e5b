using System.Numerics;
using System.Text.Json;
using Runner.Engine;
using Runner.Platform;

namespace Runner.Game.RunnerCore;

/// <summary>
/// The runner the phone game plays with: one-finger swipes change lane, jump and crouch, the
/// character slides to its lane every frame and runs forward at <see cref="speedF"/> every physics step.
/// </summary>
public sealed class swipe_Dos : Behaviour, IReportable
{
    private readonly RunnerMoves moves = new();

    /// <summary>1 crouch; 2 jump and lane change. 0 is not played here.</summary>
    public AudioClip[] sonidos = [];
    private AudioSource sounder = null!;
    public float speedF = 9f;
    public float laneSpeed = 11f;
    public int currentLane = 1;
    public Vector3 horizontalTargetPosition;
    public float salto_altura = 7f;
    public GameObject? origen;
    public GameObject? player;
    public float minSwipeArrastre = 50f;
    private Vector2 fp;
    private Vector2 sp;
    private Vector2 defectoSwipe;

    /// <summary>Held by the tutorial while a lesson waits for its own gesture.</summary>
    public bool firstime;

    internal bool IsGrounded => moves.IsGrounded;

    public void Saltar()
    {
        if (!moves.GroundBelow(origen))
        {
            return;
        }

        moves.Jump(salto_altura);
        sounder.PlayOneShot(sonidos[2]);
    }

    public void Agacharse()
    {
        moves.Crouch();
        sounder.PlayOneShot(sonidos[1]);
    }

    public void ChangeLane(int direction) => horizontalTargetPosition = RunnerMoves.ChangeLane(ref currentLane, direction);

    public void WriteReport(Utf8JsonWriter writer)
    {
        writer.WriteNumber(nameof(speedF), speedF);
        writer.WriteNumber(nameof(currentLane), currentLane);
        writer.WriteVector(nameof(horizontalTargetPosition), horizontalTargetPosition);
        writer.WriteVector("position", Transform.Position);
    }

    protected override void Start()
    {
        moves.Attach(GameObject);
        sounder = GetComponent<AudioSource>()!;
    }

    protected override void Update()
    {
        LaneSlide.Slide(Transform, horizontalTargetPosition.X, laneSpeed * Time.DeltaTime);
        moves.CheckGround(origen);
        if (Input.TouchCount > 0 && !ReadSwipe())
        {
            // A swipe too short to count ends the frame before the jump bool is touched.
            return;
        }

        moves.ShowJump();
    }

    protected override void FixedUpdate() => moves.RunForward(speedF);


    /// <summary>Watches touch 0 and acts on a finished swipe; false when the swipe was too short.</summary>
    private bool ReadSwipe()
    {
        var touch = Input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            fp = touch.Position;
        }

        if (touch.Phase != TouchPhase.Ended)
        {
            return true;
        }

        sp = touch.Position;
        defectoSwipe = sp - fp;
        if (defectoSwipe.Length() < minSwipeArrastre)
        {
            return false;
        }

        defectoSwipe = Vector2.Normalize(defectoSwipe);
        var x = defectoSwipe.X;
        var y = defectoSwipe.Y;
        if (y > 0f && x > -0.5f && x < 0.5f && !firstime)
        {
            Saltar();
        }
        else if (y < 0f && x > -0.5f && x < 0.5f && !firstime)
        {
            Agacharse();
        }
        else if (x < 0f && y > -0.5f && y < 0.5f && !firstime)
        {
            ChangeLane(-3);
            sounder.PlayOneShot(sonidos[2]);
        }
        else if (x > 0f && y > -0.5f && y < 0.5f && !firstime)
        {
            ChangeLane(3);
            sounder.PlayOneShot(sonidos[2]);
        }

        return true;
    }
}
