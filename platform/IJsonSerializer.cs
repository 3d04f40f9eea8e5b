namespace Runner.Platform;

/// <summary>Turns records into JSON text and back. An empty text gives no record; text that is not a record is an error.</summary>
public interface IJsonSerializer
{
    string ToJson<T>(T value, bool pretty);

    T? FromJson<T>(string text)
        where T : class;
}
