using Runner.Engine;
using Runner.Game.Settings;

namespace Runner.Desktop.Hosting;

/// <summary>
/// Brings a replay's world, booted into the scene the recorded world first booted into, to where a
/// recorded run began: the objects that world kept across loads are made the way it made them, then at
/// the build of the run's scene the recorded state (<see cref="RunStartState"/>) is put back, so the
/// run's first frame meets the world its recording met. Playback (and a ghost) call it before the first
/// recorded frame.
/// </summary>
public static class RunStartReplay
{
    /// <summary>False, with nothing built, when the run's scene is no scene of this game.</summary>
    public static bool Enter(World world, string scene, RunStartState start)
    {
        if (!world.Scenes.Exists(scene))
        {
            return false;
        }

        var restored = false;
        void AtBuild(string building)
        {
            // A level built once before the recorded one (the boot's own) made the managers the recorded world kept.
            if (!restored && building == scene && RunStartCapture.KeptNames(world).SequenceEqual(start.Kept, StringComparer.Ordinal))
            {
                restored = true;
                RunStartCapture.Restore(world, start);
            }
        }

        world.Scenes.Building += AtBuild;
        try
        {
            // The boot scene's first frame: its objects start, the store reads the save; a boot straight into the level builds it here.
            world.Step(0f);
            if (restored)
            {
                return true;
            }

            // The history of runs is made by the first run; a later run's world already kept it.
            if (start.Kept.Contains(RunHistory.ObjectName, StringComparer.Ordinal))
            {
                RunHistory.Of(world);
            }

            world.Scenes.Building -= AtBuild;
            world.Scenes.Building += Last;
            world.Scenes.LoadNow(scene);
            return true;
        }
        finally
        {
            world.Scenes.Building -= AtBuild;
            world.Scenes.Building -= Last;
        }

        void Last(string building)
        {
            if (building == scene)
            {
                RunStartCapture.Restore(world, start);
            }
        }
    }
}
