namespace Runner.Engine;

/// <summary>
/// Hands a contact begin or end to the behaviours of one side: those on the collider's own object and,
/// for a collider on a child, those on the object carrying its body. Only awake, enabled behaviours hear it.
/// </summary>
internal static class ContactDelivery
{
    public static void Deliver(World world, Collider self, Collider other, bool trigger, bool begin)
    {
        Deliver(world, self.GameObject, other, trigger, begin);
        if (self.AttachedRigidbody is { } body && body.GameObject != self.GameObject)
        {
            Deliver(world, body.GameObject, other, trigger, begin);
        }
    }

    private static void Deliver(World world, GameObject target, Collider other, bool trigger, bool begin)
    {
        if (target.IsDestroyed)
        {
            return;
        }

        var components = target.ComponentList;
        var collision = trigger ? null : other.AsCollision;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { State: not LifecycleState.Created, IsActiveAndEnabled: true } b)
            {
                continue;
            }

            try
            {
                b.Contact(other, collision, begin);
            }
            catch (Exception ex)
            {
                world.Log.Error($"{b.GetType().Name}: contact handler failed: {ex.GetType().Name}: {ex.Message}");
            }
        }
    }
}
