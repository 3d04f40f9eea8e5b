namespace Runner.Engine;

/// <summary>The entry points the world calls on a behaviour, named so one guarded call site serves them all.</summary>
internal enum EngineCall
{
    Awake,
    OnEnable,
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
    OnDisable,
    OnDestroy,
}
