namespace Runner.Platform;

/// <summary>Turns records into JSON text and back; an empty or unreadable text gives no record.</summary>
public interface IJsonSerializer
{
    string ToJson<T>(T value, bool pretty);

    T? FromJson<T>(string text)
        where T : class;
}
