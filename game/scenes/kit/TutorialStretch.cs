using System.Numerics;
using Runner.Engine;
using Runner.Game.Powerup;
using Runner.Game.Runflow;
using Runner.Game.RunnerCore;
using Runner.Game.Tutorial;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// The first-run tutorial on the plain opening road: a gate that switches it on while the first-play
/// flag is set, the lesson boxes in the order a new player meets them, coins enough for the double tap,
/// the hint pictures and the ready message. Everything but the gate is built switched off.
/// </summary>
public static class TutorialStretch
{
    // Where each box stands along the road. A box needs about two seconds of running after the last
    // one, so the hint before it has gone and the player sees the runner move; after the side, jump and
    // crouch lessons the road brings what the gesture is for, while the lesson's arrow still fades.
    public const float IzqZ = 30f;
    public const float DerZ = 50f;
    public const float BlockZ = 68f;
    public const float UpZ = 84f;

    // The lesson's own jump lands 13 units on; the hurdles come more than a second of running after that.
    public const float HurdlesZ = 110f;
    public const float DownZ = 124f;
    public const float BarsZ = 148f;
    public const float CoinsZ = 162f;
    public const float DoubleTapZ = 174f;

    // The boost fired at the double-tap box runs 30 units; its end must not set the runner going during the next lesson.
    public const float PowerUpZ = 218f;
    public const float UpBZ = 242f;
    public const float LastZ = 264f;
    public const float ReadyEndZ = 298f;

    /// <summary>The plain road the tutorial needs from the start; the first module may come after it.</summary>
    public const float Length = 310f;

    public const int CoinsPerLane = 5;

    /// <summary>What the fingertip of a first run's opening seconds says.</summary>
    public const string WelcomeText = "¡Prepárate!";

    // Orange: apart from the yellow lane lines and the coins, so a hint never reads as part of the road.
    private static readonly Vector4 HintColour = new(1f, 0.55f, 0.1f, 1f);
    private static readonly Vector2 HintSpot = new(0f, 130f);
    private static readonly Vector2 HintSize = new(220f, 220f);
    private const float Glide = 120f;

