/*
 * Checks that FindPressable given an array of names fills the result array, slot by slot, with
 * what the single-name call returns. One test does it over a fixed set of awkward buttons, the
 * other repeats the same query after each of a chain of changes, where an answer remembered from
 * the query before would be wrong.
 */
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
            // Kept in order of making, since the expected result picks buttons by index.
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
        // Made without Make, so it has no RectTransform and takes no index in the list.
        t.World.CreateObject("Inicio").AddComponent<Button>();
        Make("Reinicio");
        var names = new[] { "Reinicio", "Home", "Volver", "Inicio", "Nada" };
        var found = new Button?[names.Length];
        // A stale entry in the slot for "Nada", which no button is called: the query has to
        // overwrite it with null.
        found[4] = made[0];

        t.World.Ui.FindPressable(names, found);

        Assert.Equal(names.Select(t.World.Ui.FindPressable), found);
        // Fixed answers as well, since both forms of the call could agree and be wrong. The last
        // "Reinicio" made is index 6; "Home" falls back to 0 because 1 is not interactable; the
        // sole "Volver" is disabled.
        Assert.Equal([made[6], made[0], null, made[5], null], found);
    }

    [Fact]
    public void Asking_the_same_names_again_sees_buttons_renamed_made_removed_or_switched_since()
    {
        using var t = new TestWorld();
        Button Make(string name)
        {
            var obj = t.World.CreateObject(name);
            obj.AddComponent<RectTransform>().Size = new Vector2(100, 40);
            return obj.AddComponent<Button>();
        }

        var names = new[] { "Reinicio", "Home", "Volver" };
        var found = new Button?[names.Length];
        var home = Make("Home");
        var other = Make("Otro");
        var top = Make("Reinicio");
        Button? late = null;
        // The changes build on one another, so their order matters: "removed" destroys the button
        // that "made" has put in late.
        var changes = new (string What, Action Change)[]
        {
            ("nothing", () => { }),
            ("renamed into a name asked for", () => other.GameObject.Name = "Volver"),
            ("renamed out of it", () => home.GameObject.Name = "Casa"),
            ("switched off", () => top.Interactable = false),
            ("made", () => late = Make("Home")),
            ("removed", () => { t.World.Destroy(late!.GameObject); t.Frames(1); }),
            ("switched on again", () => top.Interactable = true),
        };

        foreach (var (what, change) in changes)
        {
            change();
            t.World.Ui.FindPressable(names, found);
            Assert.True(names.Select(t.World.Ui.FindPressable).SequenceEqual(found), what);
        }

        // "Home" ends with no button: the first was renamed to "Casa" and the later one destroyed.
        Assert.Equal([top, null, other.GetComponent<Button>()], found);
    }
}
