using System.Numerics;
using System.Text.Json;

namespace Runner.Engine;

/// <summary>
/// The UI as the run left it: each active panel (a top-level element) with the texts shown on it, and
/// each active button, by object name, with whether a tap on it would press it, its colour and what it reads.
/// </summary>
internal static class UiReport
{
    public static void Write(Utf8JsonWriter w, UiSystem ui)
    {
        w.WriteStartObject("ui");
        w.WriteStartArray("panels");
        foreach (var element in ui.Elements)
        {
            var obj = element.GameObject;
            if (obj.ActiveInHierarchy && !obj.IsDestroyed && obj.Transform.Parent?.GameObject.GetComponent<RectTransform>() is null && obj.GetComponent<Button>() is null)
            {
                w.WriteStartObject();
                w.WriteString("name", obj.Name);
                WriteColour(w, obj.GetComponent<Image>()?.Color);
                w.WriteStartArray("labels");
                WriteLabels(w, obj.Transform);
                w.WriteEndArray();
                w.WriteEndObject();
            }
        }

        w.WriteEndArray();
        w.WriteStartArray("buttons");
        foreach (var button in ui.Buttons)
        {
            var obj = button.GameObject;
            if (obj.ActiveInHierarchy && !button.IsDestroyed)
            {
                w.WriteStartObject();
                w.WriteString("name", obj.Name);
                // A button an open panel covers can be pressed by nobody, whatever its own state.
                w.WriteBoolean("interactable", ui.Reaches(button));
                WriteColour(w, obj.GetComponent<Image>()?.Color);
                w.WriteString("label", FirstLabel(obj.Transform));
                w.WriteEndObject();
            }
        }

        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>Every shown, non-empty text of an element and of what it holds, in the order they are drawn.</summary>
    private static void WriteLabels(Utf8JsonWriter w, Transform t)
    {
        if (!t.GameObject.ActiveInHierarchy)
        {
            return;
        }

        if (t.GameObject.GetComponent<Label>() is { Text.Length: > 0 } label)
        {
            w.WriteStringValue(label.Text);
        }

        foreach (var child in t.Children)
        {
            WriteLabels(w, child);
        }
    }

    private static string? FirstLabel(Transform t)
    {
        if (t.GameObject.GetComponent<Label>() is { Text.Length: > 0 } label)
        {
            return label.Text;
        }

        foreach (var child in t.Children)
        {
            if (child.GameObject.ActiveInHierarchy && FirstLabel(child) is { } text)
            {
                return text;
            }
        }

        return null;
    }

    private static void WriteColour(Utf8JsonWriter w, Vector4? colour)
    {
        if (colour is not { } c)
        {
            w.WriteNull("colour");
            return;
        }

        w.WriteStartArray("colour");
        w.WriteNumberValue(Math.Round(c.X, 3));
        w.WriteNumberValue(Math.Round(c.Y, 3));
        w.WriteNumberValue(Math.Round(c.Z, 3));
        w.WriteNumberValue(Math.Round(c.W, 3));
        w.WriteEndArray();
    }
}
