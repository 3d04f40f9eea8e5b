using Runner.Engine;

namespace Runner.Game.Ads;

/// <summary>The banner's controls: shown when the scene starts, shown again, its routines stopped, hidden, and the advert test scene opened.</summary>
public sealed class ActivarBanner : Behaviour
{
    private aDSControl? Manager => World.Registry.Live<aDSControl>();

    public void ActivarBannerB() => Manager?.MostrarBanner();

    public void PararCorrutinaB() => Manager?.StopCorrutineB();

    public void SceneBannerTest() => Scenes.Load(SceneNames.PruebaAdvertisement);

    public void HideBannerA() => Manager?.HideBanner();

    protected override void Start() => Manager?.MostrarBanner();
}
