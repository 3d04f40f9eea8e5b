using Runner.Engine;
using Runner.Game.Progress;

namespace Runner.Game.Scenes.Kit;

/// <summary>The object that carries the progress store, as the menu has it and as the boot makes it.</summary>
public static class ProgressStoreTemplate
{
    public const string ObjectName = "mDatos";

    public static mDatos Build(World world) => world.CreateObject(ObjectName).AddComponent<mDatos>();
}
