using Runner.Engine;
using Runner.Game.Scenes;
using Runner.Game.Scenes.Kit;

namespace Runner.Game;

/// <summary>How a run of the program begins: every scene registered, the world's progress store made when needed, then the first scene.</summary>
public static class GameBoot
{
    /// <summary>The scene a player lands in when none is asked for.</summary>
    public const string DefaultScene = SceneNames.MenuAll;

    /// <summary>
    /// Registers the scenes and loads the first one; false, with nothing loaded, if no scene has that name.
    /// A run that starts past the menu gets the progress store first, loaded before its scene is built, as a run
    /// through the menu would.
    /// </summary>
    public static bool Start(World world, string scene)
    {
        GameScenes.RegisterAll(world.Scenes);
        if (!world.Scenes.Exists(scene))
        {
            return false;
        }

        if (scene == SceneNames.MenuAll)
        {
            world.Scenes.LoadNow(scene);
            return true;
        }

        // The store reads the save in its first frame; the scene is built at that frame's end, so a
        // level started here already knows whether this is a first run, as one entered from the menu does.
        ProgressStoreTemplate.Build(world);
        world.Scenes.Load(scene);
        return true;
    }
}
