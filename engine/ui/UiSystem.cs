using System.Numerics;
using Runner.Platform;

namespace Runner.Engine;

/// <summary>
/// The UI canvas: a portrait reference size scaled to the screen and grown to cover it, and the
/// routing of touches to buttons. A finger that goes down on a button belongs to it until it lifts.
/// </summary>
public sealed class UiSystem
{
    private const int MaxFingers = 10;

    private readonly World world;
    private readonly List<Button> buttons = [];
    private readonly List<RectTransform> elements = [];
    private readonly Button?[] captured = new Button?[MaxFingers];

    // The names last asked for together, and the buttons bearing them, topmost first, with the name's place.
    private readonly List<(Button Button, int Name)> named = [];
    private string[] asked = [];
    private int namedAt = -1;

    // Counts the buttons coming and going and the objects renamed: what the buttons kept by name depend on.
    private int changes;

    internal UiSystem(World world) => this.world = world;

    /// <summary>The portrait canvas the UI is laid out on; hosts open their screens at this size too.</summary>
    public static readonly Vector2 ReferenceCanvas = new(540f, 960f);

    public Vector2 ReferenceSize { get; set; } = ReferenceCanvas;

    /// <summary>The screen in pixels, as the host reports it.</summary>
    public Vector2 ScreenSize { get; set; } = ReferenceCanvas;

    /// <summary>True while the game reads typed letters (a name field is open), so a host leaves its own letter keys alone.</summary>
    public bool TakesTyping { get; set; }

    /// <summary>Screen pixels per canvas unit: the reference canvas fits the screen's shorter side exactly.</summary>
    public float Scale => MathF.Min(ScreenSize.X / ReferenceSize.X, ScreenSize.Y / ReferenceSize.Y);

    /// <summary>
    /// The canvas the UI is laid out on: the whole screen in canvas units, so the reference size
    /// grown along the screen's longer side. As on a phone, an element anchored to an edge or a
    /// corner keeps to the screen's edge or corner in a window wider or taller than the reference.
    /// </summary>
    public Vector2 CanvasSize => Scale > 0f ? ScreenSize / Scale : ReferenceSize;

    public Vector2 ScreenToCanvas(Vector2 screen) => screen / Scale;

    public Vector2 CanvasToScreen(Vector2 canvas) => canvas * Scale;

    /// <summary>
    /// The topmost pressable button under a screen point (the last element built draws on top), or
    /// null where nothing pressable is there or a touch-blocking veil covers the point first.
    /// </summary>
    public Button? ButtonAt(Vector2 screen)
    {
        var point = ScreenToCanvas(screen);
        for (var i = elements.Count - 1; i >= 0; i--)
        {
            var element = elements[i];
            if (!element.GameObject.ActiveInHierarchy || !element.Contains(point))
            {
                continue;
            }

            if (element.GetComponent<Button>() is { CanBePressed: true } button)
            {
                return button;
            }

            if (element.GetComponent<Image>() is { Enabled: true, BlocksTouches: true })
            {
                return null;
            }
        }

        return null;
    }

    /// <summary>
    /// Whether a tap at the middle of <paramref name="button"/> would press it: it can be pressed, and no
    /// other button nor a touch-blocking veil (an open panel's) lies over that point.
    /// </summary>
    public bool Reaches(Button button) =>
        button.CanBePressed && button.GetComponent<RectTransform>() is { } rect && ButtonAt(CentreOnScreen(rect)) == button;

    /// <summary>The topmost pressable button whose object is called <paramref name="name"/>, or null.</summary>
    public Button? FindPressable(string name)
    {
        for (var i = buttons.Count - 1; i >= 0; i--)
        {
            var b = buttons[i];
            // The name first: the bot asks for a few names every other frame, and most buttons fail on it at once.
            if (string.Equals(b.GameObject.Name, name, StringComparison.Ordinal) && b.CanBePressed && b.GetComponent<RectTransform>() is not null)
            {
                return b;
            }
        }

        return null;
    }

