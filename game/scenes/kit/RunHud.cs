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

    /// <summary>The power-up button's place from the bottom-right corner.</summary>
    public static readonly Vector2 PowerSpot = new(-24f, 40f);

    /// <summary>How far the top displays keep below the screen's top edge: the banner strip takes that band.</summary>
    public const float BelowBanner = 64f;

    public static void Build(World world, RunScreens s)
    {
        var coins = UiElement.Create(world, "puntaje", null, new Vector2(0f, 1f), new Vector2(16f, -BelowBanner), new Vector2(170f, 64f));
        UiStyle.Card(coins.AddComponent<Image>(), UiStyle.Panel);
        var mark = UiElement.Create(world, "moneda", coins.Transform, new Vector2(0f, 0.5f), new Vector2(12f, 0f), new Vector2(42f, 42f)).AddComponent<Image>();
        mark.Icon = UiIcon.Coin;
        mark.Color = RunUi.CoinColour;
        s.CoinLabel = RunUi.Text(world, coins.Transform, "monedasT", "0", 44f, new Vector2(22f, 0f), new Vector2(120f, 64f));
        s.Coins = coins;

        var countdown = UiStyle.OverView(RunUi.Text(world, null, "texto", "3", 180f, new Vector2(0f, 120f), new Vector2(300f, 220f)), UiStyle.Coin);
        countdown.GameObject.SetActive(false);
        s.CountdownLabel = countdown;

        BuildPowerButton(world, s);
    }

    /// <summary>The pause button; built after the panels' owner exists, so it can call it.</summary>
    public static GameObject PauseButton(World world, Action pause, Func<bool> usable)
    {
        var button = UiStyle.Button(world, nameof(Runflow.Botones.Pausarr), null, new Vector2(1f, 1f), new Vector2(-16f, -BelowBanner), new Vector2(84f, 84f), RunUi.Neutral, "", 0f, pause, UiIcon.Pause);
        var image = button.GetComponent<Image>()!;
        var b = button.GetComponent<Button>()!;

        // Only while the run moves: a pause over the revive panel or the final menu would set time running under it.
        var gate = button.AddComponent<PauseGate>();
        gate.button = b;
        gate.image = image;
        gate.usable = usable;
        return button;
    }

    private static void BuildPowerButton(World world, RunScreens s)
    {
        var (power, tint, meter) = PowerFace.Build(world, nameof(trucos.StartTrucoButton), null, new Vector2(1f, 0f), PowerSpot, PowerSize);
        power.Tag = Tags.Truco;
        var source = power.AddComponent<AudioSource>();
        source.Clip = new AudioClip("powerup");
        var meterScript = power.AddComponent<trucos>();
        meterScript.imageFill = meter;
        meterScript.buttonImage = tint;
        power.AddComponent<Button>().OnClick.AddListener(meterScript.StartTrucoButton);

        // The first run's power-up lesson lights it around the button's copy; the style button stays over it.
        s.PowerGlow = PowerUpLesson.PowerGlow(world);

        // Which of the two effects the next firing brings, in its own colour, under the button's name.
        var style = UiStyle.Button(world, nameof(trucos.ChangeEstilo), null, new Vector2(1f, 0f), new Vector2(-34f - PowerSize, 52f), new Vector2(118f, 84f), UiStyle.Quiet, "Estilo", 22f, meterScript.ChangeEstilo);
        UiStyle.CaptionOf(style)!.GameObject.GetComponent<RectTransform>()!.Offset = new Vector2(0f, 18f);
        var swatch = UiElement.Create(world, "muestra", style.Transform, new Vector2(0.5f, 0.5f), new Vector2(-34f, -12f), new Vector2(18f, 18f)).AddComponent<Image>();
        swatch.Corner = 9f;
        var chosen = RunUi.Text(world, style.Transform, "efecto", "", 20f, new Vector2(12f, -12f), new Vector2(70f, 28f));
        var badge = style.AddComponent<StyleBadge>();
        (badge.meter, badge.swatch, badge.label) = (meterScript, swatch, chosen);

        s.MeterFill = meter;
        s.PowerButton = tint;
        s.Truco = power;
    }
}
