namespace Runner.Game.Swipebench;

/// <summary>The direction scheme E publishes, one per world, so detectors of two worlds never mix theirs.</summary>
internal sealed class SwipeEDirection
{
    public Swipe Value { get; set; } = Swipe.None;
}
