using System.Numerics;
using Runner.Engine;
using Runner.Game.Powerup;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// The running displays: the run's coins at the top left, the pause button at the top right, the power-up
/// button with its meter at the bottom right and the revive countdown in the middle. The bottom left is
/// kept free for the refill button, and the top under the distance for the resume button it shows.
/// </summary>
internal static class RunHud
{
    /// <summary>Free for the refill button: the bottom-left corner, as big as the power-up button.</summary>
    public static readonly Vector2 RefillSpot = new(24f, 40f);

    public const float PowerSize = 130f;

    /// <summary>How far the top displays keep below the screen's top edge: the banner strip takes that band.</summary>
    public const float BelowBanner = 64f;

    public static void Build(World world, RunScreens s)
    {
        var coins = UiElement.Create(world, "puntaje", null, new Vector2(0f, 1f), new Vector2(16f, -BelowBanner), new Vector2(170f, 64f));
        coins.AddComponent<Image>().Color = new Vector4(0f, 0f, 0f, 0.5f);
        var mark = UiElement.Create(world, "moneda", coins.Transform, new Vector2(0f, 0.5f), new Vector2(14f, 0f), new Vector2(36f, 36f));
        mark.AddComponent<Image>().Color = RunUi.CoinColour;
        s.CoinLabel = RunUi.Text(world, coins.Transform, "monedasT", "0", 44f, new Vector2(22f, 0f), new Vector2(120f, 64f));
        s.Coins = coins;

        var countdown = RunUi.Text(world, null, "texto", "3", 180f, new Vector2(0f, 120f), new Vector2(300f, 220f));
        countdown.GameObject.SetActive(false);
        s.CountdownLabel = countdown;

        BuildPowerButton(world, s);
    }

    /// <summary>The pause button; built after the panels' owner exists, so it can call it.</summary>
    public static GameObject PauseButton(World world, Action pause, Func<bool> usable)
    {
        var button = UiElement.Create(world, nameof(Runflow.Botones.Pausarr), null, new Vector2(1f, 1f), new Vector2(-16f, -BelowBanner), new Vector2(84f, 84f));
        var image = button.AddComponent<Image>();
        image.Color = RunUi.Neutral;
        var b = button.AddComponent<Button>();
        b.OnClick.AddListener(pause);
        RunUi.Text(world, button.Transform, "texto", "II", 44f, Vector2.Zero, new Vector2(84f, 84f));

        // Only while the run moves: a pause over the revive panel or the final menu would set time running under it.
        var gate = button.AddComponent<PauseGate>();
        gate.button = b;
        gate.image = image;
        gate.usable = usable;
        return button;
    }

    private static void BuildPowerButton(World world, RunScreens s)
    {
        var power = UiElement.Create(world, nameof(trucos.StartTrucoButton), null, new Vector2(1f, 0f), new Vector2(-24f, 40f), new Vector2(PowerSize, PowerSize));
        power.Tag = Tags.Truco;
        var tint = power.AddComponent<Image>();
        tint.Color = trucos.CyanTint;
        var fill = UiElement.Create(world, "imageFill", power.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(PowerSize - 24f, PowerSize - 24f));
        var meter = fill.AddComponent<Image>();
        meter.Color = trucos.Cyan;
        meter.FillMethod = FillMethod.Vertical;
        meter.FillAmount = 0f;
        RunUi.Text(world, power.Transform, "texto", "x2 TAP", 26f, Vector2.Zero, new Vector2(PowerSize, 40f));
        var source = power.AddComponent<AudioSource>();
        source.Clip = new AudioClip("powerup");
        var meterScript = power.AddComponent<trucos>();
        meterScript.imageFill = meter;
        meterScript.buttonImage = tint;
        power.AddComponent<Button>().OnClick.AddListener(meterScript.StartTrucoButton);

        var style = UiElement.Create(world, nameof(trucos.ChangeEstilo), null, new Vector2(1f, 0f), new Vector2(-32f - PowerSize, 40f), new Vector2(96f, 60f));
        style.AddComponent<Image>().Color = RunUi.Neutral;
        style.AddComponent<Button>().OnClick.AddListener(meterScript.ChangeEstilo);
        RunUi.Text(world, style.Transform, "texto", "Estilo", 26f, Vector2.Zero, new Vector2(96f, 60f));

        s.MeterFill = meter;
        s.PowerButton = tint;
        s.Truco = power;
    }
}
