using System.Numerics;
using System.Text.Json;
using Runner.Engine;
using Runner.Platform;

namespace Runner.Game.RunnerCore;

/// <summary>
/// The keyboard twin of <see cref="swipe_Dos"/> for the desktop: arrows change lane, C crouches,
/// space jumps, and two developer keys pause (Escape) and stop the runner (T).
/// </summary>
public sealed class playerCJun : Behaviour, IReportable
{
    private readonly RunnerMoves moves = new();

    /// <summary>1 lane change and crouch; 2 jump. 0 is not played.</summary>
    public AudioClip[] sonido = [];
    private AudioSource sounder = null!;
    public float speedF = 9f;
    public float laneSpeed = 11f;
    public int currentLane = 1;
    public Vector3 horizontalTargetPosition;
    public float salto_altura = 7f;
#pragma warning disable CS0169 // kept from the game, which never uses it
    private bool agachandose;
#pragma warning restore CS0169
    public GameObject? origin;
    private bool pausa;

    internal bool IsGrounded => moves.IsGrounded;

    public void WriteReport(Utf8JsonWriter writer)
    {
        writer.WriteNumber(nameof(speedF), speedF);
        writer.WriteNumber(nameof(currentLane), currentLane);
        writer.WriteVector(nameof(horizontalTargetPosition), horizontalTargetPosition);
        writer.WriteBoolean(nameof(pausa), pausa);
    }

    protected override void Start()
    {
        moves.Attach(GameObject);
        sounder = GetComponent<AudioSource>()!;
    }

    protected override void Update()
    {
        LaneSlide.Slide(Transform, horizontalTargetPosition.X, laneSpeed * Time.DeltaTime);
        moves.CheckGround(origin);
        ReadKeys();
        moves.ShowJump();
    }

    protected override void FixedUpdate()
    {
        moves.RunForward(speedF);

        // Read here rather than in the frame step: a press acts in every physics step of its frame.
        if (Input.GetKeyDown(Key.Space) && moves.GroundBelow(origin))
        {
            moves.Jump(salto_altura);
            sounder.PlayOneShot(sonido[2]);
        }
    }

    /// <summary>One key action per frame; the first key in this order wins.</summary>
    private void ReadKeys()
    {
        if (Input.GetKeyDown(Key.Escape))
        {
            Time.TimeScale = pausa ? 1f : 0f;
            pausa = !pausa;
        }
        else if (Input.GetKeyDown(Key.T))
        {
            speedF = 0f;
        }
        else if (Input.GetKeyDown(Key.Left))
        {
            ChangeLane(-3);
            sounder.PlayOneShot(sonido[1]);
        }
        else if (Input.GetKeyDown(Key.Right))
        {
            ChangeLane(3);
            sounder.PlayOneShot(sonido[1]);
        }
        else if (Input.GetKeyDown(Key.C))
        {
            moves.Crouch();
            sounder.PlayOneShot(sonido[1]);
        }
    }

    private void ChangeLane(int direction) => horizontalTargetPosition = RunnerMoves.ChangeLane(ref currentLane, direction);
}
