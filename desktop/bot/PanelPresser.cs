using System.Globalization;
using Runner.Engine;
using Runner.Game.Runflow;

namespace Runner.Desktop.Bot;

/// <summary>
/// The bot on a panel: what a player would press, after a moment to read it: restart on the final
/// menu, a gem's revive while the panel shows gems it may spend (else on to the final menu), resume
/// from a pause, play from the menu.
/// </summary>
internal sealed class PanelPresser(BotFinger finger)
{
    /// <summary>How long a panel shows before the bot presses on it, so a watcher can read it.</summary>
    public const float PressDelay = 0.6f;

    // The buttons the bot answers, looked for together; their places in the list are the order it prefers them.
    private static readonly string[] Answers =
        [nameof(Botones.Reinicio), nameof(Botones.ShowMenuFinal), nameof(Botones.RegenerarPorDiamond), nameof(Botones.Volver), nameof(Botones.Inicio)];

    private readonly Button?[] found = new Button?[Answers.Length];
    private Label? gems;
    private float panelFor;

    public void Forget()
    {
        gems = null;
        panelFor = 0f;
    }

    /// <summary>True while a panel the bot answers is up, so nothing else is done meanwhile.</summary>
    public bool Press(World world, float delta, bool spendGems)
    {
        var ui = world.Ui;
        ui.FindPressable(Answers, found);
        var button = found[0] ?? Revive(world, spendGems, found[1], found[2]) ?? found[3] ?? found[4];
        if (button is null)
        {
            panelFor = 0f;
            return false;
        }

        panelFor += delta;
        if (panelFor < PressDelay || button.GetComponent<RectTransform>() is not { } rect)
        {
            return true;
        }

        panelFor = 0f;
        finger.Tap(ui.CentreOnScreen(rect));
        return true;
    }

    /// <summary>On the revive panel: a gem's revive while the panel shows gems to spend, else on to the final menu.</summary>
    private Button? Revive(World world, bool spendGems, Button? end, Button? byGem)
    {
        if (end is null)
        {
            return null;
        }

        if (gems is not { IsDestroyed: false })
        {
            gems = world.Find("diamantes")?.GetComponent<Label>();
        }

        var shown = gems is { IsDestroyed: false } && int.TryParse(gems.Text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : 0;
        return spendGems && shown > 0 ? byGem ?? end : end;
    }
}
