namespace Runner.Engine;

/// <summary>
/// Turns a frame's scaled time into whole fixed steps: each runs the fixed updates, the physics
/// simulation and its contact events. Time short of a step is owed to the next frame.
/// </summary>
internal sealed class FixedStepper
{
    private readonly World world;

    internal FixedStepper(World world) => this.world = world;

    internal void Run(float scaledDelta)
    {
        if (scaledDelta <= 0f)
        {
            return;
        }

        var time = world.Time;
        var step = time.FixedDeltaTime;
        // Time owed from earlier frames counts against the cap too, so no frame runs more than MaxFrameDelta of steps.
        // What is owed is kept on the clock, so a replay that starts part-way owes what the recorded world owed.
        ref var accumulator = ref time.FixedOwed;
        accumulator = Math.Min(accumulator + scaledDelta, world.Options.MaxFrameDelta);
        time.EnterFixedStep();
        try
        {
            while (accumulator >= step - 1e-6)
            {
                accumulator -= step;
                world.Lifecycle.ForEachStarted(EngineCall.FixedUpdate);
                world.Physics.Simulate(step);
                world.Physics.DispatchEvents();

                // A contact that freezes the game (a crash) freezes it at once: the rest of the frame's steps are dropped.
                if (time.TimeScale <= 0f)
                {
                    accumulator = 0;
                    break;
                }
            }
        }
        finally
        {
            time.LeaveFixedStep();
        }
    }
}
