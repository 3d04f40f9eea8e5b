using Runner.Platform;

namespace Runner.Engine;

public sealed class WorldOptions
{
    public float FixedDelta { get; init; } = 0.02f;

    public int Seed { get; init; }

    /// <summary>The persistent data folder; tests always pass a fresh temporary one.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Another process holds the data folder: the world reads it and writes nothing there.</summary>
    public bool DataFolderReadOnly { get; init; }

    public IInputBackend? Input { get; init; }

    /// <summary>The longest frame the world will simulate; a longer one (a debugger pause) is cut to this.</summary>
    public float MaxFrameDelta { get; init; } = 1f / 3f;

    /// <summary>Whether <see cref="World.InstantiatePooled"/> reuses copies; off, it builds each anew (to compare the two).</summary>
    public bool PoolTemplates { get; init; } = true;
}
