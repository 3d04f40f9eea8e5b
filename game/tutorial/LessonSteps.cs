using Runner.Engine;
using Runner.Game.RunnerCore;

namespace Runner.Game.Tutorial;

/// <summary>
/// What every gesture lesson does alike: on contact it holds the runner and the swipes and shows its
/// hint; on the right gesture it lets the runner go again. Each lesson keeps its own flags and action.
/// </summary>
internal static class LessonSteps
{
    public const float RunSpeed = 9f;

    /// <summary>The first contact: swipes locked, the lesson waiting, the hint up, the runner stopped. False once started.</summary>
    public static bool Begin(ref bool b, ref bool c, swipe_Dos runner, GameObject? hint)
    {
        if (b)
        {
            return false;
        }

        runner.firstime = true;
        c = true;
        hint?.SetActive(true);
        runner.speedF = 0f;
        b = true;
        return true;
    }

    /// <summary>
    /// The side lessons' own lane change, unless the runner took the swipe itself: when an earlier lesson
    /// handed the swipes back while this one waited, the runner has already changed lane this frame, and a
    /// second change would send it off the road.
    /// </summary>
    public static void Sidestep(swipe_Dos runner, int direction)
    {
        if (runner.firstime)
        {
            runner.ChangeLane(direction);
        }
    }

    /// <summary>After the lesson's own action: hint down, the lesson's sound on its own object, swipes back to the runner.</summary>
    public static void Finish(ref bool c, swipe_Dos runner, GameObject? hint, GameObject own, AudioClip[] sonidos)
    {
        hint?.SetActive(false);
        own.GetComponent<AudioSource>()?.PlayOneShot(sonidos[1]);
        c = false;
        runner.firstime = false;
    }
}
