using System.Reflection;
using Runner.Engine;
using Runner.Game.Settings;

namespace Runner.Desktop.Hosting;

/// <summary>Replay files as the program reads and names them: bounded, checked whole, refused in one line.</summary>
public static class ReplayFile
{
    /// <summary>The data files a replay carries, so it starts from the same save and settings (the best run) as the run it recorded.</summary>
    public static readonly IReadOnlyCollection<string> StartFiles = [ReportTarget.SaveFileName, SettingsStore.FileName];

    /// <summary>This program's version as a replay records it: the assembly's version without its build metadata.</summary>
    public static string GameVersion { get; } = ReadVersion();

    /// <summary>The checked replay, or null with the reason as one line naming the file.</summary>
    public static (ReplayData? Data, string? Problem) Read(string path, string option)
    {
        var (bytes, length, problem) = BoundedFile.Read(path, ReplayFormat.MaxBytes, option, "replay");
        if (bytes is null)
        {
            return (null, problem);
        }

        try
        {
            return (ReplayReader.Read(bytes, length, GameVersion, StartFiles), null);
        }
        catch (ReplayFormatException ex)
        {
            return (null, $"{path}: {ex.Message}");
        }
    }

    /// <summary>The start files found in <paramref name="folder"/> before the run: regular files no larger than a replay keeps.</summary>
    public static Dictionary<string, byte[]> ReadStartFiles(string folder)
    {
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        foreach (var name in StartFiles)
        {
            var path = Path.Combine(folder, name);
            if (!FileKind.IsRegularFile(path))
            {
                continue;
            }

            var (bytes, length, _) = BoundedFile.Read(path, ReplayFormat.MaxStartFileBytes, "--data-dir", "data file");
            if (bytes is not null)
            {
                files[name] = bytes[..length];
            }
        }

        return files;
    }

    private static string ReadVersion()
    {
        var assembly = typeof(ReplayFile).Assembly;
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString()
            ?? "0";
        var plus = version.IndexOf('+', StringComparison.Ordinal);
        return plus >= 0 ? version[..plus] : version;
    }
}
