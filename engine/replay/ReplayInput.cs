using Runner.Platform;

namespace Runner.Engine;

/// <summary>
/// Plays a checked replay back into a world. The host asks <see cref="TryBeginFrame"/> for each frame's
/// delta and steps the world with it; the world's poll then gets that frame's touches and keys. Lines
/// the host wrote between frames, the buttons it pressed and the adverts the player closed are handed
/// back at the same point.
/// </summary>
public sealed class ReplayInput : IInputBackend
{
    private readonly ReplayData data;
    private readonly ReplayCursor cursor;
    private World? world;
    private bool warned;

    public ReplayInput(ReplayData data)
    {
        this.data = data;
        cursor = new ReplayCursor(data.Bytes, data.BodyStart, data.BodyEnd);
    }

    /// <summary>Frames begun so far.</summary>
    public int Frame { get; private set; }

    public int Frames => data.Frames;

    /// <summary>True once the world stopped taking the recorded input where the recording says it did.</summary>
    public bool Diverged { get; private set; }

    /// <summary>Receives each advert the player closed, with its result, just before the next frame.</summary>
    public Action<string, ShowResult>? AdvertClosed { get; set; }

    /// <summary>Hears, in the poll, who gave each frame's input when the recording says (true: the bot).</summary>
    public Action<bool>? SourceNoted { get; set; }

    /// <summary>Where notes and screen sizes go.</summary>
    public void Attach(World target) => world = target;

    /// <summary>The next frame's delta, after the notes and advert results recorded before it; false at the end.</summary>
    public bool TryBeginFrame(out float delta)
    {
        while (!cursor.AtEnd)
        {
            var kind = (ReplayRecordKind)cursor.Byte();
            switch (kind)
            {
                case ReplayRecordKind.Frame:
                    delta = cursor.Single();
                    Frame++;
                    if (!cursor.AtEnd && cursor.PeekKind() == ReplayRecordKind.Screen)
                    {
                        cursor.Byte();
                        var size = new System.Numerics.Vector2(cursor.Single(), cursor.Single());
                        if (world is not null)
                        {
                            world.Ui.ScreenSize = size;
                        }
                    }

                    return true;
                case ReplayRecordKind.Note:
                    world?.Log.Info(cursor.NoteText());
                    break;
                case ReplayRecordKind.Advert:
                    var placement = cursor.ShortText();
                    var result = (ShowResult)cursor.Byte();
                    AdvertClosed?.Invoke(placement, result);
                    break;
                case ReplayRecordKind.Check:
                    var recorded = cursor.UInt32();
                    if (world is not null && ReplayDigest.Of(world) != recorded)
                    {
                        Diverge();
                    }

                    break;
                case ReplayRecordKind.Click:
                    var name = cursor.ShortText();
                    if (world?.Ui.FindPressable(name) is { } button)
                    {
                        button.Click();
                    }
                    else
                    {
                        Diverge();
                    }

                    break;
                default:
                    // The last frame's input was never asked for: the world did not take the recorded path.
                    SkipEvent(kind);
                    Diverge();
                    break;
            }
        }

        delta = 0f;
        return false;
    }

    public void Poll(IInputFeed feed, float unscaledDelta)
    {
        while (!cursor.AtEnd)
        {
            switch (cursor.PeekKind())
            {
                case ReplayRecordKind.Touch:
                    cursor.Byte();
                    feed.AddTouch(cursor.Touch());
                    break;
                case ReplayRecordKind.KeyTouch:
                    cursor.Byte();
                    feed.AddKeyTouch(cursor.Touch());
                    break;
                case ReplayRecordKind.Key:
                    cursor.Byte();
                    var key = (Key)cursor.Byte();
                    var flags = cursor.Byte();
                    feed.SetKey(key, (flags & 1) != 0, (flags & 2) != 0);
                    break;
                case ReplayRecordKind.InputNote:
                    cursor.Byte();
                    world?.Log.Info(cursor.NoteText());
                    break;
                case ReplayRecordKind.Source:
                    cursor.Byte();

                    // Read whether anyone listens or not: a call through ?. skips its argument, and the
                    // byte left unread would be taken for the next record.
                    var byBot = cursor.Byte() == 1;
                    SourceNoted?.Invoke(byBot);
                    break;
                default:
                    return;
            }
        }
    }

    private void SkipEvent(ReplayRecordKind kind)
    {
        switch (kind)
        {
            case ReplayRecordKind.Touch or ReplayRecordKind.KeyTouch:
                cursor.Touch();
                break;
            case ReplayRecordKind.Key:
                cursor.UInt16();
                break;
            case ReplayRecordKind.Screen:
                cursor.Single();
                cursor.Single();
                break;
            case ReplayRecordKind.InputNote:
                cursor.NoteText();
                break;
            case ReplayRecordKind.Source:
                cursor.Byte();
                break;
        }
    }

    private void Diverge()
    {
        Diverged = true;
        if (!warned && world is not null)
        {
            warned = true;
            world.Log.Warn($"replay: the world left the recorded run by frame {Frame}; what follows may differ from it");
        }
    }
}
