using System.Numerics;

namespace Runner.Engine;

/// <summary>A line of text on the UI. <see cref="Version"/> moves only when the text or its look changes, so the renderer can cache it.</summary>
public sealed class Label : Component
{
    private string text = string.Empty;

    public string Text
    {
        get => text;
        set
        {
            value ??= string.Empty;
            if (value != text)
            {
                text = value;
                Version++;
            }
        }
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
