namespace Runner.Engine;

/// <summary>A sound by name; the window backend synthesises the wave that goes with the name.</summary>
public sealed class AudioClip(string name, float length = 0.2f)
{
    public string Name { get; } = name;

    public float Length { get; } = length;

    public override string ToString() => Name;
}