    /// <summary>
    /// For each of <paramref name="names"/>, what <see cref="FindPressable(string)"/> finds for it, into the same
    /// place of <paramref name="found"/>: the bot asks for a handful every other frame. The buttons that bear one
    /// of the names, topmost first, are kept from one asking to the next until a button comes or goes or an object
    /// is renamed, so an asking with nothing changed looks only at those (usually none) and never at the names.
    /// </summary>
    public void FindPressable(ReadOnlySpan<string> names, Span<Button?> found)
    {
        found[..names.Length].Clear();
        if (!SameAsked(names))
        {
            Gather(names);
        }

        for (var i = 0; i < named.Count; i++)
        {
            var (b, j) = named[i];
            if (found[j] is null && b.CanBePressed && b.GetComponent<RectTransform>() is not null)
            {
                found[j] = b;
            }
        }
    }

    private bool SameAsked(ReadOnlySpan<string> names)
    {
        if (namedAt != changes || asked.Length != names.Length)
        {
            return false;
        }

        for (var j = 0; j < names.Length; j++)
        {
            if (!string.Equals(asked[j], names[j], StringComparison.Ordinal))
            {
                return false;
            }
        }

        return true;
    }

    private void Gather(ReadOnlySpan<string> names)
    {
        if (asked.Length != names.Length)
        {
            asked = new string[names.Length];
        }

        names.CopyTo(asked);
        named.Clear();
        for (var i = buttons.Count - 1; i >= 0; i--)
        {
            var b = buttons[i];
            var name = b.GameObject.Name;
            for (var j = 0; j < names.Length; j++)
            {
                if (string.Equals(name, names[j], StringComparison.Ordinal))
                {
                    named.Add((b, j));
                }
            }
        }

        namedAt = changes;
    }

    /// <summary>An object was renamed: a button kept under its old name may now bear another.</summary>
    internal void Renamed() => changes++;

    /// <summary>The middle of an element, in screen pixels.</summary>
    public Vector2 CentreOnScreen(RectTransform element)
    {
        var (min, size) = element.CanvasRect;
        return CanvasToScreen(min + (size * 0.5f));
    }

    /// <summary>Every UI element in the order it was built, which is the order it draws in (later on top).</summary>
    public IReadOnlyList<RectTransform> Elements => elements;

    public IReadOnlyList<Button> Buttons => buttons;

    internal void Register(Button button)
    {
        buttons.Add(button);
        changes++;
    }

    internal void Register(RectTransform element) => elements.Add(element);

    internal void Forget(RectTransform element) => elements.Remove(element);

    internal void Forget(Button button)
    {
        buttons.Remove(button);
        changes++;
        for (var i = 0; i < captured.Length; i++)
        {
            if (captured[i] == button)
            {
                captured[i] = null;
            }
        }
    }

    /// <summary>
    /// Raises the buttons' events for this frame's touches. Every touch stays in the input, as a phone
    /// keeps every finger in its list; only the release that clicks a button reaches the game as a
    /// cancel, so one press never both works the button and finishes a swipe under it.
    /// </summary>
    internal void Route(InputState input)
    {
        for (var i = 0; i < input.TouchCount; i++)
        {
            var touch = input.GetTouch(i);
            if (input.IsKeyTouch(i))
            {
                continue;
            }

            var finger = (uint)touch.FingerId < MaxFingers ? touch.FingerId : -1;
            var owner = finger >= 0 ? captured[finger] : null;
            if (touch.Phase == TouchPhase.Began && finger >= 0)
            {
                owner = ButtonAt(touch.Position);
                captured[finger] = owner;
                if (owner is not null)
                {
                    owner.IsPressed = true;
                    Guard(owner, owner.OnPointerDown);
                }
            }
            else if (owner is not null && touch.Phase is TouchPhase.Ended or TouchPhase.Canceled)
            {
                captured[finger] = null;
                owner.IsPressed = false;
                Guard(owner, owner.OnPointerUp);
                if (touch.Phase == TouchPhase.Ended && owner.CanBePressed && owner.GetComponent<RectTransform>() is { } rect && rect.Contains(ScreenToCanvas(touch.Position)))
                {
                    input.SetPhaseAt(i, TouchPhase.Canceled);
                    Guard(owner, owner.OnClick);
                }
            }
        }
    }

    internal void Guard(Button button, UiEvent e)
    {
        try
        {
            e.Invoke();
        }
        catch (Exception ex)
        {
            world.Log.Error($"{button.GameObject.Name}: button handler failed: {ex.Message}");
        }
    }
}
