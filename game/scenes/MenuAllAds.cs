using System.Numerics;
using Runner.Engine;
using Runner.Game.Scenes.Kit;

namespace Runner.Game.Scenes;

/// <summary>The menu's advert pieces: the manager from the first scene on, the banner at the top, and the way into the advert test scene.</summary>
public static class MenuAllAds
{
    public static void Build(World world)
    {
        AdvertKit.Manager(world);
        var banner = AdvertKit.Banner(world);
        AdvertKit.Button(world, null, nameof(banner.SceneBannerTest), "anuncios", banner.SceneBannerTest, Vector2.Zero, new Vector2(16f, 16f), new Vector2(150f, 50f), AdvertKit.Plain);
    }
}
