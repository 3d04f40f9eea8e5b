using Runner.Engine;

namespace Runner.Tests.Support;

/// <summary>
/// A behaviour that writes every call it gets, with the frame it came in, to a list the test shares
/// between recorders ("3 A.Update"). Hooks let a test act at a given entry point.
/// </summary>
public sealed class Recorder : Behaviour
{
    public List<string> Calls { get; init; } = [];

    public string Label { get; init; } = "R";

    public Action<Recorder>? OnAwake { get; init; }

    public Action<Recorder>? OnStart { get; set; }

    public Action<Recorder>? OnFixed { get; set; }

    public Action<Recorder>? OnFrame { get; set; }

    public Action<Recorder>? OnContact { get; set; }

    /// <summary>The calls of this recorder alone, as "frame call".</summary>
    public IEnumerable<string> Mine => Calls.Where(c => c.Contains($" {Label}.", StringComparison.Ordinal)).Select(c => c.Replace($" {Label}.", " ", StringComparison.Ordinal));

    public int Count(string call) => Mine.Count(c => c[(c.IndexOf(' ') + 1)..] == call);

    /// <summary>The frames in which this recorder got <paramref name="call"/>, oldest first.</summary>
    public IEnumerable<int> FramesOf(string call) => Mine.Where(c => c[(c.IndexOf(' ') + 1)..] == call).Select(FrameOf);

    /// <summary>The frame of this recorder's latest call, or -1.</summary>
    public int LastFrame => Mine.Select(FrameOf).DefaultIfEmpty(-1).Max();

    public void Note(string what) => Calls.Add($"{World.Time.FrameCount} {Label}.{what}");

    protected override void Awake()
    {
        Note("Awake");
        OnAwake?.Invoke(this);
    }

    protected override void OnEnable() => Note("OnEnable");

    protected override void Start()
    {
        Note("Start");
        OnStart?.Invoke(this);
    }

    protected override void FixedUpdate()
    {
        Note("FixedUpdate");
        OnFixed?.Invoke(this);
    }

    protected override void Update()
    {
        Note("Update");
        OnFrame?.Invoke(this);
    }

    protected override void LateUpdate() => Note("LateUpdate");

    protected override void OnDisable() => Note("OnDisable");

    protected override void OnDestroy() => Note("OnDestroy");

    protected override void OnCollisionEnter(Collision collision) => Contact("CollisionEnter " + collision.GameObject.Tag);

    protected override void OnCollisionExit(Collision collision) => Contact("CollisionExit " + collision.GameObject.Tag);

    protected override void OnTriggerEnter(Collider other) => Contact("TriggerEnter " + other.GameObject.Tag);

    protected override void OnTriggerExit(Collider other) => Contact("TriggerExit " + other.GameObject.Tag);

    private static int FrameOf(string entry) => int.Parse(entry[..entry.IndexOf(' ')], System.Globalization.CultureInfo.InvariantCulture);

    private void Contact(string what)
    {
        Note(what);
        OnContact?.Invoke(this);
    }
}
