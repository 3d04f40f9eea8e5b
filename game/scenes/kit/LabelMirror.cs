using Runner.Engine;

namespace Runner.Game.Scenes.Kit;

/// <summary>Shows another label's text: a second place for a number that the game writes to one label only.</summary>
public sealed class LabelMirror : Behaviour
{
    public Label? source;
    public Label? target;

    protected override void LateUpdate()
    {
        if (source is not null && target is not null)
        {
            target.Text = source.Text;
        }
    }
}
