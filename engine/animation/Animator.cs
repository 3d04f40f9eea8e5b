namespace Runner.Engine;

/// <summary>
/// Named bool and trigger parameters. Its <see cref="Controller"/> turns them into a pose each frame,
/// after the routines and before the late steps, so a pose may also reshape colliders.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<int, bool> bools = [];
    private readonly HashSet<int> triggers = [];

    public AnimatorController? Controller { get; set; }

    public bool Enabled { get; set; } = true;

    /// <summary>A stable identifier for a parameter name (FNV-1a), the same in every run.</summary>
    public static int StringToHash(string name)
    {
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var ch in name)
            {
                hash = (hash ^ ch) * 16777619;
            }

            return hash;
        }
    }

    public void SetBool(string name, bool value) => SetBool(StringToHash(name), value);

    public void SetBool(int id, bool value) => bools[id] = value;

    public bool GetBool(string name) => GetBool(StringToHash(name));

    public bool GetBool(int id) => bools.TryGetValue(id, out var v) && v;

    public void SetTrigger(string name) => SetTrigger(StringToHash(name));

    public void SetTrigger(int id) => triggers.Add(id);

    public void ResetTrigger(int id) => triggers.Remove(id);

    public bool IsTriggerSet(int id) => triggers.Contains(id);

    /// <summary>True once if the trigger was set since it was last consumed; the controller calls this.</summary>
    public bool ConsumeTrigger(int id) => triggers.Remove(id);

    internal override void OnAdded() => World.Animation.Register(this);

    internal override void OnRemoved() => World.Animation.Forget(this);

    internal void Evaluate(float dt)
    {
        if (Enabled && Controller is not null && GameObject.ActiveInHierarchy && !IsDestroyed)
        {
            Controller.Evaluate(this, dt);
        }
    }
}
