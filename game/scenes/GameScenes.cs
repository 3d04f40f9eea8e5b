/*
 * Ties each scene's name to the method that builds it, so the scene manager can find a scene by
 * name. The Build methods are handed over as delegates, not called here; a new scene needs its own
 * line.
 */
using Runner.Engine;

namespace Runner.Game.Scenes;

/// <summary>Every scene of the game, by the name the game loads it with.</summary>
public static class GameScenes
{
    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(MenuAllScene.Name, MenuAllScene.Build);
        scenes.Register(NivelUno.Name, NivelUno.Build);
        scenes.Register(DemoScene.Name, DemoScene.Build);
        scenes.Register(PruebaAdvertisement.Name, PruebaAdvertisement.Build);
        scenes.Register(SwipeEsceneDebugerScene.Name, SwipeEsceneDebugerScene.Build);
        scenes.Register(NewSceneScene.Name, NewSceneScene.Build);
        scenes.Register(PruebasScene.Name, PruebasScene.Build);
        scenes.Register(PruebasGuardadoScene.Name, PruebasGuardadoScene.Build);
    }
}
