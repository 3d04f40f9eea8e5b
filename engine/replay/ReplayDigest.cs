namespace Runner.Engine;

/// <summary>
/// A small fingerprint of a world's state: its clock, its live objects and where they stand. A recording
/// keeps one every <see cref="EveryFrames"/> frames, so playback can tell the moment it left the recorded
/// run instead of drifting on in silence.
/// </summary>
public static class ReplayDigest
{
    // Four seconds at 60 frames a second: a departure is still found within moments, and the fingerprint, which
    // walks every object, costs a quarter of what it did once a second. Playback checks whatever a file holds.
    public const int EveryFrames = 240;

    public static uint Of(World world)
    {
        var hash = 2166136261u;
        hash = Mix(hash, (uint)world.Time.FrameCount);
        hash = Mix(hash, BitConverter.SingleToUInt32Bits(world.Time.TimeScale));
        var seconds = BitConverter.DoubleToUInt64Bits(world.Time.ScaledSeconds);
        hash = Mix(Mix(hash, (uint)seconds), (uint)(seconds >> 32));
        var objects = world.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed)
            {
                continue;
            }

            var p = o.Transform.LocalPosition;
            hash = Mix(hash, (uint)i);
            hash = Mix(hash, BitConverter.SingleToUInt32Bits(p.X));
            hash = Mix(hash, BitConverter.SingleToUInt32Bits(p.Y));
            hash = Mix(hash, BitConverter.SingleToUInt32Bits(p.Z));
            hash = Mix(hash, o.ActiveSelf ? 1u : 0u);
        }

        return hash;
    }

    // FNV-1a over the four bytes of each value, low byte first. Written out rather than looped: it runs for
    // every object every second of a recorded run, and the value must stay what recordings on disk hold.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    private static uint Mix(uint hash, uint value)
    {
        hash = (hash ^ (value & 0xFF)) * 16777619u;
        hash = (hash ^ ((value >> 8) & 0xFF)) * 16777619u;
        hash = (hash ^ ((value >> 16) & 0xFF)) * 16777619u;
        return (hash ^ (value >> 24)) * 16777619u;
    }
}
