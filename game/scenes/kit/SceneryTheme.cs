using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Scenes.Kit;

/// <summary>What one band of road stands in: the valley floor, the bank under the road, and the props beside it.</summary>
public sealed class SceneryTheme(string name, Vector3 ground, Vector3 bank, Prop near, Prop far, bool lampPosts)
{
    public string Name { get; } = name;

    /// <summary>The valley floor; the pit under a module wears it too, so a gap shows the same ground far below.</summary>
    public Material Ground { get; } = new(name + " ground") { Color = new Vector4(ground, 1f) };

    /// <summary>The bank under the road: darker than any road, so the far side of a gap shows as a drop.</summary>
    public Vector4 Bank { get; } = new(bank, 1f);

    /// <summary>Small props close to the road: trees, rocks, cacti.</summary>
    public Prop Near { get; } = near;

    /// <summary>Big props further out: houses, towers, mesas.</summary>
    public Prop Far { get; } = far;

    public bool LampPosts { get; } = lampPosts;
}
