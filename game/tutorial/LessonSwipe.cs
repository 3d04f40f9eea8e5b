using System.Numerics;
using Runner.Engine;
using Runner.Platform;

namespace Runner.Game.Tutorial;

/// <summary>
/// Touch 0 as a swipe lesson watches it: where it last began, where it ended and the swipe between.
/// The start is kept at every touch, so a swipe begun before the lesson and finished during it counts.
/// </summary>
internal sealed class LessonSwipe
{
    /// <summary>Shortest swipe a lesson takes, in screen pixels; the scene cannot change it.</summary>
    public const float MinSwipeArrastre = 50f;

    public Vector2 fp;
    public Vector2 sp;
    public Vector2 defectoSwipe;

    /// <summary>True, with <see cref="defectoSwipe"/> made unit length, in the frame a long enough swipe ends.</summary>
    public bool Ended(InputState input)
    {
        if (input.TouchCount == 0)
        {
            return false;
        }

        var touch = input.GetTouch(0);
        if (touch.Phase == TouchPhase.Began)
        {
            fp = touch.Position;
        }

        if (touch.Phase != TouchPhase.Ended)
        {
            return false;
        }

        sp = touch.Position;
        defectoSwipe = sp - fp;
        if (defectoSwipe.Length() < MinSwipeArrastre)
        {
            return false;
        }

        defectoSwipe = Vector2.Normalize(defectoSwipe);
        return true;
    }
}
