using System.Collections;
using System.Numerics;
using System.Text.Json;
using Runner.Engine;
using Runner.Game.Events;
using Runner.Game.RunnerCore;
using Runner.Platform;

namespace Runner.Game.Powerup;

#pragma warning disable CS8981 // the game's own lower-case class name

/// <summary>
/// The power-up meter: coins and refills fill it, and with 15 or more a double tap (or key X) fires
/// the chosen style for a few seconds; key Z switches the style and its colours.
/// </summary>
public sealed class trucos : Behaviour, IReportable
{
    public const int Needed = 15;
    public const float BaseSpeed = 9f;

    public static readonly Vector4 Cyan = new(0f, 1f, 1f, 1f);
    public static readonly Vector4 Red = new(1f, 0f, 0f, 1f);
    public static readonly Vector4 CyanTint = new(0f, 1f, 1f, 0.4f);
    public static readonly Vector4 RedTint = new(1f, 0f, 0f, 0.4f);

    public int contador;
    public Image? imageFill;
    private playerCJun? playerC;
    private swipe_Dos? playerSw;
    private AudioSource? sonido;
    public int cambio = 1;
    public Image? buttonImage;
    private readonly int n = 15;
    private readonly float f = 1f;
    public bool b = true;

    /// <summary>How often the power-up has been fired for both runners, so a lesson can tell its power-up came by another way.</summary>
    public int disparos;

    // The waits of the two styles, made once: a wait is only read when it is yielded.
    private static readonly WaitForSeconds SlowWait = new(3);
    private static readonly WaitForSeconds TurboWait = new(2);

    // Every effect fired so far, running or finished; a finished one is started again rather than a new one made.
    private readonly List<SpeedBack> efectos = [];

    /// <summary>An effect is running: some <see cref="TiempoZ"/> still waits to set the base speed back.</summary>
    public bool EffectRunning
    {
        get
        {
            foreach (var e in efectos)
            {
                if (e.Handle is { IsDone: false })
                {
                    return true;
                }
            }

            return false;
        }
    }

    public void StartTrucoButton()
    {
        if (contador < Needed || !Style(cambio, out var speed, out var seconds))
        {
            return;
        }

        playerC!.speedF = speed;
        playerSw!.speedF = speed;
        sonido!.Play();
        Empty();
        Begin(seconds);
        disparos++;
    }

    public void ChangeEstilo()
    {
        if (cambio == 1)
        {
            cambio = 2;
            Tint(RedTint, Red);
        }
        else if (cambio == 2)
        {
            cambio = 1;
            Tint(CyanTint, Cyan);
        }
    }

    public void RellenarTanque()
    {
        contador += n;
        if (imageFill is not null)
        {
            imageFill.FillAmount += f;
        }
    }

    public void DetenerCorrutina() => StopAllRoutines();

    public void WriteReport(Utf8JsonWriter writer)
    {
        writer.WriteNumber(nameof(contador), contador);
        writer.WriteNumber("fill", imageFill?.FillAmount ?? 0f);
        writer.WriteNumber(nameof(cambio), cambio);
        writer.WriteBoolean(nameof(b), b);
        writer.WriteBoolean("effectRunning", EffectRunning);
    }

    /// <summary>A refill advert watched to the end fills the meter on show.</summary>
    protected override void Awake() => World.Events.Listen<AdRewardGranted>(this, granted =>
    {
        if (granted.Reward == AdReward.Refill && GameObject.ActiveInHierarchy && GameObject.CompareTag(Tags.Truco))
        {
            RellenarTanque();
        }
    });

    protected override void Start()
    {
        playerC = FindWithTag(Tags.Player)?.GetComponent<playerCJun>();
        playerSw = FindWithTag(Tags.Player)?.GetComponent<swipe_Dos>();
        sonido = GetComponent<AudioSource>();
    }

    protected override void Update()
    {
        for (var i = 0; i < Input.TouchCount; i++)
        {
            var touch = Input.GetTouch(i);
            if (touch.Phase == TouchPhase.Began && touch.TapCount == 2 && b)
            {
                StartTrucoButton();
            }
        }

        if (Input.GetKeyDown(Key.X))
        {
            // The desktop key: the keyboard runner only, silently, whether or not the double tap is on.
            if (contador < Needed || !Style(cambio, out var speed, out var seconds))
            {
                return;
            }

            playerC!.speedF = speed;
            Empty();
            Begin(seconds);
        }
        else if (Input.GetKeyDown(Key.Z))
        {
            ChangeEstilo();
        }
    }

    private static bool Style(int style, out float speed, out int seconds)
    {
        (speed, seconds) = style switch
        {
            1 => (5f, 3),
            2 => (15f, 2),
            _ => (0f, 0),
        };
        return seconds > 0;
    }

    private void Empty()
    {
        contador = 0;
        if (imageFill is not null)
        {
            imageFill.FillAmount = 0f;
        }
    }

    private void Begin(int seconds)
    {
        SpeedBack? effect = null;
        foreach (var e in efectos)
        {
            if (e.Handle is { CanStartAgain: true })
            {
                effect = e;
                break;
            }
        }

        if (effect is null)
        {
            effect = new SpeedBack(this);
            efectos.Add(effect);
        }

        var body = TiempoZ(effect, seconds);
        effect.Handle = effect.Handle is null ? StartRoutine(body) : StartRoutine(body, effect.Handle);
    }

    private void Tint(Vector4 button, Vector4 fill)
    {
        if (buttonImage is not null)
        {
            buttonImage.Color = button;
        }

        if (imageFill is not null)
        {
            imageFill.Color = fill;
        }
    }

    /// <summary>Waits <paramref name="temp"/> seconds of scaled time, then sets both runners back to the base speed.</summary>
    private static IEnumerator TiempoZ(SpeedBack effect, int temp) =>
        effect.Arm(temp switch { 3 => SlowWait, 2 => TurboWait, _ => new WaitForSeconds(temp) });

    internal void SpeedBackToBase()
    {
        playerC!.speedF = BaseSpeed;
        playerSw!.speedF = BaseSpeed;
    }
}