    internal static void Build(World world, swipe_Dos swipe, RoadModuleKit kit, RunScreens screens)
    {
        var meter = world.FindWithTag(Tags.Truco)?.GetComponent<trucos>();
        var sounds = new[] { new AudioClip("click"), new AudioClip("success") };
        var root = world.CreateObject("Tutorial");

        var izq = SwipeBox<boxTutIzq>(world, "boxTutIzq", "izqImageAnim", IzqZ, -Vector2.UnitX, out var izqHint);
        (izq.Lesson.sonidos, izq.Lesson.swipe_Dos, izq.Lesson.izqImageAnim) = (sounds, swipe, izqHint.Hint);
        Welcome(world, izqHint.Holder, izq.Box);
        var der = SwipeBox<boxTutDer>(world, "boxTutDer", "derImageAnim", DerZ, Vector2.UnitX, out var derHint);
        (der.Lesson.sonidos, der.Lesson.swipe_Dos, der.Lesson.derImageAnim) = (sounds, swipe, derHint.Hint);
        var up = SwipeBox<boxTutUp>(world, "boxTutUp", "upImageAnim", UpZ, Vector2.UnitY, out var upHint);
        (up.Lesson.sonidos, up.Lesson.swipe_Dos, up.Lesson.upImageAnim, up.Lesson.trukos) = (sounds, swipe, upHint.Hint, meter);
        var down = SwipeBox<boxTutDown>(world, "boxTutDown", "downImageAnim", DownZ, -Vector2.UnitY, out var downHint);
        (down.Lesson.sonidos, down.Lesson.swipe_Dos, down.Lesson.downImageAnim) = (sounds, swipe, downHint.Hint);

        var tap = Box(world, "doubleTapTut", DoubleTapZ);
        var tapLesson = tap.AddComponent<doubleTapTut>();
        tapLesson.swipe_Dos = swipe;
        tapLesson.trukos = meter;
        var tapPictures = Holder(world, tap.Transform);
        (tapLesson.dobleTapImageAnim, tapLesson.TapsImageAnim) = DoubleTapSign(world, tapPictures.Transform, "dobleTapImageAnim", "TapsImageAnim");

        // Said as the power-up lesson says it, just under the rings: rings alone tell a new player nothing.
        RunUi.Text(world, tapLesson.TapsImageAnim.Transform, "texto", PowerUpLesson.TapText, 44f, new Vector2(0f, -HintSpot.Y - 10f), new Vector2(500f, 60f));
        Coins(world, kit, tap.Transform);

        var power = PowerUpLesson.Build(world, Box(world, "bDoubleTap", PowerUpZ), swipe, meter, screens.PowerGlow);

        // A second up lesson after the power-up lesson: the slow-down it fires must not hand the speed back there.
        var upB = SwipeBox<boxTutUp>(world, "boxTutUpB", "upImageAnim", UpBZ, Vector2.UnitY, out var upBHint);
        (upB.Lesson.sonidos, upB.Lesson.swipe_Dos, upB.Lesson.upImageAnim, upB.Lesson.trukos) = (sounds, swipe, upBHint.Hint, meter);

        var ready = ReadyMessage(world);
        var last = SwipeBox<finalizarTutorial>(world, "finalizarTutorial", "izqImageAnim", LastZ, -Vector2.UnitX, out var lastHint);
        var end = last.Lesson;
        (end.sonidos, end.swipe_Dos, end.izqImageAnim, end.trukos, end.readyText) = (sounds, swipe, lastHint.Hint, meter, ready);
        (end.boxa, end.boxb, end.boxc, end.boxd) = (izq.Box, der.Box, up.Box, down.Box);
        (end.boxe, end.boxf, end.boxg, end.boxh) = (tap, power.Box, upB.Box, power.Copy.resplandorB);
        end.verAd = power.Lesson.verAdOriginalBoton;
        end.verAdCopia = power.Lesson.verAdCopia;

        var obstacles = Obstacles(world, kit);

        var readyEnd = Box(world, "rdyTextFin", ReadyEndZ);
        readyEnd.AddComponent<rdyTextFin>().rdyText = ready;

        var gate = root.AddComponent<TutorialTerminado>();
        gate.trukos = meter;
        gate.leftTrigger = izq.Box;
        gate.rightTirgger = der.Box;
        gate.upTrigger = up.Box;
        gate.downTrigger = down.Box;
        gate.doubleTapTrigger = tap;
        gate.upTriggerB = upB.Box;
        gate.dobleTapB = power.Box;
        gate.leftTriggerC = last.Box;
        gate.readyTextTrigger = readyEnd;

        var report = root.AddComponent<tutorial>();
        report.swipe_Dos = swipe;
        report.trukos = meter;
        report.ultima = last.Box;
        var overlays = root.AddComponent<TutorialOverlays>();
        overlays.panels = [screens.RevivePanel, screens.FinalMenu, screens.PausePanel, .. world.Find(nameof(Botones.ReanudarJuegoB)) is { } resume ? [resume] : Array.Empty<GameObject>()];
        overlays.countdown = screens.CountdownLabel.GameObject;
        overlays.readyText = ready;
        overlays.tutorialOn = () => report.Active;
        overlays.obstacles = obstacles;
        var tidy = root.AddComponent<PowerUpLessonTidy>();
        tidy.copy = power.Copy;
        tidy.catcher = power.Copy.tapCc?.GetComponent<tapC>();
        tidy.tutorialOn = () => report.Active;

        void Add(TutorialLesson lesson, GameObject holder, LessonPictures? swiped = null)
        {
            report.Add(lesson);
            overlays.Add(lesson, holder, swiped?.Hint, swiped?.Ghost);
        }

        Add(Lesson("boxTutIzq", () => izq.Lesson.b, () => izq.Lesson.c, "swipe left"), izqHint.Holder, izqHint);
        Add(Lesson("boxTutDer", () => der.Lesson.b, () => der.Lesson.c, "swipe right"), derHint.Holder, derHint);
        Add(Lesson("boxTutUp", () => up.Lesson.b, () => up.Lesson.c, "swipe up"), upHint.Holder, upHint);
        Add(Lesson("boxTutDown", () => down.Lesson.b, () => down.Lesson.c, "swipe down"), downHint.Holder, downHint);
        Add(Lesson("doubleTapTut", () => tapLesson.b, () => tapLesson.c, "double tap"), tapPictures);
        Add(power.Report, power.Pictures);
        Add(Lesson("boxTutUpB", () => upB.Lesson.b, () => upB.Lesson.c, "swipe up"), upBHint.Holder, upBHint);
        Add(Lesson("finalizarTutorial", () => end.b, () => end.c, "swipe left"), lastHint.Holder, lastHint);
    }

    /// <summary>The plain object a lesson's pictures hang under, so what may be seen is decided in one place.</summary>
    internal static GameObject Holder(World world, Transform? parent) => world.CreateObject("dibujos", parent);

    /// <summary>The double-tap sign: a fingertip beating twice a second inside two rings.</summary>
    internal static (GameObject Finger, GameObject Rings) DoubleTapSign(World world, Transform parent, string fingerName, string ringsName)
    {
        var finger = Picture(world, parent, fingerName, TutorialPictures.FingerPicture, HintSpot, HintSize * 0.6f, Vector2.Zero, 0.5f);
        var rings = Picture(world, parent, ringsName, TutorialPictures.TapRipples, HintSpot, HintSize, Vector2.Zero, 0.5f);
        return (finger, rings);
    }

    /// <summary>A hidden picture in the middle of the screen, tinted as every hint is and kept moving.</summary>
    internal static GameObject Picture(World world, Transform? parent, string name, Texture texture, Vector2 offset, Vector2 size, Vector2 glide, float seconds)
    {
        var picture = UiElement.Create(world, name, parent, new Vector2(0.5f, 0.5f), offset, size);
        var image = picture.AddComponent<Image>();
        image.Texture = texture;
        image.Color = HintColour;
        var motion = picture.AddComponent<HintMotion>();
        motion.paso = glide;
        motion.periodo = seconds;
        picture.SetActive(false);
        return picture;
    }

