namespace Runner.Engine;

/// <summary>Finding objects and behaviours at run time, as the game does by tag. Inactive objects are never found.</summary>
public static class WorldLookups
{
    /// <summary>The first active object with the tag, in order of creation.</summary>
    public static GameObject? FindWithTag(this World world, string tag)
    {
        for (var i = 0; i < world.Objects.Count; i++)
        {
            var o = world.Objects[i];
            if (o.Tag == tag && o.ActiveInHierarchy)
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>Every active object with the tag, in order of creation.</summary>
    public static GameObject[] FindObjectsWithTag(this World world, string tag)
    {
        var found = new List<GameObject>();
        foreach (var o in world.Objects)
        {
            if (o.Tag == tag && o.ActiveInHierarchy)
            {
                found.Add(o);
            }
        }

        return [.. found];
    }

    /// <summary>The first active object with the name, in order of creation.</summary>
    public static GameObject? Find(this World world, string name)
    {
        var objects = world.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Name == name && o.ActiveInHierarchy)
            {
                return o;
            }
        }

        return null;
    }

    /// <summary>The first live behaviour of the kind, in order of creation, enabled or not.</summary>
    public static T? FindBehaviour<T>(this World world)
        where T : class
    {
        // Indexed, not foreach: behaviours may look things up every frame, and an interface's enumerator is a heap object.
        var behaviours = world.Behaviours;
        for (var i = 0; i < behaviours.Count; i++)
        {
            var b = behaviours[i];
            if (b is T match && !b.IsDestroyed)
            {
                return match;
            }
        }

        return null;
    }
}
