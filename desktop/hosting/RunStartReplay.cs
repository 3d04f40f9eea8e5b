using Runner.Engine;
using Runner.Game;
using Runner.Game.Ads;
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

            MakeMissing(world, start.Kept);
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

    /// <summary>
    /// The kept objects the recorded world had made by then and this one has not, made in the recorded
    /// order the way the game makes them: the history of runs by the first run, the advert test scene's
    /// two managers by a visit to that scene.
    /// </summary>
    private static void MakeMissing(World world, IReadOnlyList<string> recorded)
    {
        foreach (var name in recorded)
        {
            if (RunStartCapture.KeptNames(world).Contains(name, StringComparer.Ordinal))
            {
                continue;
            }

            if (name == RunHistory.ObjectName)
            {
                RunHistory.Of(world);
            }
            else if (name is nameof(AdsControlCopy) or nameof(GeneralAds))
            {
                world.Scenes.LoadNow(SceneNames.PruebaAdvertisement);
                world.Step(0f);
            }
        }
    }
}
