using System.Numerics;
using System.Runtime.CompilerServices;

namespace Runner.Engine;

/// <summary>
/// Position, rotation and scale of an object, relative to its parent. World values are derived
/// from the parent chain and cached until something in the chain moves.
/// </summary>
public sealed class Transform
{
    // Most parts of a road module are leaves: they share this empty list (never added to) until a first child comes.
    private static readonly List<Transform> NoChildren = [];

    private List<Transform> children = NoChildren;
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 localToWorld = Matrix4x4.Identity;
    private bool dirty = true;

    // What the latest changes passed on to colliders while the cached matrix has been stale (see MarkDirty).
    private bool turnPassedOn;
    private bool movePassedOn;

    internal Transform(GameObject owner) => GameObject = owner;

    public GameObject GameObject { get; }

    public Transform? Parent { get; private set; }

    public IReadOnlyList<Transform> Children => children;

    /// <summary>The same list for the engine's own walks: no interface calls, no boxed enumerator.</summary>
    internal List<Transform> ChildList => children;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Changed(turnedOnly: false);
        }
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set
        {
            localRotation = value;
            Changed(turnedOnly: true);
        }
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Changed(turnedOnly: false);
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return localToWorld;
        }
    }

    public Vector3 Position
    {
        get
        {
            // Straight from the cached matrix: the position is read far more often than the matrix is rebuilt.
            Refresh();
            return localToWorld.Translation;
        }

        set
        {
            if (Parent is null)
            {
                LocalPosition = value;
                return;
            }

            Matrix4x4.Invert(Parent.LocalToWorld, out var toParent);
            LocalPosition = Vector3.Transform(value, toParent);
        }
    }

    public Quaternion Rotation
    {
        get => Parent is null ? localRotation : Quaternion.Concatenate(localRotation, Parent.Rotation);
        set => LocalRotation = Parent is null ? value : Quaternion.Concatenate(value, Quaternion.Inverse(Parent.Rotation));
    }

    /// <summary>Scale in world space, ignoring rotation: what an axis-aligned collider needs.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    public Vector3 Forward => Vector3.Transform(Vector3.UnitZ, Rotation);

    public Vector3 Up => Vector3.Transform(Vector3.UnitY, Rotation);

    public Vector3 Right => Vector3.Transform(Vector3.UnitX, Rotation);

    /// <summary>Rotation as Euler angles in degrees, applied z, then x, then y.</summary>
    public void SetLocalEuler(float x, float y, float z) =>
        LocalRotation = Quaternion.CreateFromYawPitchRoll(y * MathF.PI / 180f, x * MathF.PI / 180f, z * MathF.PI / 180f);

    public void Translate(Vector3 delta) => Position += delta;

    public Vector3 TransformPoint(Vector3 local)
    {
        Refresh();
        return Vector3.Transform(local, localToWorld);
    }

    /// <summary>Re-parents this transform; with <paramref name="keepWorld"/> the world position stays where it was.</summary>
    public void SetParent(Transform? parent, bool keepWorld = false)
    {
        if (parent == Parent)
        {
            return;
        }

        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException($"{GameObject.Name} cannot become a child of its own descendant");
            }
        }

        var world = Position;
        var worldRotation = Rotation;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.AddChild(this);
        MarkDirty(turnedOnly: false);
        if (keepWorld)
        {
            Position = world;
            Rotation = worldRotation;
        }

        GameObject.OnParentChanged();
    }

    public Transform? Find(string name)
    {
        foreach (var child in children)
        {
            if (child.GameObject.Name == name)
            {
                return child;
            }
        }

        return null;
    }

    internal void DetachChild(Transform child) => children.Remove(child);

    /// <summary>A pooled object's transform as its template left it: no parent, no children, its local placement.</summary>
    internal void Readmit(Vector3 position, Quaternion rotation, Vector3 scale)
    {
        Parent = null;

        // Never the shared empty list itself: clearing it would count as a change to every walk over it,
        // in every world of the process.
        if (children != NoChildren)
        {
            children.Clear();
        }

        localPosition = position;
        localRotation = rotation;
        localScale = scale;
        dirty = true;
        turnPassedOn = false;
        movePassedOn = false;
    }

    /// <summary>Takes a parent with no one told: the pooled copy is not in the world's systems yet.</summary>
    internal void AttachTo(Transform parent)
    {
        Parent = parent;
        parent.AddChild(this);
    }

    private void AddChild(Transform child)
    {
        if (children == NoChildren)
        {
            // A coin's spinner, a checkpoint's spawn point: most parents hold a single child.
            children = new List<Transform>(1);
        }

        children.Add(child);
    }

    private void Refresh()
    {
        if (dirty)
        {
            var local = Compose(localScale, localRotation, localPosition);
            localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
            dirty = false;
            turnPassedOn = false;
            movePassedOn = false;
        }
    }

    /// <summary>
    /// Scale, then turn, then move, written out: the same bits as the three matrices multiplied together (each
    /// element there is one product plus zeros, and adding +0 is what turns a -0 into +0), without the two
    /// 4x4 products.
    /// </summary>
    private static Matrix4x4 Compose(Vector3 scale, Quaternion rotation, Vector3 position)
    {
        // Whole rows, as the products read them back: a matrix written element by element and then read by rows
        // would wait on its stores.
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        return Matrix4x4.Create((m.X * scale.X) + Vector4.Zero, (m.Y * scale.Y) + Vector4.Zero, (m.Z * scale.Z) + Vector4.Zero, new Vector4(position, 1f) + Vector4.Zero);
    }

    // MarkDirty's first test, where the setters are: a coin spun every frame and never drawn makes no call.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Changed(bool turnedOnly)
    {
        if (!(dirty && (movePassedOn || (turnedOnly && turnPassedOn))))
        {
            MarkDirty(turnedOnly);
        }
    }

    /// <summary>Below a turned object everything moves, so only the object itself may be told it only turned.</summary>
    private void MarkDirty(bool turnedOnly)
    {
        // While the matrix is stale nothing has read this object's place, nor anything below it (reading a child
        // reads its parents), so every box already told is stale still: a change already passed on need not go again.
        // A coin spun every frame and never drawn (headless) costs one test, not a walk of its parts.
        if (dirty && (movePassedOn || (turnedOnly && turnPassedOn)))
        {
            return;
        }

        dirty = true;
        if (turnedOnly)
        {
            turnPassedOn = true;
        }
        else
        {
            movePassedOn = true;
        }

        GameObject.OnTransformChanged(turnedOnly);
        for (var i = 0; i < children.Count; i++)
        {
            children[i].MarkDirty(turnedOnly: false);
        }
    }
}
