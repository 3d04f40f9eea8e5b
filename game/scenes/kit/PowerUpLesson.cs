using System.Numerics;
using Runner.Engine;
using Runner.Game.Ads;
using Runner.Game.Powerup;
using Runner.Game.RunnerCore;
using Runner.Game.Tutorial;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// The power-up lesson's screen: glowing copies of the watch-advert and power-up buttons where the real
/// ones stand, the staged advert's message, the double-tap sign and its catcher. All of it built hidden.
/// </summary>
internal static class PowerUpLesson
{
    /// <summary>The run screen's watch-advert button, which the copy stands in for.</summary>
    public const string RealAdvertButton = nameof(aDSBotones.VerParaRellenar);

    /// <summary>What both double-tap lessons say under their rings.</summary>
    public const string TapText = "¡Toca dos veces!";

    private const float GlowSize = 190f;
    private const float GlowOffset = (GlowSize - RunHud.PowerSize) / 2f;
    private static readonly Vector4 AdvertColour = new(0.35f, 1f, 0.45f, 1f);
    private static readonly Vector4 GlowColour = new(1f, 0.55f, 0.1f, 1f);

    // The staged advert's card, from the middle of the screen.
    private static readonly Vector2 StagedAdvertSpot = new(0f, -160f);
    private static readonly Vector2 StagedAdvertSize = new(340f, 220f);

    /// <summary>
    /// The glow the lesson lights around the power-up button's copy, built hidden. The run's screen builds
    /// it before the style button beside that button, so the style button stays drawn over its beat.
    /// </summary>
    public static GameObject PowerGlow(World world) =>
        Glow(world, null, "resplandor", new Vector2(1f, 0f), RunHud.PowerSpot + new Vector2(GlowOffset, -GlowOffset));

    /// <param name="powerGlow">The glow <see cref="PowerGlow"/> built for the run's screen; one is built here without it.</param>
    public static (GameObject Box, bDoubleTap Lesson, botonVerAdcopy Copy, TutorialLesson Report, GameObject Pictures) Build(World world, GameObject box, swipe_Dos swipe, trucos? meter, GameObject? powerGlow = null)
    {
        // Screen pieces, not on the box: they stand where the buttons they copy stand, whatever the road does.
        var pictures = TutorialStretch.Holder(world, null).Transform;
        var size = new Vector2(RunHud.PowerSize, RunHud.PowerSize);
        var glowOffset = new Vector2(GlowOffset, GlowOffset);

        // Each glow is built before its button so it lies behind it.
        var glowB = Glow(world, pictures, "resplandorB", Vector2.Zero, RunHud.RefillSpot - glowOffset);
        // Drawn as the real button is, so the player learns the button they will press later, not a stand-in.
        botonVerAdcopy? copy = null;
        var advertCopy = UiStyle.Button(world, "RellenarTrucoCopia", pictures, Vector2.Zero, RunHud.RefillSpot, size, UiStyle.Advert, "Rellenar", 24f, () => copy!.RellenarTrucoCopia(), UiIcon.Video, stacked: true);
        advertCopy.SetActive(false);

        var glow = powerGlow ?? PowerGlow(world);
        glow.Transform.SetParent(pictures);
        var (powerCopy, tint, fill) = PowerFace.Build(world, "EjecutarTruco", pictures, new Vector2(1f, 0f), RunHud.PowerSpot, RunHud.PowerSize);
        var powerButton = powerCopy.AddComponent<Button>();
        powerCopy.SetActive(false);

        var staged = StagedAdvert(world, pictures);
        var sign = UiElement.Create(world, "dobleTapImg", pictures, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(10f, 10f));
        var (finger, rings) = TutorialStretch.DoubleTapSign(world, sign.Transform, "dedo", "anillos");
        finger.SetActive(true);
        rings.SetActive(true);
        sign.SetActive(false);
        var signText = RunUi.Text(world, pictures, "dobleTapText", TapText, 44f, new Vector2(0f, -10f), new Vector2(500f, 60f)).GameObject;
        signText.SetActive(false);

        var catcherObject = world.CreateObject("tapC");
        var catcher = catcherObject.AddComponent<tapC>();
        catcher.dobleTap = sign;
        catcher.dobleTapText = signText;
        catcher.trukos = meter;
        catcherObject.SetActive(false);

        copy = world.CreateObject("botonVerAdcopy").AddComponent<botonVerAdcopy>();
        copy.trukos = meter;
        copy.imgFill = meter?.imageFill;
        copy.text = staged;
        copy.resplandor = glow;
        copy.resplandorB = glowB;
        copy.botonTruco = meter?.GameObject;
        copy.botonTrucoCopia = powerCopy;
        copy.imgFillCopia = fill;
        copy.dobleTapImg = sign;
        copy.dobleTapText = signText;
        copy.copyFill = fill;
        copy.imagenCopy = tint;
        copy.tapCc = catcherObject;
        powerButton.OnClick.AddListener(copy.EjecutarTruco);

        var lesson = box.AddComponent<bDoubleTap>();
        lesson.swipe_Dos = swipe;
        lesson.trukos = meter;
        lesson.resplandorB = glowB;
        lesson.verAdOriginalBoton = world.Find(RealAdvertButton);
        lesson.verAdCopia = advertCopy;

        string Wants() => staged.ActiveSelf ? "wait"
            : powerCopy.ActiveSelf ? "press EjecutarTruco"
            : catcherObject.ActiveSelf ? "double tap"
            : "press RellenarTrucoCopia";
        var report = new TutorialLesson("bDoubleTap", () => lesson.b, () => lesson.b && catcher.b, Wants);
        return (box, lesson, copy, report, pictures.GameObject);
    }

    /// <summary>A hidden ring of light around a button's place, beating so the eye goes there.</summary>
    private static GameObject Glow(World world, Transform? parent, string name, Vector2 anchor, Vector2 offset)
    {
        var glow = UiElement.Create(world, name, parent, anchor, offset, new Vector2(GlowSize, GlowSize));
        var image = glow.AddComponent<Image>();
        image.Texture = TutorialPictures.GlowRing;
        image.Color = GlowColour;
        glow.AddComponent<HintMotion>().periodo = 0.9f;
        glow.SetActive(false);
        return glow;
    }

    /// <summary>
    /// What the staged advert shows for its two seconds: a screen with a play sign, as a real advert would
    /// open. It stands below the lessons' pictures and their words, over the stopped runner: the copy stays
    /// pressable to the tutorial's end, so a staged advert can come up while any later lesson asks for its gesture.
    /// </summary>
    private static GameObject StagedAdvert(World world, Transform parent)
    {
        var card = UiElement.Create(world, "text", parent, new Vector2(0.5f, 0.5f), StagedAdvertSpot, StagedAdvertSize);
        UiStyle.Card(card.AddComponent<Image>(), RunUi.Card);
        var play = UiElement.Create(world, "anuncio", card.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -14f), new Vector2(120f, 120f));
        var image = play.AddComponent<Image>();
        image.Texture = TutorialPictures.AdvertSign;
        image.Color = AdvertColour;
        RunUi.Text(world, card.Transform, "texto", "Anuncio...", 36f, new Vector2(0f, -70f), new Vector2(StagedAdvertSize.X, 56f));
        card.SetActive(false);
        return card;
    }
}
