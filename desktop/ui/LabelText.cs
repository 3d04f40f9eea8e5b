using Runner.Engine;

namespace Runner.Desktop.Ui;

/// <summary>What a label shows, written into a reused UTF-8 buffer as raylib takes it, without making a string for it.</summary>
internal static class LabelText
{
    /// <summary>Fills <paramref name="buffer"/> with the label's shown text; false when it shows nothing.</summary>
    public static bool Fill(Label label, Utf8Buffer buffer)
    {
        // A number carries no tags, rich text or not; reading its text would write it out as a new string.
        if (label.TryGetNumber(out var number))
        {
            buffer.Set(number);
            return true;
        }

        var text = label.RichText ? UiGeometry.StripTags(label.Text) : label.Text;
        if (text.Length == 0)
        {
            return false;
        }

        buffer.Set(text);
        return true;
    }
}
