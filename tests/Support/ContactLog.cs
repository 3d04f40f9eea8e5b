using Runner.Engine;

namespace Runner.Tests.Support;

/// <summary>Records the tag of everything its object collides with, in order.</summary>
internal sealed class ContactLog : Behaviour
{
    public List<string> Tags { get; } = [];

    protected override void OnCollisionEnter(Collision collision) => Tags.Add(collision.GameObject.Tag);
}
