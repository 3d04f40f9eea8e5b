namespace Runner.Game.Progress;

/// <summary>
/// The save file as records: the cipher and the JSON form together, plus the copy that keeps an
/// unreadable file from being written over unseen.
/// </summary>
internal sealed class SaveFile(string path, string saveKey, ISaveFiles files)
{
    /// <summary>Put between the save file's name and the copy's number.</summary>
    public const string UnreadableSuffix = ".unreadable-";

    public string Path => path;

    public bool Exists() => files.Exists(path);

    public void Write(Perit record) =>
        CryptoTools.cifrar(PeritJson.Write(record), saveKey, path, files);

    /// <summary>
    /// The record in the file, or null when there is no file. A file that is there but holds no
    /// record throws, whatever the reason: damage, another key, or not one of our files at all.
    /// </summary>
    public Perit? Read()
    {
        var text = CryptoTools.descifrar(saveKey, path, files);
        if (text.Length == 0 && !files.Exists(path))
        {
            return null;
        }

        return PeritJson.Read(text) ?? throw new InvalidDataException("The save file holds no record.");
    }

    /// <summary>
    /// Copies the file to the first free numbered name beside it and returns the copy's path. Earlier
    /// copies are never touched: each may be the only trace of somebody's progress.
    /// </summary>
    public string KeepCopy()
    {
        var folder = System.IO.Path.GetDirectoryName(path) ?? "";
        var name = System.IO.Path.GetFileName(path);
        for (var number = 1; ; number++)
        {
            var copy = System.IO.Path.Combine(folder, name + UnreadableSuffix + number);
            if (!files.Exists(copy))
            {
                files.Copy(path, copy);
                return copy;
            }
        }
    }
}
