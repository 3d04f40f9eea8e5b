using Runner.Engine;

namespace Runner.Bench;

/// <summary>Counts metres from scaled time, as the game's meter does.</summary>
public sealed class DistanceMeter : Behaviour
{
    public float Metres { get; private set; }

    protected override void Update() => Metres += 3f * Time.DeltaTime;
}
