using System.Numerics;
using Runner.Engine;

namespace Runner.Game.Runflow;

/// <summary>
/// Keeps the current spawn point alive when the clean-up removes the module it stands on: the point
/// leaves its module while it is the current one, and goes back (or goes, if its module is gone) once a
/// newer checkpoint replaces it. So a revive always has a live point, and points never pile up.
/// </summary>
public sealed class SpawnKeeper : Behaviour
{
    private Spawnear? revive;
    private GameObject? held;
    private Transform? home;
    private Vector3 homeLocal;

    protected override void Start() => revive = GetComponent<Spawnear>();

    // Late, so a checkpoint taken in this frame's physics or frame steps is held before any clean-up can reach it.
    protected override void LateUpdate()
    {
        var current = revive?.objeto;
        if (current == held)
        {
            return;
        }

        Release();
        if (current is null || current.IsDestroyed)
        {
            return;
        }

        held = current;
        home = current.Transform.Parent;
        homeLocal = current.Transform.LocalPosition;
        current.Transform.SetParent(null, keepWorld: true);
    }

    private void Release()
    {
        if (held is null || held.IsDestroyed)
        {
            held = null;
            return;
        }

        if (home is null)
        {
            // A point that never stood on a module (the first one) simply stays.
        }
        else if (home.GameObject.IsDestroyed)
        {
            World.Destroy(held);
        }
        else
        {
            held.Transform.SetParent(home);
            held.Transform.LocalPosition = homeLocal;
        }

        held = null;
        home = null;
    }
}
