namespace Runner.Platform;

/// <summary>What the game reads of this frame's touches and keys.</summary>
public interface IInput
{
    int TouchCount { get; }

    Touch GetTouch(int index);

    /// <summary>True only in the frame the key went down.</summary>
    bool GetKeyDown(Key key);

    bool GetKey(Key key);
}
