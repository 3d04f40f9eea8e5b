using Runner.Engine;
using Runner.Game.Progress;

namespace Runner.Game.Shop;

/// <summary>Opens and closes the menu panel, and with it the coin and gem displays; the settings go out of the way while it is open.</summary>
public sealed class menuButton : Behaviour
{
    public GameObject? panelBot;
    public GameObject? configPanel;
    public GameObject? configButton;

    private AudioSource? sonido;

    public void VerBots()
    {
        World.Registry.Get<mDatos>()?.ActivarScores(true);
        panelBot?.SetActive(true);
        configPanel?.SetActive(false);
        configButton?.SetActive(false);
        sonido?.Play();
    }

    public void CerrarBots()
    {
        World.Registry.Get<mDatos>()?.ActivarScores(false);
        panelBot?.SetActive(false);
        configButton?.SetActive(true);
        sonido?.Play();
    }

    protected override void Start()
    {
        panelBot?.SetActive(false);
        sonido = GetComponent<AudioSource>();
    }
}
