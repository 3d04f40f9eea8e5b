using System.Collections;

namespace Runner.Engine;

/// <summary>
/// Base of every game behaviour. The world calls, within one frame and in this order:
/// <list type="number">
/// <item>input is read for the frame; presses that land on a UI button raise that button's events
/// (<see cref="Button.OnPointerDown"/>, <see cref="Button.OnPointerUp"/>, <see cref="Button.OnClick"/>), and
/// every touch stays in the input for the game to read, the release that clicks a button reaching it as a
/// cancel; then results of adverts that finished since the last frame are delivered (while an advert covers
/// the screen the world is suspended and no step below runs);</item>
/// <item>behaviours still waiting for the end of a build wake; <see cref="Start"/> runs, once, for behaviours
/// that are active and enabled and have not started;</item>
/// <item>for each fixed step of scaled time (<see cref="WorldOptions.FixedDelta"/> seconds long): every
/// <see cref="FixedUpdate"/>, the physics simulation, then contact events (<see cref="OnCollisionEnter"/>,
/// <see cref="OnTriggerEnter"/> and their exits);</item>
/// <item>every <see cref="Update"/>;</item>
/// <item>timed routines resume;</item>
/// <item>animators apply their poses, then every <see cref="LateUpdate"/>;</item>
/// <item>destroy requests, then a pending scene load, are applied.</item>
/// </list>
/// <see cref="Awake"/> runs once when the behaviour is created (after the scene or template that made it has
/// been built) or, on an inactive object, when the object first becomes active. <see cref="OnEnable"/> and
/// <see cref="OnDisable"/> come in pairs, whenever the behaviour or its object is switched on or off (and
/// once more, disabled, on the way out); <see cref="OnDestroy"/> runs at the end of the frame in which its
/// object was destroyed. No step reaches a behaviour before its Start, nor after its object was marked for
/// destruction.
/// </summary>
public abstract class Behaviour : Component
{
    private bool enabled = true;

    public LifecycleState State { get; internal set; }

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
            {
                return;
            }

            enabled = value;
            if (State != LifecycleState.Created && value)
            {
                World.Lifecycle.NoteLiveChange();
            }

            if (State != LifecycleState.Created && GameObject.ActiveInHierarchy)
            {
                World.Lifecycle.Invoke(this, value ? EngineCall.OnEnable : EngineCall.OnDisable);
            }
        }
    }

    public bool IsActiveAndEnabled => enabled && !IsDestroyed && GameObject.ActiveInHierarchy;

    /// <summary>True between an OnEnable and the OnDisable that pairs with it.</summary>
    internal bool IsEnabledNotified { get; private set; }

    /// <summary>Set while the behaviour waits for the end of its scene or template build to wake.</summary>
    internal bool AwaitingBuild { get; set; }

    protected WorldTime Time => World.Time;

    protected InputState Input => World.Input;

    protected PhysicsWorld Physics => World.Physics;

    protected Log Log => World.Log;

    protected SceneManager Scenes => World.Scenes;

    protected SeededRandom Random => World.Random;

    protected DataFolder Files => World.Files;

    protected AudioMixer Audio => World.Audio;

    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    /// <summary>
    /// Starts <paramref name="routine"/> on <paramref name="finished"/>, a routine of this behaviour that
    /// <see cref="Routine.CanStartAgain"/>, and returns it, so an effect fired again and again makes no garbage;
    /// it runs as a new routine would, after those already running. Handing it one that cannot is a fault and throws.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine, Routine finished) => World.Routines.Restart(finished, this, routine);

    public void StopRoutine(Routine? routine)
    {
        if (routine is not null)
        {
            World.Routines.Stop(routine);
        }
    }

    public void StopAllRoutines() => World.Routines.StopAll(this);

    protected GameObject Instantiate(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation) =>
        World.Instantiate(template, position, rotation);

    protected void Destroy(GameObject target) => World.Destroy(target);

    protected GameObject? FindWithTag(string tag) => World.FindWithTag(tag);

    protected void DontDestroyOnLoad(GameObject target) => World.DontDestroyOnLoad(target);

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void FixedUpdate()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    protected virtual void OnTriggerEnter(Collider other)
    {
    }

    protected virtual void OnTriggerExit(Collider other)
    {
    }

    protected virtual void OnCollisionEnter(Collision collision)
    {
    }

    protected virtual void OnCollisionExit(Collision collision)
    {
    }

    /// <summary>The one place the world enters a behaviour, so the entry points can stay protected.</summary>
    internal void Call(EngineCall call)
    {
        switch (call)
        {
            case EngineCall.Awake: Awake(); break;
            // Enable and disable always come in pairs, whichever path (flag, hierarchy, destruction) asks.
            case EngineCall.OnEnable when !IsEnabledNotified:
                IsEnabledNotified = true;
                OnEnable();
                break;
            case EngineCall.Start: Start(); break;
            case EngineCall.FixedUpdate: FixedUpdate(); break;
            case EngineCall.Update: Update(); break;
            case EngineCall.LateUpdate: LateUpdate(); break;
            case EngineCall.OnDisable when IsEnabledNotified:
                IsEnabledNotified = false;
                OnDisable();
                break;
            case EngineCall.OnDestroy: OnDestroy(); break;
        }
    }

    /// <summary>One of the three frame steps, for the world's walks over the behaviours that have it.</summary>
    internal void Step(EngineCall call)
    {
        if (call == EngineCall.Update)
        {
            Update();
        }
        else if (call == EngineCall.LateUpdate)
        {
            LateUpdate();
        }
        else
        {
            FixedUpdate();
        }
    }

    internal void Contact(Collider other, Collision? collision, bool begin)
    {
        if (collision is null)
        {
            if (begin)
            {
                OnTriggerEnter(other);
            }
            else
            {
                OnTriggerExit(other);
            }
        }
        else if (begin)
        {
            OnCollisionEnter(collision);
        }
        else
        {
            OnCollisionExit(collision);
        }
    }

    internal override void OnAdded() => World.Lifecycle.Add(this);

    internal override bool Reusable => true;

    internal override void OnRemoved()
    {
        if (State == LifecycleState.Created)
        {
            return;
        }

        World.Lifecycle.Invoke(this, EngineCall.OnDisable);
        World.Lifecycle.Invoke(this, EngineCall.OnDestroy);
        World.Routines.StopAll(this);
    }

    internal override void OnHierarchyActiveChanged(bool active)
    {
        if (active && State == LifecycleState.Created && !AwaitingBuild)
        {
            World.Lifecycle.Wake(this);
            return;
        }

        if (State == LifecycleState.Created)
        {
            return;
        }

        if (!active)
        {
            // An object switched off takes its routines with it, as the player expects a hidden thing to stay still.
            World.Routines.StopAll(this);
        }

        if (!enabled)
        {
            return;
        }

        World.Lifecycle.Invoke(this, active ? EngineCall.OnEnable : EngineCall.OnDisable);
    }
}
