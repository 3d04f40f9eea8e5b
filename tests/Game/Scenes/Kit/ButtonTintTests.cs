using System.Numerics;
using Runner.Engine;
using Runner.Game.Scenes.Kit;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Scenes.Kit;

/// <summary>A tinted button's caption and icon keep the ink that reads on the face it shows at that moment.</summary>
public sealed class ButtonTintTests
{
    [Fact]
    public void The_ink_follows_the_face_each_time_the_button_turns_usable_or_not_or_is_coloured_by_the_game()
    {
        using var t = new TestWorld();
        var button = t.World.CreateObject("boton");
        var tint = button.AddComponent<ButtonTint>();
        tint.image = button.AddComponent<Image>();
        tint.caption = t.World.CreateObject("texto", button.Transform).AddComponent<Label>();
        tint.icon = t.World.CreateObject("icono", button.Transform).AddComponent<Image>();
        tint.onlyDim = true;
        var usable = true;
        tint.usable = () => usable;

        // A dark face the game set, then the grey of an unusable button, then a light face the game set again.
        var faces = new[] { (true, new Vector4(0.08f, 0.10f, 0.19f, 1f)), (false, tint.grey), (true, new Vector4(1f, 0.9f, 0.3f, 1f)), (true, new Vector4(0.1f, 0.2f, 0.6f, 1f)) };
        var inks = new List<Vector4>();
        foreach (var (canUse, face) in faces)
        {
            usable = canUse;
            tint.image.Color = face;
            t.Frames(2);
            Assert.Equal(UiStyle.TextOn(tint.image.Color), tint.caption.Color);
            Assert.Equal(tint.caption.Color, tint.icon.Color);
            inks.Add(tint.caption.Color);
        }

        Assert.Equal(2, inks.Distinct().Count());
    }
}
