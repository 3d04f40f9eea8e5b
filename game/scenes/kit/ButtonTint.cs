using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Scenes.Kit;

/// <summary>
/// Colours a button by whether it can be used right now. One that the game colours itself when its panel
/// opens is only greyed here once it can no longer be used, so the game's own colour stands until then.
/// </summary>
public sealed class ButtonTint : Behaviour
{
    public Image? image;
    public Func<bool> usable = () => true;
    public bool onlyDim;
    public Vector4 green = new(0f, 1f, 0f, 1f);
    public Vector4 grey = new(0.5f, 0.5f, 0.5f, 1f);

    /// <summary>The caption and icon on the face, kept in the ink that reads on its colour of the moment.</summary>
    public Label? caption;
    public Image? icon;

    protected override void Update()
    {
        if (image is null)
        {
            return;
        }

        if (!usable())
        {
            image.Color = grey;
        }
        else if (!onlyDim)
        {
            image.Color = green;
        }

        var ink = UiStyle.TextOn(image.Color);
        caption?.Color = ink;
        icon?.Color = ink;
    }
}
