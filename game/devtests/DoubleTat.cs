using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Devtests;

/// <summary>The start of a double-tap reader that was never finished: it only finds its audio source.</summary>
public sealed class DoubleTat : Behaviour
{
    public Transform? player;
    public Vector2 fp;
    public Vector2 lp;
    public float angle;
    public float swipeDistanceX;
    public float swipeDistanceY;
    public AudioSource? sonido;

    /// <summary>Meant to be called from the frame step one day; nothing calls it yet.</summary>
    public void EnUpdate()
    {
    }

    protected override void Start() => sonido = GetComponent<AudioSource>();
}
