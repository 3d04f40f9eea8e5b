/*
 * Opens scenes through GameBoot.Start in a TestWorld and moves between them by clicking buttons
 * found by object name. Button names matter here: Press and the scripted run both look buttons up
 * by them, and the first test ties them to method names on the behaviours. A scene change is
 * checked after a further frame, not straight after the click.
 */
using System.Reflection;
using Runner.Engine;
using Runner.Game;
using Runner.Game.Swipebench;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Scenes;

/// <summary>The swipe bench and the developer scenes: each opens cleanly by name, says how it takes the arrows, and leads back.</summary>
public sealed class DevScenesTests
{
    [Theory]
    [InlineData(SceneNames.SwipeEsceneDebuger, true)]
    [InlineData(SceneNames.NewScene, true)]
    [InlineData(SceneNames.Pruebas, false)]
    [InlineData(SceneNames.PruebasGuardado, false)]
    public void Each_developer_scene_opens_by_name_names_its_buttons_after_their_operations_and_leads_back_to_the_menu(string scene, bool arrowSwipes)
    {
        using var t = new TestWorld();
        Assert.True(GameBoot.Start(t.World, scene));
        t.Frames(2);

        Assert.Equal(scene, t.World.Scenes.ActiveScene);
        Assert.Equal(arrowSwipes, t.World.Scenes.ArrowKeysAsSwipes);
        Assert.DoesNotContain(t.World.Log.Lines, l => l.StartsWith("error:", StringComparison.Ordinal));
        // Gathers the names of public void methods without parameters from the live behaviours.
        // DeclaredOnly leaves out inherited ones, so a button named after a base class method
        // would not pass.
        var operations = t.World.Behaviours
            .SelectMany(b => b.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly))
            .Where(m => m.GetParameters().Length == 0 && m.ReturnType == typeof(void))
            .Select(m => m.Name)
            .ToHashSet();
        Assert.All(t.World.Ui.Buttons, b => Assert.Contains(b.GameObject.Name, operations));

        Press(t, nameof(ButonSwitch.LoadBackMenu));
        t.Frames(1);
        Assert.Equal(SceneNames.MenuAll, t.World.Scenes.ActiveScene);
        // Checked after each scene, including the two that switch arrow swipes off, so the setting
        // must not leak into the menu.
        Assert.True(t.World.Scenes.ArrowKeysAsSwipes);
    }

    [Fact]
    public void The_developer_scenes_link_to_each_other_and_start_again()
    {
        using var t = new TestWorld();
        GameBoot.Start(t.World, SceneNames.NewScene);
        t.Frames(1);
        var first = t.World.Find("moneda 0");

        Press(t, "Reload");
        t.Frames(1);
        Assert.Equal(SceneNames.NewScene, t.World.Scenes.ActiveScene);
        // The same name with a different object shows that the scene was built anew, since the
        // active scene's name alone would not change on a reload.
        Assert.NotSame(first, t.World.Find("moneda 0"));

        // The order forms a chain: each button is pressed in the scene the previous one opened, so
        // the starting scene must offer LoadPruebas, Pruebas must offer LoadPruebasGuardado, and
        // that one LoadNewScene.
        foreach (var (button, scene) in new[] { ("LoadPruebas", SceneNames.Pruebas), ("LoadPruebasGuardado", SceneNames.PruebasGuardado), ("LoadNewScene", SceneNames.NewScene) })
        {
            Press(t, button);
            t.Frames(1);
            Assert.Equal(scene, t.World.Scenes.ActiveScene);
        }
    }

    [Fact]
    public void A_headless_script_presses_through_the_bench_by_button_name()
    {
        using var t = new TestWorld();
        GameBoot.Start(t.World, GameBoot.DefaultScene);
        // The scheme is changed at 0.5, before the swipe at 1.0, because it decides which way the
        // object goes. The run lasts until 2.5, which leaves the object 1.5 seconds to move.
        ScriptRun.Play(t, """
            { "events": [
              { "at": 0.1, "press": "Config" },
              { "press": "LoadSwipeScene" },
              { "at": 0.5, "press": "ChangeToSwipeB" },
              { "at": 1.0, "swipe": "left" },
              { "at": 2.0, "key": "S" }
            ] }
            """, 2.5f);

        // Scheme B mirrors sideways: a swipe to the left sends the object towards +x.
        var cube = t.World.Find("swipe object")!;
        Assert.True(cube.Transform.Position.X > 1f, $"the object is at {cube.Transform.Position}");
        Assert.Equal(SwipeReactions.Green, cube.GetComponent<MeshRenderer>()!.Material.Color);

        // A second script carries on in the same world, so it starts from the bench that the first
        // one left open.
        ScriptRun.Play(t, """{ "events": [ { "press": "LoadBackMenu" } ] }""", 0.5f);
        Assert.Equal(SceneNames.MenuAll, t.World.Scenes.ActiveScene);
    }

    /// <summary>
    /// A wrong name ends in a null reference here, so a missing button fails the test instead of
    /// being skipped.
    /// </summary>
    private static void Press(TestWorld t, string button) => t.World.Find(button)!.GetComponent<Button>()!.Click();
}
