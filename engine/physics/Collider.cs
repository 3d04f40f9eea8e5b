namespace Runner.Engine;

/// <summary>A solid or trigger volume. Inactive or disabled colliders take no part in physics, events or rays.</summary>
public abstract class Collider : Component
{
    protected Collider()
    {
        AsCollision = new Collision(this);
        IsCollider = true;
    }

    private Aabb bounds;
    private bool boundsStale = true;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Changed();
        }
    } = true;

    public bool IsTrigger
    {
        get;
        set
        {
            field = value;
            Changed();
        }
    }

    /// <summary>The world-space box; worked out again only after the transform chain or the shape changed.</summary>
    public Aabb Bounds
    {
        get
        {
            if (boundsStale)
            {
                bounds = ComputeBounds();
                boundsStale = false;
            }

            return bounds;
        }
    }

    /// <summary>The rigid body on this object or its nearest ancestor, if any; set when the collider joins the world.</summary>
    public Rigidbody? AttachedRigidbody { get; internal set; }

    public bool Participates
    {
        // Asked of every collider every query looks at: inlined there.
        [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
        get => Enabled && !IsDestroyed && GameObject.ActiveInHierarchy;
    }

    /// <summary>
    /// What a behaviour is handed when it runs into this collider. It only points back here, so one made with the
    /// collider serves every contact (read-only, so a pooled copy's reset keeps it) and a contact allocates nothing.
    /// </summary>
    internal Collision AsCollision { get; }

    internal int Id { get; set; }

    internal int QueryStamp { get; set; }

    internal int CellMin { get; set; }

    internal int CellMax { get; set; }

    internal bool InGrid { get; set; }

    internal bool MovedFlag { get; set; }

    /// <summary>Whether turning the collider's own object (not moving it) changes its world box.</summary>
    internal abstract bool TurnsWithObject { get; }

    internal override void OnAdded()
    {
        GameObject.ColliderCount++;
        World.Physics.Register(this);
    }

    internal override void OnRemoved() => World.Physics.Unregister(this);

    internal override bool Reusable => true;

    internal override void PrepareReuse()
    {
        boundsStale = true;
        AttachedRigidbody = null;
        Id = 0;
        QueryStamp = 0;
        InGrid = false;
        MovedFlag = false;
    }

    internal override void OnHierarchyActiveChanged(bool active) => Changed();

    internal void InvalidateBounds() => boundsStale = true;

    protected abstract Aabb ComputeBounds();

    // What a ray may meet has changed: a query remembered from before cannot be answered again.
    private void Changed()
    {
        if (Id > 0)
        {
            World.Physics.Version++;
        }
    }

    /// <summary>A resized still collider must move to the grid cells of its new extent, as a moved one does.</summary>
    protected void ShapeChanged()
    {
        boundsStale = true;
        Changed();
        if (Id > 0 && AttachedRigidbody is null)
        {
            World.Physics.MarkMoved(this);
        }
    }
}
