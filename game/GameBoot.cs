using Runner.Engine;
using Runner.Game.Scenes;
using Runner.Game.Scenes.Kit;

namespace Runner.Game;

/// <summary>How a run of the program begins: every scene registered, the process-wide objects made, then the first scene.</summary>
public static class GameBoot
{
    /// <summary>The scene a player lands in when none is asked for.</summary>
    public const string DefaultScene = SceneNames.MenuAll;

    /// <summary>
    /// Registers the scenes and loads the first one; false, with nothing loaded, if no scene has that name.
    /// A run that starts past the menu gets the progress store first, as a run through the menu would.
    /// </summary>
    public static bool Start(World world, string scene)
    {
        GameScenes.RegisterAll(world.Scenes);
        if (!world.Scenes.Exists(scene))
        {
            return false;
        }

        if (scene != SceneNames.MenuAll)
        {
            ProgressStoreTemplate.Build(world);
        }

        world.Scenes.LoadNow(scene);
        return true;
    }
}
