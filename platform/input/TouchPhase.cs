/*
 * Tells which stage of its life a finger has reached.
 */
namespace Runner.Platform;

public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
