using Runner.Engine;

namespace Runner.Game.Powerup;

/// <summary>
/// A button that acts only when held: after <see cref="requiereHoldTime"/> seconds of game time down it
/// calls <see cref="onLongClick"/> once, and its fill image shows how far the hold has got.
/// Call <see cref="OnPointerDown"/> and <see cref="OnPointerUp"/> from the control's pointer events.
/// </summary>
public sealed class holdClick : Behaviour
{
    private bool pointerDown;
    private float pointerDownTimer;

    /// <summary>Seconds to hold; must be above 0.</summary>
    public float requiereHoldTime;
    public UiEvent onLongClick = new();
    public Image? fillImage;

    public void OnPointerDown()
    {
        pointerDown = true;
        Log.Info("se presiono");
    }

    public void OnPointerUp()
    {
        Reset();
        Log.Info("se levanto");
    }

    /// <summary>Listens to the pointer events of the button on the same object, if there is one.</summary>
    protected override void Awake()
    {
        if (GetComponent<Button>() is { } button)
        {
            button.OnPointerDown.AddListener(OnPointerDown);
            button.OnPointerUp.AddListener(OnPointerUp);
        }
    }

    protected override void Update()
    {
        if (!pointerDown)
        {
            return;
        }

        pointerDownTimer += Time.DeltaTime;
        if (pointerDownTimer >= requiereHoldTime)
        {
            onLongClick.Invoke();
            Reset();
        }

        fillImage?.FillAmount = pointerDownTimer / requiereHoldTime;
    }

    private void Reset()
    {
        pointerDown = false;
        pointerDownTimer = 0f;
        fillImage?.FillAmount = 0f;
    }
}
