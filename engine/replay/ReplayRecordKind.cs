namespace Runner.Engine;

/// <summary>The kinds of record in a replay's body, by the byte that opens each one.</summary>
public enum ReplayRecordKind : byte
{
    /// <summary>A new frame and the delta the host stepped it with.</summary>
    Frame = 1,

    /// <summary>A finger as the input source fed it.</summary>
    Touch = 2,

    /// <summary>A touch made from keys (an arrow or the gamepad played as a swipe).</summary>
    KeyTouch = 3,

    /// <summary>A key down or held this frame.</summary>
    Key = 4,

    /// <summary>The screen the UI is laid out on, whenever it changes.</summary>
    Screen = 5,

    /// <summary>A line the host wrote into the world's log between frames.</summary>
    Note = 6,

    /// <summary>An advert the player closed, with its result, before the next frame.</summary>
    Advert = 7,

    /// <summary>A line the input source wrote into the world's log while it was polled (a scripted press).</summary>
    InputNote = 8,

    /// <summary>A UI button the host pressed by name between frames (the window's pause key).</summary>
    Click = 9,

    /// <summary>The world's fingerprint after a frame (<see cref="ReplayDigest"/>), every so many frames.</summary>
    Check = 10,

    /// <summary>Who gave this frame's input, as the input source told the game: the bot (1) or the player (0).</summary>
    Source = 11,

    /// <summary>The last record: frame count, where the last run began, and the check value.</summary>
    End = 0xFF,
}
