using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Runner.Engine;
using Runner.Game.Events;
using Runner.Game.RunnerCore;

namespace Runner.Game.Runflow;

/// <summary>
/// Puts a crashed runner back at the current spawn point and holds it still through a three-second
/// countdown, then lets it run at the last speed tier's speed.
/// </summary>
public sealed class Spawnear : Behaviour, IReportable
{
    public const float Countdown = 3f;

    public GameObject? objeto;
    public GameObject? deadA;
    public GameObject? kilometrajeA;
    public GameObject? scoreB;
    private playerCJun? playerScript;
    private swipe_Dos? jugadorScript;
    private float tiempo = Countdown;
    public Label? texto;
    private bool cambio;
    public kilometraje? kkilometraje;

    // The countdown label is rewritten only when its whole number changes, so a frame allocates no string.
    private int shown = int.MinValue;

    /// <summary>Seconds left in the countdown.</summary>
    public float Tiempo => tiempo;

    /// <summary>A countdown is running.</summary>
    public bool Cambio => cambio;

    /// <summary>Revives since the level was built.</summary>
    public int Revives { get; private set; }

    public void RegenerarJugador()
    {
        playerScript!.horizontalTargetPosition = Vector3.Zero;
        playerScript.currentLane = 1;
        jugadorScript!.horizontalTargetPosition = Vector3.Zero;
        jugadorScript.currentLane = 1;
        Transform.Position = objeto!.Transform.Position;
        deadA!.SetActive(false);
        texto!.GameObject.SetActive(true);
        kilometrajeA!.SetActive(true);
        scoreB!.SetActive(true);
        playerScript.speedF = 0f;
        jugadorScript.speedF = 0f;
        Time.TimeScale = 1f;
        cambio = true;
        Revives++;
    }

    public void WriteReport(Utf8JsonWriter writer)
    {
        writer.WriteVector("spawnPoint", objeto is { IsDestroyed: false } spawn ? spawn.Transform.Position : Vector3.Zero);
        writer.WriteString("spawnName", objeto?.Name ?? "");
        writer.WriteBoolean(nameof(cambio), cambio);
        writer.WriteNumber(nameof(tiempo), tiempo);
        writer.WriteString("texto", texto?.Text ?? "");
        writer.WriteBoolean("textoShown", texto is { GameObject.ActiveSelf: true });
        writer.WriteNumber("revives", Revives);
    }

    /// <summary>A revive advert watched to the end brings back the player on show.</summary>
    protected override void Awake() => World.Events.Listen<AdRewardGranted>(this, granted =>
    {
        if (granted.Reward == AdReward.Revive && GameObject.ActiveInHierarchy && GameObject.CompareTag(Tags.Player))
        {
            RegenerarJugador();
        }
    });

    protected override void Start()
    {
        playerScript = GetComponent<playerCJun>();
        jugadorScript = GetComponent<swipe_Dos>();
        objeto = FindWithTag(Tags.PrimerSpawn);
    }

    protected override void Update()
    {
        if (!cambio)
        {
            return;
        }

        tiempo -= Time.DeltaTime;
        var whole = (int)MathF.Round(tiempo, MidpointRounding.AwayFromZero);
        if (whole != shown)
        {
            shown = whole;
            texto!.SetNumber(whole);
        }

        if (tiempo < 0f)
        {
            playerScript!.speedF = kkilometraje!.speedFNew;
            jugadorScript!.speedF = kkilometraje.speedFNew;
            texto!.GameObject.SetActive(false);
            cambio = false;
            tiempo = Countdown;
        }
    }
}
