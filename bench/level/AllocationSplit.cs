/*
 * Steps a world a given number of frames and charges each step's allocations, read from the
 * calling thread's counter, to one of two groups. A step across which the road's spawnz changed
 * counts as building; the rest go to the other group. The sums come back as mean bytes per frame.
 */
using Runner.Engine;
using Runner.Game.RunnerCore;

namespace Runner.Bench;

/// <summary>Bytes allocated frame by frame, apart for the frames that built a road module and the rest.</summary>
internal readonly record struct AllocationSplit(int BuildingFrames, double BuildingBytes, int OtherFrames, double OtherBytes, int OtherAllocating)
{
    public static AllocationSplit Measure(World world, randomPrefab road, int frames, float frameDelta)
    {
        long building = 0, other = 0;
        int buildingFrames = 0, otherFrames = 0, otherAllocating = 0;
        for (var i = 0; i < frames; i++)
        {
            // Taken before the step, because the step itself moves spawnz on when a module is
            // placed.
            var spawnz = road.spawnz;
            var before = GC.GetAllocatedBytesForCurrentThread();
            world.Step(frameDelta);
            var bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (road.spawnz != spawnz)
            {
                building += bytes;
                buildingFrames++;
            }
            else
            {
                other += bytes;
                otherFrames++;
                otherAllocating += bytes > 0 ? 1 : 0;
            }
        }

        // An empty group reports 0 instead of dividing by zero; the cast keeps fractions, so 3
        // bytes over 2 frames give 1.5.
        return new AllocationSplit(
            buildingFrames,
            buildingFrames == 0 ? 0 : building / (double)buildingFrames,
            otherFrames,
            otherFrames == 0 ? 0 : other / (double)otherFrames,
            otherAllocating);
    }
}
