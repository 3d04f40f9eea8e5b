namespace Runner.Engine;

/// <summary>Two colliders in contact during the latest physics step.</summary>
internal sealed class ContactPair(Collider a, Collider b, bool isTrigger)
{
    public Collider A { get; private set; } = a;

    public Collider B { get; private set; } = b;

    public bool IsTrigger { get; private set; } = isTrigger;

    public int Step { get; set; }

    /// <summary>Makes an ended pair (kept for reuse) a new contact, so passing coins makes no garbage.</summary>
    public void Reuse(Collider a, Collider b, bool isTrigger)
    {
        A = a;
        B = b;
        IsTrigger = isTrigger;
    }
}
