using System.Numerics;

namespace Runner.Engine;

/// <summary>A pressable UI element. A press on it still reaches the game as a touch; the release that clicks it arrives there as a cancel.</summary>
public sealed class Button : Component
{
    public UiEvent OnClick { get; } = new();

    public UiEvent OnPointerDown { get; } = new();

    public UiEvent OnPointerUp { get; } = new();

    public bool Interactable { get; set; } = true;

    public bool Enabled { get; set; } = true;

    public Vector4 NormalColor { get; set; } = Vector4.One;

    public Vector4 PressedColor { get; set; } = new(0.75f, 0.75f, 0.75f, 1f);

    public Vector4 HoverColor { get; set; } = new(0.92f, 0.92f, 0.92f, 1f);

    public Vector4 DisabledColor { get; set; } = new(0.6f, 0.6f, 0.6f, 0.6f);

    /// <summary>Held down by a finger right now.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Under the mouse pointer right now (set by the window backend).</summary>
    public bool IsHovered { get; set; }

    public bool CanBePressed => Enabled && Interactable && !IsDestroyed && GameObject.ActiveInHierarchy;

    internal override void OnAdded() => World.Ui.Register(this);

    internal override void OnRemoved() => World.Ui.Forget(this);

    /// <summary>Presses the button as a finger would: down, up, click.</summary>
    public void Click()
    {
        if (!CanBePressed)
        {
            return;
        }

        World.Ui.Guard(this, OnPointerDown);
        World.Ui.Guard(this, OnPointerUp);
        World.Ui.Guard(this, OnClick);
    }
}
