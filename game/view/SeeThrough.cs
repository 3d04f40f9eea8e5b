using System.Numerics;
using Runner.Engine;

namespace Runner.Game.View;

/// <summary>
/// On the camera: anything solid that stands between the camera and the runner (or around the
/// camera itself) is drawn see-through until it is out of the way, so the view never ends inside
/// a block, a slab across the road or a post, nor loses the runner behind one. Every drawn collider
/// counts, whatever its tag. Only the look changes; colliders stay as they are.
/// </summary>
public sealed class SeeThrough : Behaviour
{
    public const float Opacity = 0.3f;
    private const int MaxFaded = 8;

    // Aimed at the runner's chest: what hides the chest hides the runner.
    private static readonly Vector3 Chest = new(0f, 1f, 0f);

    private readonly List<Faded> faded = new(MaxFaded);
    private readonly List<GameObject> inWay = new(MaxFaded);

    public Transform? target;

    /// <summary>The obstacles drawn see-through now.</summary>
    public int FadedCount => faded.Count;

    protected override void LateUpdate()
    {
        inWay.Clear();
        if (target is not null)
        {
            FindInWay(target.Position + Chest, Transform.Position);
        }

        // Give back the look of whatever is no longer in the way (or has gone with its module).
        for (int i = faded.Count - 1; i >= 0; i--)
        {
            var f = faded[i];
            if (f.Obj.IsDestroyed || !inWay.Contains(f.Obj))
            {
                f.Obj.Color = f.Color;
                f.Obj.IsStatic = f.WasStatic;
                faded.RemoveAt(i);
            }
        }

        foreach (var obj in inWay)
        {
            if (!IsFaded(obj))
            {
                faded.Add(new Faded(obj, obj.Color, obj.IsStatic));

                // A part merged into its module's batch cannot change alone; drawn on its own, it can.
                obj.IsStatic = false;
                obj.Color = obj.Color with { W = obj.Color.W * Opacity };
            }
        }
    }

    /// <summary>Walks the line from the runner to the camera, so that a block the camera sits inside is met too.</summary>
    private void FindInWay(Vector3 from, Vector3 eye)
    {
        var line = eye - from;
        float left = line.Length();
        if (left < 1e-4f)
        {
            return;
        }

        var direction = line / left;
        while (inWay.Count < MaxFaded && Physics.Raycast(from, direction, left, out var hit, target!.GameObject))
        {
            if (hit.Collider.GameObject.GetComponent<MeshRenderer>() is not null)
            {
                inWay.Add(hit.Collider.GameObject);
            }

            // Past the part just met: a ray that starts inside a collider passes over it.
            from = hit.Point + (direction * 0.01f);
            left -= hit.Distance + 0.01f;
        }
    }

    private bool IsFaded(GameObject obj)
    {
        foreach (var f in faded)
        {
            if (f.Obj == obj)
            {
                return true;
            }
        }

        return false;
    }

    private readonly record struct Faded(GameObject Obj, Vector4 Color, bool WasStatic);
}
