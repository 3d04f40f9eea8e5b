namespace Runner.Platform;

/// <summary>Writes records to a stream in a binary form and reads them back; only known record types are ever built.</summary>
public interface IBinarySerializer
{
    void Serialize<T>(Stream stream, T value);

    T? Deserialize<T>(Stream stream)
        where T : class;
}
