namespace Runner.Engine;

/// <summary>
/// A replay is a small file of our own, little-endian throughout:
/// <code>
/// "LRREPLAY"  u16 format  str8 game version  i32 seed  str8 scene  str8 advert mode  u8 windowed
/// str8 day  u8 starts on the daily road
/// u8 run start: 0, or 1 and  str8 boot scene  i32 frame  f64 scaled s  f64 real s  f32 time scale  f64 owed  i64 draws
///     u8 kept, each: str8 name   u16 values, each: str8 where  f64 value     (see RunStartState)
/// u8 files, each: str8 name  i32 length  bytes        (the data files the run started from)
/// records: u8 kind, then its fields (see ReplayRecordKind) ...
/// End: i32 frames  i32 frame the last run began  u32 CRC-32 of every byte before it
/// </code>
/// Whatever the input source feeds (a player, a script or a bot) is kept as touches and keys, so
/// playback never needs to know who played. Nothing in the file names a type or a path to open.
/// </summary>
public static class ReplayFormat
{
    public const int Version = 4;

    /// <summary>The largest replay read or written: hours of play.</summary>
    public const int MaxBytes = 64 * 1024 * 1024;

    /// <summary>The most a start file (the save) may hold.</summary>
    public const int MaxStartFileBytes = 1024 * 1024;

    public const int MaxStartFiles = 8;

    /// <summary>The most plain values a run's start may carry.</summary>
    public const int MaxStartValues = 4096;

    /// <summary>The most kept objects a run's start may name.</summary>
    public const int MaxKeptObjects = 255;

    /// <summary>Longest short text (a name, a version), in UTF-8 bytes.</summary>
    public const int MaxShortText = 255;

    /// <summary>Longest log line kept in a note, in UTF-8 bytes.</summary>
    public const int MaxNoteText = 4096;

    /// <summary>The latest finished run, kept in the data folder for the menu's "watch" button.</summary>
    public const string LastRunFileName = "lastrun.replay";

    /// <summary>The end record's size: kind, frames, run start and the check value.</summary>
    internal const int EndSize = 1 + 4 + 4 + 4;

    internal static ReadOnlySpan<byte> Magic => "LRREPLAY"u8;
}
