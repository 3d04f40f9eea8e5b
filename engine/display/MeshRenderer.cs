using System.Numerics;

namespace Runner.Engine;

/// <summary>Draws a primitive with the object's transform. With no material it takes the object's own display colour.</summary>
public sealed class MeshRenderer : Component
{
    private Material? shared;
    private Material? own;

    public Primitive Primitive { get; set; } = Primitive.Cube;

    internal override bool Reusable => true;

    public bool Enabled { get; set; } = true;

    /// <summary>The material as shared with other renderers; changing its texture changes all of them.</summary>
    public Material? SharedMaterial
    {
        get => own ?? shared;
        set
        {
            shared = value;
            own = null;
        }
    }

    /// <summary>This renderer's own copy of its material, made on first use; changing it changes this renderer only.</summary>
    public Material Material
    {
        get
        {
            own ??= shared?.Copy() ?? new Material(GameObject.Name);
            return own;
        }
    }

    public Vector4 DrawColor => SharedMaterial is { } m ? m.Color * GameObject.Color : GameObject.Color;

    public bool IsVisible => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;
}
