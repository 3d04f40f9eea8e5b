using Runner.Engine;
using Runner.Game.Daily;
using Runner.Platform;

namespace Runner.Desktop.Hosting;

/// <summary>
/// A replay being played: its input, and the scratch data folder its world runs in, holding the data
/// files the recorded run started from. The player's own save is never touched by a replay.
/// </summary>
internal sealed class ReplayPlayback : IDisposable
{
    private readonly DataFolderLock held;

    private ReplayPlayback(ReplayData data, DateOnly day, string scratch, DataFolderLock held)
    {
        this.held = held;
        Data = data;
        Day = day;
        Scratch = scratch;
        Input = new ReplayInput(data);
    }

    public ReplayData Data { get; }

    /// <summary>The day the recorded world was given, so its daily road is that day's.</summary>
    public DateOnly Day { get; }

    public ReplayInput Input { get; }

    public string Scratch { get; }

    /// <summary>Reads and checks the replay and lays out its scratch folder; null with one line if it cannot play.</summary>
    public static (ReplayPlayback? Playback, string? Problem) Open(string path, string option)
    {
        var (data, problem) = ReplayFile.Read(path, option);
        return data is null ? (null, problem) : From(data, path);
    }

    /// <summary>A replay already read and checked, laid out in a scratch folder of its own; <paramref name="path"/> names it in the messages.</summary>
    public static (ReplayPlayback? Playback, string? Problem) From(ReplayData data, string path)
    {
        if (!Enum.GetNames<LocalAdMode>().Contains(data.Header.AdvertMode, StringComparer.Ordinal))
        {
            return (null, $"{path}: damaged: its adverts end in no way this game knows");
        }

        if (!DailyDate.TryParse(data.Header.Day, out var day))
        {
            return (null, $"{path}: damaged: its day is no day");
        }

        string? scratch = null;
        DataFolderLock? held = null;
        try
        {
            scratch = Directory.CreateTempSubdirectory(StaleFiles.ScratchPrefix).FullName;

            // Held while it plays, so a later start leaves the folder alone until this copy is gone.
            held = DataFolderLock.Take(scratch);
            foreach (var (name, bytes) in data.Header.Files)
            {
                // The name was checked against the game's own data files when the replay was read.
                File.WriteAllBytes(Path.Combine(scratch, name), bytes);
            }

            return (new ReplayPlayback(data, day, scratch, held), null);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            held?.Dispose();
            Delete(scratch);
            return (null, $"{path}: cannot lay out a folder to replay it in: {ex.Message.TrimEnd('.')}");
        }
    }

    /// <summary>The command line the recorded world was made with, in the scratch folder.</summary>
    public RunOptions WorldOptions(RunOptions options) =>
        options with { Seed = Data.Header.Seed, Scene = Data.Header.RunStart?.BootScene ?? Data.Header.Scene, DataDir = Scratch, ReadOnlyData = false, Ads = Enum.Parse<LocalAdMode>(Data.Header.AdvertMode) };

    /// <summary>Hands an advert the player closed in the recording back to the replay's advert service.</summary>
    public void Attach(World world, Action<World, string, ShowResult> closeAdvert)
    {
        Input.Attach(world);
        Input.AdvertClosed = (placement, result) => closeAdvert(world, placement, result);
    }

    public void Dispose()
    {
        held.Dispose();
        Delete(Scratch);
    }

    private static void Delete(string? folder)
    {
        if (folder is null)
        {
            return;
        }

        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // Left for the system's temporary-file cleaner.
        }
    }
}
