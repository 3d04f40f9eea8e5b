using Runner.Engine;

namespace Runner.Game.Runflow;

#pragma warning disable CS8981 // the game's own lower-case class name

/// <summary>A plain end: anything that touches its object opens the menu and freezes the game.</summary>
public sealed class fin : Behaviour
{
    public GameObject? menu;

    protected override void OnCollisionEnter(Collision collision)
    {
        menu!.SetActive(true);
        Time.TimeScale = 0f;
    }
}
