using Runner.Engine;
using Runner.Game.Ads;
using Runner.Game.Scenes.Kit;

namespace Runner.Game.Scenes;

/// <summary>The menu's advert pieces: the manager from the first scene on and the banner at the top; the banner's control also leads to the advert test scene, from the settings panel.</summary>
public static class MenuAllAds
{
    public static ActivarBanner Build(World world)
    {
        AdvertKit.Manager(world);
        return AdvertKit.Banner(world);
    }
}
