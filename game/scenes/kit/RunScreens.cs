/*
 * Carries references between two build steps: RunFlowKit.Build fills the behaviours and running
 * displays, then RunFlowKit.Panels fills the panel fields and wires the two sets together.
 */
using Runner.Engine;
using Runner.Game.Ads;
using Runner.Game.Runflow;
using Runner.Game.RunnerCore;

namespace Runner.Game.Scenes.Kit;

/// <summary>What the level's screens are made of, as the level's behaviours are wired to it.</summary>
internal sealed class RunScreens
{
    public kilometraje Meter = null!;
    public Botones Run = null!;
    public aDSBotones Ads = null!;
    public Spawnear Revive = null!;
    public choque Crash = null!;

    public GameObject Distance = null!;
    public GameObject Coins = null!;
    public Label CoinLabel = null!;
    public Image MeterFill = null!;
    /// <summary>
    /// Only the image PowerFace returns as the tint; the button's own object is Truco.
    /// </summary>
    public Image PowerButton = null!;
    public GameObject Truco = null!;
    public GameObject PowerGlow = null!;
    public Label CountdownLabel = null!;
    public GameObject PauseButton = null!;

    /// <summary>
    /// This and the fields below stay null until RunFlowKit.Panels runs, despite their non-null
    /// types.
    /// </summary>
    public GameObject PausePanel = null!;
    public GameObject RevivePanel = null!;
    public Label GemLabel = null!;
    public GameObject ReviveByGem = null!;
    public GameObject ReviveByVideo = null!;
    public GameObject FinalMenu = null!;
    public Label FinalDistance = null!;
    /// <summary>
    /// Botones and aDSBotones are both given this same label.
    /// </summary>
    public Label FinalCoins = null!;
    public GameObject DoubleCoins = null!;
}
