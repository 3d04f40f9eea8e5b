using System.Numerics;
using Runner.Engine;
using Runner.Game.Daily;

namespace Runner.Game.Scenes.Kit;

/// <summary>"Exportar fantasma" in the settings card, and the panel it opens: the name being typed, save, close, and where the copy went.</summary>
internal static class GhostExportPanel
{
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>The button in the settings card; its panel is built by <see cref="AddPanel"/> once the card is done, so it draws over it.</summary>
    public static GhostExport AddButton(World world, Transform settingsCard, Vector2 anchor, Vector2 offset)
    {
        var export = world.CreateObject(nameof(GhostExport)).AddComponent<GhostExport>();
        MenuKit.Button(world, nameof(GhostExport.ExportarFantasma), settingsCard, anchor, offset, new Vector2(340f, 64f), MenuKit.ButtonColour, GhostExport.Title, 26f, export.ExportarFantasma);
        return export;
    }

    public static void AddPanel(World world, GhostExport export)
    {
        var (panel, card) = MenuKit.Modal(world, "panelExportar", new Vector2(460f, 420f), "FANTASMA");
        MenuKit.Text(world, "nota", card, new Vector2(0.5f, 1f), new Vector2(0f, -76f), new Vector2(420f, 30f), "Escribe un nombre (letras y números)", 20f);
        var field = MenuKit.Panel(world, "nombre", card, Centre, new Vector2(0f, 60f), new Vector2(400f, 56f), new Vector4(0f, 0f, 0f, 0.45f));
        export.nameText = MenuKit.Text(world, "texto", field.Transform, Centre, Vector2.Zero, new Vector2(380f, 56f), string.Empty, 30f);
        export.message = MenuKit.Text(world, "mensaje", card, Centre, new Vector2(0f, 6f), new Vector2(420f, 30f), string.Empty, 20f);
        export.where = MenuKit.Text(world, "ruta", card, Centre, new Vector2(0f, -24f), new Vector2(440f, 26f), string.Empty, 14f);
        MenuKit.Button(world, nameof(GhostExport.GuardarFantasma), card, new Vector2(0.5f, 0f), new Vector2(-105f, 24f), new Vector2(190f, 60f), MenuKit.PlayColour, "Guardar", 28f, export.GuardarFantasma);
        MenuKit.Button(world, nameof(GhostExport.CerrarExportar), card, new Vector2(0.5f, 0f), new Vector2(105f, 24f), new Vector2(190f, 60f), MenuKit.QuietColour, "Cerrar", 28f, export.CerrarExportar);
        panel.SetActive(false);
        export.panel = panel;
    }
}
