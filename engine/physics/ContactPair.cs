namespace Runner.Engine;

/// <summary>Two colliders in contact during the latest physics step.</summary>
internal sealed class ContactPair(Collider a, Collider b, bool isTrigger)
{
    public Collider A { get; } = a;

    public Collider B { get; } = b;

    public bool IsTrigger { get; } = isTrigger;

    public int Step { get; set; }
}
