/*
 * Runs WindowStart with real sessions: Begin takes run options and callbacks that make the
 * session, step it ahead and do warm-up work, and Join gives the outcome to the calling thread.
 * The tests cover a start that steps ahead, one that leaves the first step to its caller, one that
 * yields no session and one that throws. Session and SteppedAhead are read only after Join has
 * returned.
 */
using Runner.Desktop;
using Runner.Desktop.Bot;
using Runner.Desktop.Hosting;
using Runner.Desktop.Input;
using Runner.Desktop.Render;
using Runner.Desktop.Window;
using Runner.Engine;
using Runner.Game;
using Runner.Tests.Support;

namespace Runner.Tests.Desktop.Hosting;

/// <summary>The window's run made on a thread of its own while the window opens, and handed to the window's thread.</summary>
public sealed class WindowStartTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so tests do not compete for one data
    /// folder; only starts within the same test share it.
    /// </summary>
    private readonly TempDataFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void The_first_world_is_booted_and_stepped_on_the_start_thread_and_carries_on_here_without_reading_the_window()
    {
        var options = new RunOptions { Seed = 3, DataDir = temp.Path };
        var hostOptions = new WindowHostOptions();
        var input = new BotInput(new RaylibInput(), BotMode.Attract);
        int startThread = 0;
        using var start = WindowStart.Begin(
            options,
            held => RunSession.Start(held, input, _ => { }, TextWriter.Null, _ => { }),
            session =>
            {
                startThread = Environment.CurrentManagedThreadId;
                WindowHost.StepAhead(session, hostOptions);
            },
            _ => RenderWarmUp.Run());

        Assert.True(start.Join());
        var session = start.Session!;
        Assert.True(start.SteppedAhead);
        Assert.NotEqual(Environment.CurrentManagedThreadId, startThread);
        // The single frame is the one StepAhead made on the start thread; the step below brings
        // the count to 2, which shows that the same world carries on and is not booted again.
        Assert.Equal(1, session.World.Time.FrameCount);
        Assert.Equal(UiSystem.ReferenceCanvas, session.World.Ui.ScreenSize);
        Assert.Equal(GameBoot.DefaultScene, session.World.Scenes.ActiveScene);

        session.World.MakeCurrent();
        session.Step(1f / 60f);
        Assert.Equal(2, session.World.Time.FrameCount);
        Assert.Same(session.World, World.Current);
    }

    [Fact]
    public void A_run_that_records_its_sound_takes_its_first_step_in_the_window_and_a_start_that_fails_says_so_and_lets_the_folder_go()
    {
        var recording = new RunOptions { DataDir = temp.Path, AudioOutPath = Path.Combine(temp.Path, "out.wav") };
        bool stepped = false;
        // Setting AudioOutPath is what keeps this start from stepping ahead, so the session
        // arrives at frame 0. The block disposes it before the next start uses the same folder.
        using (var start = WindowStart.Begin(recording, held => RunSession.Start(held, new ScriptedInput(), _ => { }, TextWriter.Null, _ => { }), _ => stepped = true, _ => { }))
        {
            Assert.True(start.Join());
            Assert.False(start.SteppedAhead);
            Assert.Equal(0, start.Session!.World.Time.FrameCount);
        }

        // A session callback that returns null makes Join return false, and neither later callback
        // may run, or the shared flag would be set.
        using (var failed = WindowStart.Begin(new RunOptions { DataDir = temp.Path }, _ => null, _ => stepped = true, _ => stepped = true))
        {
            Assert.False(failed.Join());
            Assert.Null(failed.Session);
        }

        Assert.False(stepped);
        using var again = DataFolderLock.Take(temp.Path);
        Assert.False(again.HeldElsewhere);
    }

    [Fact]
    public void What_the_start_throws_is_thrown_where_it_is_joined()
    {
        using var start = WindowStart.Begin(new RunOptions { DataDir = temp.Path }, _ => throw new InvalidOperationException("broken scene"), _ => { }, _ => { });

        // The exception is raised on the start's side but must surface from Join with its type and
        // message kept.
        var thrown = Assert.Throws<InvalidOperationException>(() => start.Join());
        Assert.Equal("broken scene", thrown.Message);
    }
}
