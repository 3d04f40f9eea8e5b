using Runner.Engine;

namespace Runner.Game.Shop;

/// <summary>The settings panel's switch, and the privacy-policy link: only the address the game was built with is ever opened.</summary>
public sealed class urlAbrir : Behaviour
{
    public GameObject? bconfig;

    public void Config() => bconfig?.SetActive(!bconfig.ActiveSelf);

    public void AbrirUrl()
    {
        if (World.Browser is { } browser)
        {
            browser.OpenUrl(BuildSettings.PrivacyUrl);
        }
        else
        {
            Log.Warn("no hay navegador para abrir la politica de privacidad");
        }
    }
}
