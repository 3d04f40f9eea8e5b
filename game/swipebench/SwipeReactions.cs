using System.Numerics;
using Runner.Engine;
using Runner.Platform;

namespace Runner.Game.Swipebench;

/// <summary>What every detector does to the test object once it has recognised a direction.</summary>
internal static class SwipeReactions
{
    public const float SideSpeed = 5f;
    public const float JumpSpeed = 7f;

    public static readonly Vector4 Magenta = new(1f, 0f, 1f, 1f);
    public static readonly Vector4 Green = new(0f, 1f, 0f, 1f);

    public static void MoveLeft(Rigidbody rigid) => Sideways(rigid, -SideSpeed);

    public static void MoveRight(Rigidbody rigid) => Sideways(rigid, SideSpeed);

    private static void Sideways(Rigidbody rigid, float vx)
    {
        var v = rigid.Velocity;
        rigid.Velocity = new Vector3(vx, v.Y, v.Z);
    }

    public static void Jump(Rigidbody rigid, float height = JumpSpeed)
    {
        var v = rigid.Velocity;
        rigid.Velocity = new Vector3(v.X, height, v.Z);
    }

    /// <summary>Down has no motion of its own: the object shows it in colour and sound.</summary>
    public static void MarkDown(MeshRenderer meshRenderer, AudioSource sonido)
    {
        meshRenderer.Material.Color = Magenta;
        sonido.Play();
    }

    /// <summary>The reaction to a recognised direction; None does nothing.</summary>
    public static void React(Swipe direction, Rigidbody rigid, MeshRenderer meshRenderer, AudioSource sonido)
    {
        switch (direction)
        {
            case Swipe.Up: Jump(rigid); break;
            case Swipe.Down: MarkDown(meshRenderer, sonido); break;
            case Swipe.Left: MoveLeft(rigid); break;
            case Swipe.Right: MoveRight(rigid); break;
        }
    }

    /// <summary>The S key check of the detectors that have one.</summary>
    public static void GreenOnS(InputState input, MeshRenderer meshRenderer)
    {
        if (input.GetKeyDown(Key.S))
        {
            meshRenderer.Material.Color = Green;
        }
    }
}
