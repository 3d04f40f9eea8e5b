/*
 * Selects the test RoutineScheduler applies before it resumes a waiting routine.
 */
namespace Runner.Engine;

internal enum WaitKind
{
    NextFrame,
    ScaledTime,
    RealTime,
    OtherRoutine,
}
