using System.Globalization;
using System.Text.Json;
using Runner.Engine;
using Runner.Game.Ads;
using Runner.Game.Events;
using Runner.Game.Progress;
using Runner.Game.RunnerCore;

namespace Runner.Game.Runflow;

/// <summary>
/// The operations the buttons around a run call: start, restart, home, pause and resume, revive for a
/// gem, the final menu and the resume after a refill. A scene load asked for here takes effect after the
/// operation has returned, so its later steps still act on the scene being left.
/// </summary>
public sealed class Botones : Behaviour, IReportable
{
    public GameObject? pausador;
    public GameObject? dead;
    public GameObject? botonReanudar;
    public aDSBotones? aDSBotonesScript;
    public GameObject? xDos;
    public int scoreA;
    public Label? distancia;
    public Label? kilometro;
    public Label? scoreT;
    public Spawnear? playerSp;

    /// <summary>The crash's revive panel, for the report's open panel only.</summary>
    internal GameObject? RevivePanel { get; set; }

    private mDatos? Store => World.Registry.Live<mDatos>();

    /// <summary>
    /// A scene is already on its way in: a second press of a scene button before it takes effect (a double
    /// click, two fingers) would save, clear the run's coins and load once more.
    /// </summary>
    private bool Leaving => Scenes.Pending is not null;

    private aDSControl? Ads => World.Registry.Live<aDSControl>();

    /// <summary>Starts the level: a fresh run, with none of the last run's coins.</summary>
    public void Inicio()
    {
        if (Leaving)
        {
            return;
        }

        Scenes.Load(SceneNames.NivelUno);
        Time.TimeScale = 1f;
        Store?.scoreActual = 0;
    }

    public void TapToPlayy()
    {
        if (Leaving)
        {
            return;
        }

        Scenes.Load(SceneNames.NivelUno);
        Time.TimeScale = 1f;
    }

    public void Reinicio()
    {
        if (Leaving)
        {
            return;
        }

        Scenes.Load(SceneNames.NivelUno);
        World.Events.Raise(new BankRunCoins(EndsRun: true));
        Time.TimeScale = 1f;
        GetComponent<aDSBotones>()?.activarXdos = true;
    }

    public void Home()
    {
        if (Leaving)
        {
            return;
        }

        World.Events.Raise(new BankRunCoins(EndsRun: true));
        GetComponent<aDSBotones>()?.activarXdos = true;
        Time.TimeScale = 1f;
        Scenes.Load(SceneNames.MenuAll);
    }

    public void Pausarr()
    {
        pausador!.SetActive(true);
        Time.TimeScale = 0f;

        // Banks the coins gathered so far; the run goes on counting from them.
        World.Events.Raise(new BankRunCoins(EndsRun: false));
    }

    public void Volver()
    {
        pausador!.SetActive(false);
        Time.TimeScale = 1f;
    }

    public void RegenerarPorDiamond()
    {
        var store = Store!;
        if (store.diamantes < 1)
        {
            return;
        }

        playerSp!.RegenerarJugador();
        store.diamantes--;
        store.diamantT?.Text = store.diamantes.ToString(CultureInfo.InvariantCulture);
    }

    public void ShowMenuFinal()
    {
        Ads?.EstaDisponibleA();
        dead!.SetActive(true);
        distancia!.Text = kilometro!.Text;
        scoreT!.Text = (Store?.scoreActual ?? 0).ToString(CultureInfo.InvariantCulture);
        FindWithTag(Tags.Adsbotons)!.GetComponent<aDSBotones>()!.showImage = true;
        aDSBotonesScript!.maxVistasAds = 0;
        xDos!.GetComponent<Image>()!.Color = Ads is { listo: true } ? choque.Green : choque.Grey;
    }

    public void ReanudarJuegoB()
    {
        var player = FindWithTag(Tags.Player)!;
        player.GetComponent<swipe_Dos>()!.speedF = 9f;
        player.GetComponent<playerCJun>()!.speedF = 9f;
        botonReanudar!.SetActive(false);
    }

    public void WriteReport(Utf8JsonWriter writer)
    {
        writer.WriteString("openPanel", OpenPanel());
        writer.WriteNumber("timeScale", Time.TimeScale);
        writer.WriteNumber("adsCount", Store?.adsCount ?? 0);
        writer.WriteNumber("revives", playerSp?.Revives ?? 0);
    }

    /// <summary>The run panel on screen, topmost first; "" while running.</summary>
    private string OpenPanel() =>
        dead is { ActiveInHierarchy: true } ? dead.Name
        : pausador is { ActiveInHierarchy: true } ? pausador.Name
        : RevivePanel is { ActiveInHierarchy: true } ? RevivePanel.Name
        : "";
}
