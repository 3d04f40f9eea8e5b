using System.Numerics;
using Runner.Engine;
using Runner.Tests.Support;

namespace Runner.Tests.Engine.Ui;

/// <summary>Buttons found by name, one name at a time or several in one walk: the topmost that a tap could press.</summary>
public sealed class FindPressableTests
{
    [Fact]
    public void Several_names_looked_for_at_once_find_what_each_name_alone_finds()
    {
        using var t = new TestWorld();
        var made = new List<Button>();
        Button Make(string name)
        {
            var obj = t.World.CreateObject(name);
            obj.AddComponent<RectTransform>().Size = new Vector2(100, 40);
            var button = obj.AddComponent<Button>();
            made.Add(button);
            return button;
        }

        // Two of most names: under them the usable one, over them one that cannot be pressed now (or has no place on screen).
        Make("Home");
        Make("Home").Interactable = false;
        Make("Reinicio");
        Make("Reinicio").GameObject.SetActive(false);
        Make("Volver").Enabled = false;
        Make("Inicio");
        t.World.CreateObject("Inicio").AddComponent<Button>();
        Make("Reinicio");
        var names = new[] { "Reinicio", "Home", "Volver", "Inicio", "Nada" };
        var found = new Button?[names.Length];
        found[4] = made[0];

        t.World.Ui.FindPressable(names, found);

        Assert.Equal(names.Select(t.World.Ui.FindPressable), found);
        Assert.Equal([made[6], made[0], null, made[5], null], found);
    }
}
