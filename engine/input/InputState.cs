using Runner.Platform;

namespace Runner.Engine;

/// <summary>This frame's touches and keys, written by the backend at the start of the frame and read by the game.</summary>
public sealed class InputState : IInputFeed
{
    private const int MaxTouches = 10;
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    private readonly Touch[] touches = new Touch[MaxTouches];
    private readonly bool[] fromKeys = new bool[MaxTouches];
    private readonly bool[] down = new bool[KeyCount];
    private readonly bool[] held = new bool[KeyCount];
    private readonly SceneManager scenes;
    private int touchCount;

    internal InputState(SceneManager scenes) => this.scenes = scenes;

    /// <summary>The active scene's choice, handed to the backend with the feed it writes.</summary>
    public bool ArrowKeysAsSwipes => scenes.ArrowKeysAsSwipes;

    public int TouchCount => touchCount;

    public Touch GetTouch(int index)
    {
        if ((uint)index >= (uint)touchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"only {touchCount} touches this frame");
        }

        return touches[index];
    }

    public bool GetKeyDown(Key key) => down[(int)key];

    public bool GetKey(Key key) => held[(int)key];

    /// <summary>The backend adds this frame's touches in its poll, first finger first.</summary>
    public void AddTouch(Touch touch) => Add(touch, false);

    public void AddKeyTouch(Touch touch) => Add(touch, true);

    /// <summary>The backend reports each key that is down (or went down) this frame, in its poll.</summary>
    public void SetKey(Key key, bool pressedThisFrame, bool isHeld)
    {
        down[(int)key] = pressedThisFrame;
        held[(int)key] = isHeld || pressedThisFrame;
    }

    internal bool IsKeyTouch(int index) => fromKeys[index];

    /// <summary>Changes how a touch of this frame reads to the game, for example a release a UI button took as its click.</summary>
    internal void SetPhaseAt(int index, TouchPhase phase)
    {
        var t = touches[index];
        touches[index] = new Touch(t.FingerId, phase, t.Position, t.TapCount);
    }

    private void Add(Touch touch, bool keys)
    {
        if (touchCount < MaxTouches)
        {
            fromKeys[touchCount] = keys;
            touches[touchCount++] = touch;
        }
    }

    internal void BeginFrame()
    {
        touchCount = 0;
        Array.Clear(down);
        Array.Clear(held);
    }
}
