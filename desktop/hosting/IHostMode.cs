using Runner.Engine;

namespace Runner.Desktop.Hosting;

/// <summary>One way the session plays a world: live and recorded, a replay from the command line, or the last run watched.</summary>
internal interface IHostMode : IDisposable
{
    World World { get; }

    /// <summary>One host frame; false once there is nothing more to play (a replay's end).</summary>
    bool Step(float delta);

    /// <summary>A line the host writes into the world's log.</summary>
    void Note(string line);

    /// <summary>The host presses a button by name between frames; true if one could be pressed.</summary>
    bool Click(string name);

    /// <summary>The world is left: what the mode keeps of it (a live recording) is finished.</summary>
    void Finish();
}
