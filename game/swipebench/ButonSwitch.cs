using System.Numerics;
using System.Text.Json;
using Runner.Engine;

namespace Runner.Game.Swipebench;

/// <summary>
/// The bench's button panel: each scheme button enables exactly one detector and colours the test
/// object after it. Which scheme is active is simply which detector is enabled.
/// </summary>
public sealed class ButonSwitch : Behaviour, IReportable
{
    public static readonly Vector4 ColourA = new(0f, 0f, 0f, 1f);
    public static readonly Vector4 ColourB = new(0f, 0f, 1f, 1f);
    public static readonly Vector4 ColourC = new(0f, 1f, 1f, 1f);
    public static readonly Vector4 ColourD = new(0.5f, 0.5f, 0.5f, 1f);
    public static readonly Vector4 ColourE = new(0f, 1f, 0f, 1f);
    public static readonly Vector4 ColourF = new(1f, 1f, 1f, 1f);

    public MeshRenderer player = null!;
    public SwipeA Aswipe = null!;
    public SwipeB Bswipe = null!;
    public SwipeC Cswipe = null!;
    public SwipeD Dswipe = null!;
    public SwipeE Eswipe = null!;
    public SwipeF Fswipe = null!;

    public void ChangeToSwipeA() => Change(0, ColourA);

    public void ChangeToSwipeB() => Change(1, ColourB);

    public void ChangeToSwipeC() => Change(2, ColourC);

    public void ChangeToSwipeD() => Change(3, ColourD);

    public void ChangeToSwipeE() => Change(4, ColourE);

    public void ChangeToSwipeF() => Change(5, ColourF);

    public void LoadSwipeScene() => Scenes.Load(SceneNames.SwipeEsceneDebuger);

    public void LoadBackMenu() => Scenes.Load(SceneNames.MenuAll);

    public void WriteReport(Utf8JsonWriter writer)
    {
        // A switcher that only carries the scene links (menu, developer scenes) has no detectors to show.
        if (player is null)
        {
            return;
        }

        writer.WriteBoolean(nameof(Aswipe), Aswipe.Enabled);
        writer.WriteBoolean(nameof(Bswipe), Bswipe.Enabled);
        writer.WriteBoolean(nameof(Cswipe), Cswipe.Enabled);
        writer.WriteBoolean(nameof(Dswipe), Dswipe.Enabled);
        writer.WriteBoolean(nameof(Eswipe), Eswipe.Enabled);
        writer.WriteBoolean(nameof(Fswipe), Fswipe.Enabled);
        var c = player.Material.Color;
        writer.WriteStartArray("colour");
        writer.WriteNumberValue(c.X);
        writer.WriteNumberValue(c.Y);
        writer.WriteNumberValue(c.Z);
        writer.WriteNumberValue(c.W);
        writer.WriteEndArray();
        writer.WriteVector("position", player.Transform.Position);
    }

    private void Change(int scheme, Vector4 colour)
    {
        // Every detector is written on every press, the active one included.
        Aswipe.Enabled = scheme == 0;
        Bswipe.Enabled = scheme == 1;
        Cswipe.Enabled = scheme == 2;
        Dswipe.Enabled = scheme == 3;
        Eswipe.Enabled = scheme == 4;
        Fswipe.Enabled = scheme == 5;
        player.Material.Color = colour;
    }
}
