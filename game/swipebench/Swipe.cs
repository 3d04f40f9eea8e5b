namespace Runner.Game.Swipebench;

/// <summary>The direction a swipe detector last recognised.</summary>
public enum Swipe
{
    None = 0,
    Up = 1,
    Down = 2,
    Left = 3,
    Right = 4,
}
