using System.Runtime.ExceptionServices;
using Runner.Desktop.Audio;
using Runner.Engine;
using Runner.Platform;

namespace Runner.Desktop.Hosting;

/// <summary>
/// What a window's run needs before its first frame, made on a thread of its own while the window and its
/// GL context open on the window's thread: the data folder taken, the <c>--audio-out</c> recorder opened and
/// the session's first world booted into its scene. Nothing here touches raylib's window or GL context (the
/// first screen's fonts are rasterised with its CPU-side functions only), and the world is handed to
/// the window's thread only once this thread is done with it (<see cref="Join"/>), so no world is ever used
/// by two threads at once.
/// </summary>
internal sealed class WindowStart : IDisposable
{
    private readonly Thread thread;
    private readonly ManualResetEventSlim done = new();
    private ExceptionDispatchInfo? failure;

    private WindowStart(Action<WindowStart> work)
    {
        thread = new Thread(() =>
        {
            try
            {
                work(this);
            }
            catch (Exception ex)
            {
                // Thrown again on the window's thread, where it would have been thrown before.
                failure = ExceptionDispatchInfo.Capture(ex);
            }
            finally
            {
                done.Set();
            }
        })
        { Name = "world start", IsBackground = true };
    }

    /// <summary>The run's options once the data folder is held (read-only when another copy holds it).</summary>
    public RunOptions Options { get; private set; } = null!;

    public AudioRecorder? Recorder { get; private set; }

    /// <summary>The session, or null when the run cannot start (its one line is written).</summary>
    public RunSession? Session { get; private set; }

    /// <summary>True when the session's first frame was stepped here too.</summary>
    public bool SteppedAhead { get; private set; }

    /// <summary>Set once this thread is done, whichever way.</summary>
    public WaitHandle Finished => done.WaitHandle;

    private DataFolderLock? Held { get; set; }

    /// <summary>
    /// Starts making the run; <paramref name="startSession"/> makes the session from the held options (null when
    /// it cannot start), <paramref name="stepAhead"/> steps its first frame, unless the run records its sound,
    /// whose recording follows the window's own frames from the first, and <paramref name="warmUp"/> readies what
    /// the window's first frame will run and draw.
    /// </summary>
    public static WindowStart Begin(RunOptions options, Func<RunOptions, RunSession?> startSession, Action<RunSession> stepAhead, Action<RunSession> warmUp)
    {
        var start = new WindowStart(self =>
        {
            var (held, heldOptions) = HostSetup.HoldDataFolder(options, Console.Out);
            self.Held = held;
            self.Options = heldOptions;
            if (!AudioOut.Open(heldOptions, Console.Error, out var recorder))
            {
                return;
            }

            self.Recorder = recorder;
            self.Session = startSession(heldOptions);
            if (self.Session is not null && heldOptions.AudioOutPath is null)
            {
                stepAhead(self.Session);
                self.SteppedAhead = true;
            }

            StartStamps.Mark("world ready");
            if (self.Session is not null)
            {
                warmUp(self.Session);
                StartStamps.Mark("first frame's drawing readied");
            }
        });
        start.thread.Start();
        return start;
    }

    /// <summary>Waits for the run to be made; true when its session started. What the start threw is thrown here.</summary>
    public bool Join()
    {
        thread.Join();
        failure?.Throw();
        return Session is not null;
    }

    public void Dispose()
    {
        thread.Join();
        done.Dispose();
        Session?.Dispose();
        Recorder?.Dispose();
        Held?.Dispose();
    }
}
