using Raylib_cs;
using Runner.Desktop.Render;
using Runner.Desktop.Ui;
using Runner.Engine;

namespace Runner.Desktop.Window;

/// <summary>The developer overlay toggled with F3: frame rate, frame time, objects and what the renderer did.</summary>
internal sealed class DevOverlay
{
    private readonly TextLine line = new();
    private double smoothedMs;
    private long lastAllocated = GC.GetAllocatedBytesForCurrentThread();
    private long allocatedPerFrame;

    public bool Visible { get; set; }

    /// <summary>Bytes the program allocated during the last frame; zero in steady state.</summary>
    public long AllocatedPerFrame => allocatedPerFrame;

    /// <summary>Call once per frame, whether shown or not, so the figures are ready when it opens.</summary>
    public void Measure(double frameSeconds)
    {
        smoothedMs = (smoothedMs * 0.9) + (frameSeconds * 1000.0 * 0.1);
        long now = GC.GetAllocatedBytesForCurrentThread();
        allocatedPerFrame = now - lastAllocated;
        lastAllocated = now;
    }

    public void Draw(World world, SceneRenderer scene, UiRenderer ui)
    {
        if (!Visible)
        {
            return;
        }

        var s = scene.Stats;
        Raylib.DrawRectangle(6, 6, 300, 118, new Color(0, 0, 0, 170));
        line.Clear().Append("FPS ").Append(Raylib.GetFPS()).Append("   frame ").Append(smoothedMs, "0.00").Append(" ms").Draw(14, 12, 20, Color.White);
        line.Clear().Append("objects ").Append(world.Objects.Count).Append("   moving ").Append(s.MovingParts).Draw(14, 36, 20, Color.White);
        line.Clear().Append("draw calls ").Append(s.DrawCalls).Append("   batches ").Append(s.Batches).Append("   culled ").Append(s.Culled).Draw(14, 60, 18, Color.White);
        line.Clear().Append("ui ").Append(ui.Elements).Append("   looks ").Append(scene.MergedLooks).Append("   alloc/frame ").Append((int)allocatedPerFrame).Draw(14, 82, 18, Color.White);
        line.Clear().Append("time scale ").Append(world.Time.TimeScale, "0.##").Append("   scene ").Append(world.Scenes.ActiveScene).Draw(14, 102, 18, Color.White);
    }
}
