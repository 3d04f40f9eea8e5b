using System.Numerics;
using Runner.Engine;
using Runner.Game.Swipebench;

namespace Runner.Game.Scenes.Kit;

/// <summary>The menu's way to the swipe test bench: a small button at the bottom right, on a switcher of its own.</summary>
public static class SwipeBenchLink
{
    public static void Add(World world)
    {
        var links = world.CreateObject("ButonSwitch").AddComponent<ButonSwitch>();
        DevSceneKit.Button(world, nameof(ButonSwitch.LoadSwipeScene), new Vector2(1f, 0f), new Vector2(-16f, 54f), new Vector2(110f, 64f), "Swipes", links.LoadSwipeScene, DevSceneKit.LinkColour);
    }
}
