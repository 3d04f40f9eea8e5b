using Runner.Engine;

namespace Runner.Game.Progress;

/// <summary>
/// How a file of the player's is kept, the save record and the settings alike: a file whose content
/// is not known is never written over, a damaged one is kept aside before anything replaces it, and
/// every write is a temporary file renamed into place (<see cref="SaveFile"/>). The owner says how its
/// record turns into bytes and back, and how what memory holds joins what a late read finds.
/// </summary>
internal sealed class FileStore<T>(Func<byte[], T> decode, Func<T, byte[]> encode, Action<string> warn, Action<string> error)
    where T : class
{
    private SaveFileState state;

    /// <summary>Full path of the file; empty until the owner has started.</summary>
    public string Path { get; set; } = "";

    /// <summary>Where the file operations go; tests swap in one that fails on purpose.</summary>
    public ISaveFiles Files { get; set; } = DiskSaveFiles.Instance;

    public SaveFileState State => state;

    /// <summary>Another process of the game holds the data folder: the file is read, never written.</summary>
    public bool ReadOnly { get; set; }

    /// <summary>
    /// True while the file may hold something memory does not (it could not be read, or it is
    /// damaged and could not be kept aside): a write must read it again first.
    /// </summary>
    public bool Unread => state is SaveFileState.Unknown or SaveFileState.Unavailable or SaveFileState.DamagedNotKept;

    /// <summary>
    /// The record in the file, or null when there is definitely no file. Anything else that keeps a
    /// record from being read throws, after noting what the file is. Whatever the decoder refuses, for
    /// whatever reason, is damage: its bytes go aside (once) before the failure is thrown on.
    /// </summary>
    public T? Read() => Read(Open());

    /// <summary>
    /// Writes <paramref name="record"/>, or, when the file may hold what memory lacks, reads it first
    /// and writes <paramref name="joinOnto"/> of what it holds (a damaged file, once kept aside, holds
    /// nothing to join). Returns what was written; throws, having written nothing, when it cannot.
    /// </summary>
    public T Write(T record, Func<T, T> joinOnto)
    {
        var file = Open();
        if (ReadOnly)
        {
            throw new IOException(DataFolder.ReadOnlyNote);
        }

        if (state is SaveFileState.Unavailable or SaveFileState.DamagedNotKept)
        {
            T? onDisk;
            try
            {
                onDisk = Read(file);
            }
            catch when (state is SaveFileState.DamagedKept)
            {
                onDisk = null;
            }

            if (onDisk is not null)
            {
                record = joinOnto(onDisk);
            }
        }

        file.Write(encode(record));
        state = SaveFileState.Loaded;
        return record;
    }

    private SaveFile Open() =>
        Path.Length > 0 ? new SaveFile(Path, Files) : throw new InvalidOperationException("The file's owner has not started yet.");

    private T? Read(SaveFile file)
    {
        byte[]? content;
        try
        {
            content = file.Read();
        }
        catch
        {
            state = SaveFileState.Unavailable;
            throw;
        }

        if (content is null)
        {
            state = SaveFileState.Missing;
            return null;
        }

        T decoded;
        try
        {
            decoded = decode(content);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // Decoding touches no disk: whatever stops it is in the bytes themselves.
            state = KeepAside(file, content) ? SaveFileState.DamagedKept : SaveFileState.DamagedNotKept;
            throw;
        }

        state = SaveFileState.Loaded;
        return decoded;
    }

    private bool KeepAside(SaveFile file, byte[] content)
    {
        try
        {
            var (copy, alreadyKept) = file.KeepAside(content);
            warn(alreadyKept ? $"el archivo ilegible ya estaba guardado en {copy}" : $"se guardo una copia del archivo ilegible en {copy}");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // The write that would replace it tries again, and stops if it still cannot keep it.
            error($"no se pudo copiar el archivo ilegible: {ex.Message}");
            return false;
        }
    }
}
