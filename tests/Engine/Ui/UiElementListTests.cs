/*
 * Checks that World.Ui lists objects carrying a RectTransform in the order they were built,
 * leaving out the plain "road", and drops them once destroyed. The lists are read one frame after
 * the Destroy calls.
 */
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Ui;

public sealed class UiElementListTests
{
    [Fact]
    public void The_ui_lists_its_elements_in_build_order_and_forgets_destroyed_ones()
    {
        using var t = new TestWorld();
        var panel = t.World.CreateObject("panel");
        panel.AddComponent<RectTransform>();
        t.World.CreateObject("road");
        var label = t.World.CreateObject("label", panel.Transform);
        label.AddComponent<RectTransform>();
        var button = t.World.CreateObject("button");
        button.AddComponent<RectTransform>();
        button.AddComponent<Button>();

        Assert.Equal(["panel", "label", "button"], t.World.Ui.Elements.Select(e => e.GameObject.Name));

        t.World.Destroy(panel);
        t.World.Destroy(button);
        t.Frames(1);

        // The label was never destroyed by name; it goes because its parent panel did.
        Assert.Empty(t.World.Ui.Elements);
        Assert.Empty(t.World.Ui.Buttons);
    }
}
