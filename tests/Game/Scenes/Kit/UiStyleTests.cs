/*
 * Checks that labels can be read, in the menu and in the level, and that the style button's badge
 * follows the effect. AssertReadable walks the world's objects and asks FaceUnder what each label
 * stands on. With a face, the contrast must reach UiStyle.MinContrast; without one, the label
 * needs an outline. UiStyle.TextOn is also tested alone on a few colours.
 */
using System.Numerics;
using Runner.Engine;
using Runner.Game;
using Runner.Game.Powerup;
using Runner.Game.Scenes.Kit;
using Runner.Tests.Game.Shop;
using Runner.Tests.Support;

namespace Runner.Tests.Game.Scenes.Kit;

/// <summary>The one look as a player reads it: every text stands out from what it stands on.</summary>
public sealed class UiStyleTests
{
    [Fact]
    public void Every_text_of_the_menu_reads_against_its_face_or_carries_an_outline_over_the_view()
    {
        using var game = new MenuWorld().Launch();
        AssertReadable(game.World);
    }

    [Fact]
    public void Every_text_of_the_level_reads_against_its_face_or_carries_an_outline_over_the_view()
    {
        using var level = new LevelWorld();
        level.Test.Frames(2);
        AssertReadable(level.World);
    }

    /// <summary>
    /// The faces run from bright to very dark, with mid grey as the hard case, where neither light
    /// nor dark text stands out by much.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(0.5f, 0.5f, 0.5f)]
    [InlineData(1f, 0.74f, 0.16f)]
    [InlineData(0.45f, 0.27f, 0.85f)]
    [InlineData(0.08f, 0.10f, 0.19f)]
    public void The_text_colour_chosen_for_a_face_keeps_the_least_contrast(float r, float g, float b)
    {
        var face = new Vector4(r, g, b, 1f);
        Assert.True(UiStyle.Contrast(UiStyle.TextOn(face), face) >= UiStyle.MinContrast);
    }

    [Fact]
    public void The_style_button_names_the_effect_the_next_firing_brings()
    {
        using var level = new LevelWorld();
        level.Test.Frames(2);
        var meter = level.World.FindWithTag(Tags.Truco)!.GetComponent<trucos>()!;
        var name = level.World.Find("efecto")!.GetComponent<Label>()!;
        Assert.Equal(StyleBadge.SlowDown, name.Text);

        // Clicked through the pressable that carries the method's name; the badge is read after a
        // further frame, and text, colour and cambio must then agree.
        level.World.Ui.FindPressable(nameof(trucos.ChangeEstilo))!.Click();
        level.Test.Frames(1);
        Assert.Equal((2, StyleBadge.Boost), (meter.cambio, name.Text));
        Assert.Equal(trucos.Red, level.World.Find("muestra")!.GetComponent<Image>()!.Color);
    }

    private static void AssertReadable(World world)
    {
        var checkedLabels = 0;
        foreach (var obj in world.Objects)
        {
            // Objects without a label, empty texts and labels less than half opaque are skipped,
            // as there is nothing to read on them.
            if (obj.GetComponent<Label>() is not { } label || label.Text.Length == 0 || label.Color.W < 0.5f)
            {
                continue;
            }

            checkedLabels++;
            var face = FaceUnder(obj);
            if (face is null)
            {
                Assert.True(label.Outline, $"\"{label.Text}\" ({obj.Name}) stands over the 3D view without an outline");
                continue;
            }

            var contrast = UiStyle.Contrast(label.Color, face.Value);
            Assert.True(contrast >= UiStyle.MinContrast, $"\"{label.Text}\" ({obj.Name}) has a contrast of {contrast:0.0} on its face");
        }

        // Without this, a world with no labels would pass having checked nothing.
        Assert.True(checkedLabels > 10);
    }

    // The nearest opaque plain face at or above the label, if any.
    private static Vector4? FaceUnder(GameObject obj)
    {
        // Begins at the label's own object and climbs through its parents, so the first match is
        // the nearest face.
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            // Textured, icon, disabled or see-through images are passed over, since their colour
            // is not what lies behind the text. A panel with alpha 0.5 sends the search on to its
            // parent, and reaching the top gives null.
            if (t.GameObject.GetComponent<Image>() is { Enabled: true, Texture: null, Icon: UiIcon.None } image && image.Color.W >= 0.9f)
            {
                return image.Color;
            }
        }

        return null;
    }
}
