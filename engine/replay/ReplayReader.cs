/*
 * Turns the raw bytes of a replay into a ReplayData, or throws at the first thing that breaks a
 * rule. Read goes once through the file with a single ReplayCursor: magic and versions, then
 * header, run start and start files, then each record up to End. The helpers share that cursor, so
 * each must consume exactly its own fields or the next read starts in the wrong place. Records are
 * only checked here, not stored; the result keeps the byte range they lie in, and ReplayInput
 * decodes them again during play without repeating the checks.
 */
using System.Numerics;
using Runner.Platform;

namespace Runner.Engine;

/// <summary>
/// Checks a whole replay before a frame of it plays: the magic, the version, every record's kind and
/// values, the frame count and the check value. Anything wrong is a <see cref="ReplayFormatException"/>
/// with a one-line reason; nothing in the file decides what is made or opened.
/// </summary>
public static class ReplayReader
{
    /// <summary>The largest screen side a replay may lay its UI out on (a playback window follows it).</summary>
    private const float MaxScreen = 16384f;

    /// <summary>
    /// An exclusive upper limit for a key byte, which relies on the Key values running from 0
    /// without gaps.
    /// </summary>
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;

    /// <param name="bytes">The file's bytes; only the first <paramref name="length"/> count.</param>
    /// <param name="gameVersion">This program's version; a replay made by another is refused.</param>
    /// <param name="startFiles">The data file names a replay may carry.</param>
    public static ReplayData Read(byte[] bytes, int length, string gameVersion, IReadOnlyCollection<string> startFiles)
    {
        // The length test comes first, because slicing an array shorter than the magic would throw
        // an exception other than ReplayFormatException.
        if (length < ReplayFormat.Magic.Length || !bytes.AsSpan(0, ReplayFormat.Magic.Length).SequenceEqual(ReplayFormat.Magic))
        {
            throw new ReplayFormatException("not a replay file");
        }

        // The cursor ends at length, not at the array's end, so spare bytes in a larger buffer are
        // not read as replay.
        var c = new ReplayCursor(bytes, ReplayFormat.Magic.Length, length);
        var format = c.UInt16();
        // Checked before any later field is read, since those are laid out as this one format has
        // them.
        if (format != ReplayFormat.Version)
        {
            throw new ReplayFormatException($"made by another version of the game (replay format {format}; this one plays format {ReplayFormat.Version})");
        }

        var recordedBy = c.ShortText();
        if (!string.Equals(recordedBy, gameVersion, StringComparison.Ordinal))
        {
            throw new ReplayFormatException($"made by another version of the game ({recordedBy}; this one is {gameVersion})");
        }

        var seed = c.Int32();
        var scene = c.ShortText();
        var adverts = c.ShortText();
        var windowed = c.Byte();
        var day = c.ShortText();
        var onRoad = c.Byte();
        // Flags are held to 0 or 1 here, so that comparing with 1 below loses nothing.
        if (windowed > 1 || onRoad > 1)
        {
            throw new ReplayFormatException("damaged: a bad header");
        }

        var runStart = ReadRunStart(c);
        var files = ReadFiles(c, startFiles);
        var header = new ReplayHeader { GameVersion = recordedBy, Seed = seed, Scene = scene, AdvertMode = adverts, Windowed = windowed == 1, Day = day, StartsOnDailyRoad = onRoad == 1, RunStart = runStart, Files = files };

        var bodyStart = c.Position;
        var frames = 0;
        while (true)
        {
            // Taken before the kind byte is read, so it marks where the record begins, for the
            // messages and as the body's end.
            var at = c.Position;
            var kind = (ReplayRecordKind)c.Byte();
            if (kind == ReplayRecordKind.End)
            {
                var counted = c.Int32();
                var lastRunStart = c.Int32();
                var stored = c.UInt32();
                // The check value covers all that comes before its own four bytes, the End kind
                // and both counts included. With End at byte 100, the counts fill 101 to 108 and
                // the stored value 109 to 112; Position is then 113, and the first 109 bytes are
                // summed.
                var actual = Crc32.Finish(Crc32.Update(Crc32.Start, bytes.AsSpan(0, c.Position - 4)));
                if (stored != actual || !c.AtEnd)
                {
                    throw new ReplayFormatException(stored != actual ? "damaged: its check value does not match its contents" : "damaged: there is more after its end");
                }

                // A run start equal to the frame count passes, so a recording with no frames may
                // hold 0 for both.
                if (counted != frames || lastRunStart < 0 || lastRunStart > frames)
                {
                    throw new ReplayFormatException("damaged: its frame count does not match its frames");
                }

                // The body ends where the End record starts, so a cursor over it reports AtEnd
                // without meeting End, a kind that playback does not handle.
                return new ReplayData(header, bytes, bodyStart, at, frames, lastRunStart);
            }

            // The or-chain is one pattern, so frames == 0 applies to all six kinds. Notes,
            // adverts, clicks and checks may come before the first frame, because TryBeginFrame
            // handles them between frames.
            if (frames == 0 && kind is ReplayRecordKind.Touch or ReplayRecordKind.KeyTouch or ReplayRecordKind.Key or ReplayRecordKind.Screen or ReplayRecordKind.InputNote or ReplayRecordKind.Source)
            {
                throw new ReplayFormatException($"damaged: input before the first frame (byte {at})");
            }

            // This call also moves the cursor past the record's fields, so it must run once for
            // each record other than End.
            if (!Valid(c, kind))
            {
                throw new ReplayFormatException($"damaged: a bad record at byte {at}");
            }

            // Only a Frame record raises the count, and it does so before the comparison: a total
            // of exactly MaxFrame passes, one more is refused.
            if (kind == ReplayRecordKind.Frame && ++frames > InputScript.MaxFrame)
            {
                throw new ReplayFormatException("damaged: more frames than a run can count");
            }
        }
    }