    /// <summary>A lesson box across the whole road, so no lane can pass it by, with its sound source; built switched off.</summary>
    internal static GameObject Box(World world, string name, float z)
    {
        var box = world.CreateObject(name);
        box.Transform.Position = new Vector3(0f, 2f, z);
        var trigger = box.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(24f, 4f, 1f);
        box.AddComponent<AudioSource>();
        box.SetActive(false);
        return box;
    }

    private static (GameObject Box, T Lesson) SwipeBox<T>(World world, string name, string hintName, float z, Vector2 direction, out LessonPictures hint)
        where T : Behaviour, new()
    {
        var box = Box(world, name, z);
        var lesson = box.AddComponent<T>();
        var holder = Holder(world, box.Transform);

        // The arrow glides the way the finger should go, from a little behind the middle.
        var from = HintSpot - (direction * Glide / 2f);
        var arrow = TutorialPictures.Arrow(direction);
        var ghost = Picture(world, holder.Transform, hintName + "Fade", arrow, from, HintSize, Vector2.Zero, 0f);
        hint = new LessonPictures(holder, Picture(world, holder.Transform, hintName, arrow, from, HintSize, direction * Glide, 1.1f), ghost);
        return (box, lesson);
    }

    /// <summary>
    /// A fingertip for the first seconds of a first run: this game is played with a finger. It shows no
    /// direction, so nobody swipes before the first lesson asks, and has gone when the runner reaches it.
    /// </summary>
    private static void Welcome(World world, GameObject holder, GameObject firstBox)
    {
        var picture = Picture(world, holder.Transform, "PrimerImagen", TutorialPictures.FingerPicture, HintSpot, HintSize * 0.6f, Vector2.Zero, 1.4f);

        // A word under it, or a new player reads an orange ball on the road.
        RunUi.Text(world, picture.Transform, "texto", WelcomeText, 44f, new Vector2(0f, -(HintSize.Y * 0.3f) - 34f), new Vector2(500f, 60f), colour: HintColour);
        picture.SetActive(true);
        firstBox.AddComponent<PrimerImagen>().imagen = picture;
    }

    /// <summary>
    /// What the lessons are for, on the road right after them: blocks in the side lanes to pass, a
    /// hurdle in every lane to jump, a bar in every lane to crouch under. Only a tutorial run has them,
    /// so they are built switched off and come on with the tutorial.
    /// </summary>
    private static GameObject Obstacles(World world, RoadModuleKit kit)
    {
        var holder = world.CreateObject("obstaculos del tutorial");
        var t = holder.Transform;
        // The runner waits at the right lesson in the left lane with a block ahead in it: the swipe it learns
        // there is the one that passes it. The middle stays open, so the runner the lesson left there (or a
        // revive puts back there) is never met by an obstacle no picture asked it to pass, and the last
        // lesson's swipe to the left finds road.
        kit.Block(t, -1, BlockZ, 2f);
        kit.Block(t, 1, BlockZ, 2f);
        for (var lane = -1; lane <= 1; lane++)
        {
            kit.Hurdle(t, lane, HurdlesZ);
            kit.Bar(t, lane, BarsZ);
        }

        holder.SetActive(false);
        return holder;
    }

    /// <summary>A row in every lane before the double-tap box, so the meter is full there whichever lane the runner took.</summary>
    private static void Coins(World world, RoadModuleKit kit, Transform box)
    {
        var holder = world.CreateObject("monedas del tutorial", box);
        holder.Transform.Position = Vector3.Zero;
        for (var lane = -1; lane <= 1; lane++)
        {
            kit.CoinRow(holder.Transform, lane, CoinsZ, CoinsPerLane);
        }
    }

    /// <summary>The ready message, at the top of the screen under the distance; it stays after the last box has gone.</summary>
    private static GameObject ReadyMessage(World world)
    {
        var ready = UiElement.Create(world, "readyText", null, new Vector2(0.5f, 0.5f), new Vector2(0f, 170f), new Vector2(420f, 260f));
        var tick = UiElement.Create(world, "listo", ready.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(150f, 150f));
        var image = tick.AddComponent<Image>();
        image.Texture = TutorialPictures.ReadyTick;
        image.Color = new Vector4(0.3f, 1f, 0.4f, 1f);
        tick.AddComponent<HintMotion>().periodo = 0.8f;
        RunUi.Text(world, ready.Transform, "texto", "¡Listo!", 72f, new Vector2(0f, -75f), new Vector2(420f, 90f), colour: HintColour);
        ready.SetActive(false);
        return ready;
    }

    private static TutorialLesson Lesson(string name, Func<bool> started, Func<bool> waiting, string wants) =>
        new(name, started, waiting, () => wants);
}
