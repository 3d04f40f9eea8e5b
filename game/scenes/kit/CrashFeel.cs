using System.Numerics;
using Runner.Engine;
using Runner.Game.Runflow;
using Runner.Game.RunnerCore;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// What a crash looks and sounds like, on real time while the run stands frozen: the crash sound, a
/// white flash, and the runner's body thrown back off the face it hit (never drawn inside it) in a
/// stumble, while the revive panel's card waits <see cref="PanelDelay"/> so the player sees what
/// happened first. The panel itself is open from the crash on, as the run's state says; only its card
/// and dimming come in late. It all lets go once time runs again, the runner set down on the road in its
/// fall pose (<see cref="RunnerPose.DroppedId"/>). The window adds its own camera shake and pull-back.
/// </summary>
public sealed class CrashFeel : Behaviour
{
    public const float PanelDelay = 0.7f;
    public const float StumbleSeconds = 0.55f;
    public const float StumbleBack = 0.9f;
    public const float FlashSeconds = 0.3f;

    // A hair between the body and the face, so the two never share a pixel.
    private const float Clearance = 0.05f;

    public AudioClip? crashClip;
    public GameObject? panel;
    public Image? flash;

    private readonly List<Collider> touching = [];
    private Animator? anim;
    private AudioSource? sounder;
    private RunnerPose? pose;
    private BoxCollider? body;
    private GameObject? card;
    private Image? dim;
    private Vector4 dimColour;
    private bool stumbling;
    private float since = float.PositiveInfinity;
    private float inside;

    /// <summary>Real seconds since the last crash; infinity before any.</summary>
    public float SinceCrash => since;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        sounder = GetComponent<AudioSource>();
        pose = anim?.Controller as RunnerPose;
        body = GetComponent<BoxCollider>();
        card = panel?.Transform.Find("tarjeta")?.GameObject;
        dim = panel?.GetComponent<Image>();
        if (dim is not null)
        {
            dimColour = dim.Color;
        }

        flash?.GameObject.SetActive(false);
        if (GetComponent<choque>() is { } crash)
        {
            crash.Crashed += OnCrash;
        }
    }

    protected override void Update()
    {
        if (!stumbling)
        {
            return;
        }

        if (Time.TimeScale > 0f)
        {
            // Revived: the body is the runner's again, and the panel is whole for the next crash.
            stumbling = false;
            anim?.SetBool(RunnerPose.StumbleId, false);
            anim?.SetBool(RunnerPose.DroppedId, true);
            pose?.Offset = Vector3.Zero;
            flash?.GameObject.SetActive(false);
            ShowCard();
            return;
        }

        since += Time.UnscaledDeltaTime;
        var k = Math.Clamp(since / StumbleSeconds, 0f, 1f);
        var eased = 1f - ((1f - k) * (1f - k));
        pose?.Offset = new Vector3(0f, 0.25f * MathF.Sin(MathF.PI * k), -(inside + (StumbleBack * eased)));
        if (flash is not null)
        {
            var f = 1f - (since / FlashSeconds);
            flash.GameObject.SetActive(f > 0f);
            flash.Color = new Vector4(1f, 1f, 1f, 0.7f * Math.Clamp(f, 0f, 1f));
        }

        if (since >= PanelDelay)
        {
            ShowCard();
        }
    }

    private void OnCrash()
    {
        stumbling = true;
        since = 0f;
        inside = HowFarInside();
        anim?.SetBool(RunnerPose.StumbleId, true);
        pose?.Offset = new Vector3(0f, 0f, -inside);
        sounder?.PlayOneShot(crashClip);
        card?.SetActive(false);
        dim?.Color = new Vector4(dimColour.X, dimColour.Y, dimColour.Z, 0f);
        flash?.GameObject.SetActive(true);
        flash?.Color = new Vector4(1f, 1f, 1f, 0.7f);
    }

    private void ShowCard()
    {
        if (card is { ActiveSelf: false } && panel is { ActiveSelf: true })
        {
            card.SetActive(true);
        }

        dim?.Color = dimColour;
    }

    /// <summary>How deep the runner's front went into the face ahead of it this step; a fall or a side hit has none.</summary>
    private float HowFarInside()
    {
        if (body is null)
        {
            return 0f;
        }

        var b = body.Bounds;
        Physics.OverlapBox(new Aabb(b.Min - new Vector3(0.01f), b.Max + new Vector3(0.01f, 0.01f, 0.3f)), touching, GameObject);
        var deepest = 0f;
        foreach (var c in touching)
        {
            var o = c.Bounds;
            if (c.IsTrigger || !c.GameObject.CompareTag(Tags.Colision) || o.Max.Y < b.Min.Y + 0.05f || o.Min.Z < b.Min.Z)
            {
                continue;
            }

            deepest = MathF.Max(deepest, b.Max.Z - o.Min.Z + Clearance);
        }

        return deepest;
    }
}
