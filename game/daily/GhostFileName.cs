namespace Runner.Game.Daily;

/// <summary>
/// The name a player gives an exported ghost. It is outside input and becomes a file name in the data
/// folder, so it is held to plain letters and digits: no separator, no dots, nothing that could name
/// a file of the game's own or reach outside the folder.
/// </summary>
public static class GhostFileName
{
    public const int MaxLength = 24;
    public const string Suffix = DailyRoad.ReplaySuffix;

    /// <summary>The file name for <paramref name="name"/>, or null with the reason it cannot be one.</summary>
    public static (string? FileName, string? Problem) For(string? name, IReadOnlyCollection<string> ownFiles)
    {
        if (string.IsNullOrEmpty(name))
        {
            return (null, "Escribe un nombre");
        }

        if (name.Length > MaxLength)
        {
            return (null, $"Como mucho {MaxLength} letras");
        }

        foreach (var c in name)
        {
            if (c is not ((>= 'a' and <= 'z') or (>= '0' and <= '9')))
            {
                return (null, "Solo letras y números");
            }
        }

        // Device names Windows keeps whatever the extension; no one's ghost needs one.
        if (name is "con" or "prn" or "aux" or "nul" || (name.Length == 4 && (name.StartsWith("com", StringComparison.Ordinal) || name.StartsWith("lpt", StringComparison.Ordinal)) && name[3] is >= '0' and <= '9'))
        {
            return (null, "Ese nombre no puede ser un archivo");
        }

        var file = name + Suffix;
        if (IsOwn(file, ownFiles))
        {
            return (null, "Ese nombre es de un archivo del juego");
        }

        return (file, null);
    }

    /// <summary>The data folder's own files: the save, the settings, the kept runs, and their temporary and set-aside copies.</summary>
    private static bool IsOwn(string file, IReadOnlyCollection<string> ownFiles)
    {
        foreach (var own in ownFiles)
        {
            if (string.Equals(file, own, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return file.StartsWith(DailyRoad.ReplayPrefix, StringComparison.OrdinalIgnoreCase);
    }
}
