using Runner.Engine;
using Runner.Game.Progress;
using Runner.Game.Settings;

namespace Runner.Desktop.Hosting;

/// <summary>
/// The data folder's own files: the save, the settings, the kept last run and the folder's lock,
/// each with its temporary and kept-aside names beside it (the name, a dot, then anything).
/// </summary>
public static class DataFolderFiles
{
    public static readonly IReadOnlyList<string> Names = [mDatos.SaveFileName, SettingsStore.FileName, ReplayFormat.LastRunFileName, DataFolderLock.FileName];

    /// <summary>The file of ours a name in the data folder is, or stands beside as a temporary or kept-aside copy; null for any other name.</summary>
    public static string? OwnerOf(string name)
    {
        foreach (var own in Names)
        {
            if (string.Equals(name, own, StringComparison.OrdinalIgnoreCase) || (name.StartsWith(own, StringComparison.OrdinalIgnoreCase) && name.Length > own.Length && name[own.Length] == '.'))
            {
                return own;
            }
        }

        return null;
    }

    /// <summary>What a file of ours is, for a message. Names are compared as a case-blind file system would.</summary>
    public static string Describe(string own) => own switch
    {
        mDatos.SaveFileName => "the game's save file",
        SettingsStore.FileName => "the game's settings",
        ReplayFormat.LastRunFileName => "the game's kept last run",
        _ => "the game's own file",
    };
}
