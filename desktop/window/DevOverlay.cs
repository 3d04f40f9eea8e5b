using Raylib_cs;
using Runner.Desktop.Render;
using Runner.Desktop.Ui;
using Runner.Engine;

namespace Runner.Desktop.Window;

/// <summary>
/// The developer overlay toggled with F3: frame rate, frame time, objects and what the renderer did.
/// Its figures cover only frames measured since it opened. It sits at the left edge under the
/// banner and the counters, sized to its text, and scales with the window.
/// </summary>
internal sealed class DevOverlay
{
    private const int Lines = 5;
    private const float TextSize = 17f;

    // Canvas units from the top: below the banner strip and the row of counters under it.
    private const float Top = 150f;
    private const float Margin = 8f;

    private readonly TextLine[] lines = [new(), new(), new(), new(), new()];
    private readonly FrameStats frames = new();
    private long lastAllocated = GC.GetAllocatedBytesForCurrentThread();
    private long allocatedPerFrame;
    private bool visible;

    public bool Visible
    {
        get => visible;
        set
        {
            if (value && !visible)
            {
                frames.Clear();
            }

            visible = value;
        }
    }

    /// <summary>Bytes the program allocated during the last frame; zero in steady state.</summary>
    public long AllocatedPerFrame => allocatedPerFrame;

    /// <summary>Call once per frame with the time since the last one.</summary>
    public void Measure(double frameSeconds)
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        allocatedPerFrame = now - lastAllocated;
        lastAllocated = now;
        if (visible)
        {
            frames.Add(frameSeconds);
        }
    }

    public void Draw(World world, SceneRenderer scene, UiRenderer ui)
    {
        if (!visible)
        {
            return;
        }

        var s = scene.Stats;
        if (frames.Count == 0)
        {
            lines[0].Clear().Append("midiendo...");
        }
        else
        {
            lines[0].Clear().Append("FPS ").Append(frames.Fps, "0").Append("   fotograma ").Append(frames.MeanMs, "0.0").Append(" ms, peor ").Append(frames.MaxMs, "0.0");
        }

        lines[1].Clear().Append("objetos ").Append(world.Objects.Count).Append("   en movimiento ").Append(s.MovingParts);
        lines[2].Clear().Append("dibujos ").Append(s.DrawCalls).Append("   triángulos ").Append(s.Triangles).Append("   lotes ").Append(s.Batches).Append("   descartados ").Append(s.Culled);
        lines[3].Clear().Append("ui ").Append(ui.Elements).Append("   aspectos ").Append(scene.MergedLooks).Append("   bytes/fotograma ").Append((int)allocatedPerFrame);
        lines[4].Clear().Append("escala de tiempo ").Append(world.Time.TimeScale, "0.##").Append("   escena ").Append(world.Scenes.ActiveScene);

        float scale = world.Ui.Scale;
        int size = Math.Max(10, (int)MathF.Round(TextSize * scale));
        int pad = Math.Max(4, size / 2);
        int gap = Math.Max(2, size / 4);
        int widest = 0;
        for (int i = 0; i < Lines; i++)
        {
            widest = Math.Max(widest, lines[i].Measure(size));
        }

        int left = (int)(Margin * scale);
        int top = (int)(Top * scale);
        int height = (Lines * (size + gap)) - gap + (2 * pad);
        Raylib.DrawRectangle(left, top, widest + (2 * pad), height, new Color(0, 0, 0, 170));
        for (int i = 0; i < Lines; i++)
        {
            lines[i].Draw(left + pad, top + pad + (i * (size + gap)), size, Color.White);
        }
    }
}
