using System.Numerics;

namespace Runner.Engine;

/// <summary>A surface: a colour and a main texture. One material may be shared by many renderers.</summary>
public sealed class Material(string name)
{
    public string Name { get; set; } = name;

    public Vector4 Color { get; set; } = Vector4.One;

    public Texture? MainTexture { get; set; }

    public string? MainTextureName => MainTexture?.Name;

    public Material Copy() => new(Name + " (copy)") { Color = Color, MainTexture = MainTexture };

    public override string ToString() => Name;
}