    /// <summary>Where the recorded run's world stood at its start, if the replay holds one run alone; every value checked.</summary>
    private static RunStartState? ReadRunStart(ReplayCursor c)
    {
        var present = c.Byte();
        if (present == 0)
        {
            return null;
        }

        var bootScene = c.ShortText();
        // The reads happen left to right, so the argument order must follow the file: frame,
        // scaled seconds, real seconds, time scale, time owed.
        var clock = new ClockState(c.Int32(), c.Double(), c.Double(), c.Single(), c.Double());
        var draws = c.Int64();
        // Any presence byte but 0 gets this far, and one other than 1 is refused here. The time
        // scale needs its own finite test, since NaN is neither below 0 nor above 100 and would
        // slip through both comparisons.
        if (present != 1 || bootScene.Length == 0 || clock.FrameCount < 0 || !Seconds(clock.ScaledSeconds) || !Seconds(clock.UnscaledSeconds)
            || !float.IsFinite(clock.TimeScale) || !Seconds(clock.FixedOwed) || clock.TimeScale < 0f || clock.TimeScale > 100f || draws < 0 || draws > SeededRandom.MaxDraws)
        {
            throw new ReplayFormatException("damaged: a bad run start");
        }

        // A byte cannot exceed 255, which is MaxKeptObjects, so this count needs no check.
        var keptCount = c.Byte();
        var kept = new List<string>(keptCount);
        for (var i = 0; i < keptCount; i++)
        {
            kept.Add(c.ShortText());
        }

        // Two bytes can say up to 65,535, so the limit is tested before a dictionary of that size
        // is made.
        var count = c.UInt16();
        if (count > ReplayFormat.MaxStartValues)
        {
            throw new ReplayFormatException("damaged: a bad run start");
        }

        var values = new Dictionary<string, double>(count, StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var where = c.ShortText();
            var value = c.Double();
            // TryAdd returns false for a name already present, so a repeated value is refused
            // instead of replacing the first.
            if (double.IsNaN(value) || !values.TryAdd(where, value))
            {
                throw new ReplayFormatException("damaged: a bad run start");
            }
        }

        return new RunStartState { BootScene = bootScene, Clock = clock, RandomDraws = draws, Kept = kept, Values = values };
    }

