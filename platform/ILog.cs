namespace Runner.Platform;

/// <summary>The engine's log: short diagnostic lines, oldest first.</summary>
public interface ILog
{
    void Info(string line);

    void Warn(string line);

    void Error(string line);
}
