using System.Numerics;
using System.Text.Json;

namespace Runner.Engine;

/// <summary>
/// The UI as the run left it: each active panel (a top-level element) and each active button, by
/// object name, with whether it can be pressed and its colour.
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
                w.WriteBoolean("interactable", button.CanBePressed);
                WriteColour(w, obj.GetComponent<Image>()?.Color);
                w.WriteEndObject();
            }
        }

        w.WriteEndArray();
        w.WriteEndObject();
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