    /// <summary>A clock reading a run can reach: finite, not negative, under a year.</summary>
    private static bool Seconds(double value) => double.IsFinite(value) && value is >= 0 and < 365 * 24 * 3600.0;

    private static Dictionary<string, byte[]> ReadFiles(ReplayCursor c, IReadOnlyCollection<string> startFiles)
    {
        var count = c.Byte();
        if (count > ReplayFormat.MaxStartFiles)
        {
            throw new ReplayFormatException("damaged: too many start files");
        }

        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        for (var i = 0; i < count; i++)
        {
            var name = c.ShortText();
            var size = c.Int32();
            // Names must match one the caller listed, and may appear once; the file cannot
            // introduce a name of its own.
            if (!startFiles.Contains(name) || files.ContainsKey(name))
            {
                throw new ReplayFormatException("damaged: it carries a data file the game does not keep");
            }

            // Must come before the bytes are taken: Take only compares the count with what is
            // left, which a negative size would pass.
            if (size < 0 || size > ReplayFormat.MaxStartFileBytes)
            {
                throw new ReplayFormatException($"damaged: the data file {name} has an impossible size");
            }

            // Copied out, so the header's files do not share memory with the replay's buffer.
            files[name] = c.Bytes(size).ToArray();
        }

        return files;
    }

    /// <summary>Reads one record's fields and says whether they are values a run can produce.</summary>
    private static bool Valid(ReplayCursor c, ReplayRecordKind kind)
    {
        switch (kind)
        {
            case ReplayRecordKind.Frame:
                var delta = c.Single();
                // Zero is a valid delta; the upper limit is 60 seconds for one frame.
                return float.IsFinite(delta) && delta >= 0f && delta <= 60f;
            case ReplayRecordKind.Touch or ReplayRecordKind.KeyTouch:
                var t = c.Touch();
                return t.FingerId is >= 0 and < 1000 && t.Phase is >= TouchPhase.Began and <= TouchPhase.Canceled
                    && t.TapCount is >= 0 and < 1000 && Sane(t.Position);
            case ReplayRecordKind.Key:
                var key = c.Byte();
                var flags = c.Byte();
                // Playback reads flag bits 1 and 2 only, so 3, both set, is the highest value
                // allowed.
                return key < KeyCount && flags <= 3;
            case ReplayRecordKind.Screen:
                var size = new Vector2(c.Single(), c.Single());
                // Each side must be at least 1, so a zero or negative screen never reaches the UI.
                return Sane(size) && size.X is >= 1f and <= MaxScreen && size.Y is >= 1f and <= MaxScreen;
            case ReplayRecordKind.Note or ReplayRecordKind.InputNote:
                // Nothing to judge in the text itself, but reading it moves the cursor on and
                // throws if it is cut short or not UTF-8.
                c.NoteText();
                return true;
            case ReplayRecordKind.Advert:
                c.ShortText();
                return c.Byte() <= (byte)ShowResult.Finished;
            case ReplayRecordKind.Click:
                return c.ShortText().Length > 0;
            case ReplayRecordKind.Check:
                c.UInt32();
                return true;
            case ReplayRecordKind.Source:
                return c.Byte() <= 1;
            default:
                // An unknown kind has no known length, so reading cannot resume after it and the
                // whole replay is refused.
                return false;
        }
    }

    /// <summary>
    /// Limits each coordinate to a million either side of zero; negative positions are accepted, so
    /// a touch may lie off screen.
    /// </summary>
    private static bool Sane(Vector2 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && MathF.Abs(v.X) <= 1e6f && MathF.Abs(v.Y) <= 1e6f;
}
