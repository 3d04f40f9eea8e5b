using System.Globalization;
using System.Numerics;

namespace Runner.Engine;

/// <summary>
/// A line of text on the UI. <see cref="Version"/> moves only when the text or its look changes, so the renderer
/// can cache it. A counter's label holds its number (<see cref="SetNumber"/>) and writes it out as text only
/// when something reads <see cref="Text"/>, so a counter that ticks every few frames leaves no garbage.
/// </summary>
public sealed class Label : Component
{
    // Null while the label shows a number not written out yet.
    private string? text = string.Empty;
    private int number;
    private bool isNumber;

    public string Text
    {
        get => text ??= number.ToString(CultureInfo.InvariantCulture);
        set
        {
            value ??= string.Empty;
            if (value != Text)
            {
                text = value;
                isNumber = false;
                Version++;
            }
        }
    }

    /// <summary>Shows a whole number in plain decimal, as <c>Text = value.ToString()</c> would, without making the string.</summary>
    public void SetNumber(int value)
    {
        if (isNumber && number == value)
        {
            return;
        }

        number = value;
        isNumber = true;
        text = null;
        Version++;
    }

    /// <summary>The number the label shows, if it was given one rather than a text.</summary>
    public bool TryGetNumber(out int value)
    {
        value = number;
        return isNumber;
    }

    public float FontSize { get; set; } = 28f;

    public Vector4 Color { get; set; } = Vector4.One;

    public TextAlign Align { get; set; } = TextAlign.Center;

    /// <summary>Rich-text labels accept colour and size tags; the renderer strips what it cannot show.</summary>
    public bool RichText { get; set; }

    public bool Enabled { get; set; } = true;

    /// <summary>A dark outline and drop shadow, for text that stands over the 3D view or a bright face.</summary>
    public bool Outline { get; set; }

    public int Version { get; private set; }
}
