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

    // The ink is worked out from the face's colour by a contrast formula (powers per channel); the face
    // changes only when the button's state does, so the last answer is kept for the colour it was for.
    private Vector4 inkFor = new(float.NaN);
    private Vector4 ink;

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

        var face = image.Color;
        if (face != inkFor)
        {
            ink = UiStyle.TextOn(face);
            inkFor = face;
        }

        caption?.Color = ink;
        icon?.Color = ink;
    }
}
