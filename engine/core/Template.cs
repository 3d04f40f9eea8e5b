namespace Runner.Engine;

/// <summary>An object template ("prefab"): builds a fresh object tree in the given world and returns its root.</summary>
public delegate GameObject Template(World world);
