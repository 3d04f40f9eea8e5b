using System.Reflection;

namespace Runner.Engine;

/// <summary>
/// Takes a <see cref="RunStartState"/> from a live world and puts one back into a replay's world. The
/// behaviours kept across loads carry what the game remembers between runs in their own fields (an
/// advert manager's pending reward, a store's run coins); their plain fields (numbers, flags, choices)
/// are taken by name. Putting back sets only fields the replay's world already has, of the kind they
/// already are: nothing in a replay names a type to make, a path or a text.
/// </summary>
public static class RunStartCapture
{
    private static readonly Dictionary<Type, FieldInfo[]> Plain = [];

    public static RunStartState Take(World world, string bootScene)
    {
        var values = new Dictionary<string, double>(StringComparer.Ordinal);
        var kept = new List<string>();
        foreach (var (obj, behaviour) in KeptBehaviours(world, kept))
        {
            foreach (var field in PlainFields(behaviour.GetType()))
            {
                values[Key(obj, behaviour, field)] = ToNumber(field.GetValue(behaviour)!);
            }
        }

        world.Ads?.WriteState(values);
        return new RunStartState { BootScene = bootScene, Clock = world.Time.State, RandomDraws = world.Random.Draws, Kept = kept, Values = values };
    }

    /// <summary>
    /// Puts <paramref name="state"/> into <paramref name="world"/>; false when the world's kept objects are
    /// not the recorded ones (what is there is still set, and the replay's checks tell whether it strays).
    /// </summary>
    public static bool Restore(World world, RunStartState state)
    {
        var kept = new List<string>();
        foreach (var (obj, behaviour) in KeptBehaviours(world, kept))
        {
            foreach (var field in PlainFields(behaviour.GetType()))
            {
                if (state.Values.TryGetValue(Key(obj, behaviour, field), out var value))
                {
                    field.SetValue(behaviour, FromNumber(field.FieldType, value));
                }
            }

            (behaviour as IRunStartRestored)?.Restored();
        }

        world.Ads?.RestoreState(state.Values);
        world.Time.Restore(state.Clock);
        world.Random.Advance(state.RandomDraws);
        return kept.SequenceEqual(state.Kept, StringComparer.Ordinal);
    }

    /// <summary>The names of the objects kept across loads, in the world's order.</summary>
    public static List<string> KeptNames(World world)
    {
        var kept = new List<string>();
        foreach (var _ in KeptBehaviours(world, kept))
        {
        }

        return kept;
    }

    private static IEnumerable<(GameObject Object, Behaviour Behaviour)> KeptBehaviours(World world, List<string> names)
    {
        var objects = world.Objects;
        for (var i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.IsDestroyed || !o.KeepOnLoad || o.Transform.Parent is not null)
            {
                continue;
            }

            names.Add(o.Name);
            foreach (var component in o.Components)
            {
                if (component is Behaviour { IsDestroyed: false } b)
                {
                    yield return (o, b);
                }
            }
        }
    }

    private static string Key(GameObject obj, Behaviour behaviour, FieldInfo field) => $"{obj.Name}/{behaviour.GetType().Name}/{field.Name}";

    /// <summary>A kind's own writable fields of plain kinds, down to (not including) <see cref="Behaviour"/>.</summary>
    private static FieldInfo[] PlainFields(Type type)
    {
        lock (Plain)
        {
            if (!Plain.TryGetValue(type, out var fields))
            {
                var found = new List<FieldInfo>();
                for (var t = type; t is not null && t != typeof(Behaviour); t = t.BaseType)
                {
                    foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    {
                        if (!field.IsInitOnly && IsPlain(field.FieldType))
                        {
                            found.Add(field);
                        }
                    }
                }

                fields = [.. found.OrderBy(f => f.Name, StringComparer.Ordinal)];
                Plain.Add(type, fields);
            }

            return fields;
        }
    }

    private static bool IsPlain(Type type) =>
        type == typeof(bool) || type == typeof(int) || type == typeof(float) || type == typeof(double) || type == typeof(long) || type.IsEnum;

    private static double ToNumber(object value) => value switch
    {
        bool b => b ? 1 : 0,
        int i => i,
        float f => f,
        double d => d,
        long l => l,
        _ => Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture),
    };

    private static object FromNumber(Type type, double value)
    {
        if (type == typeof(bool))
        {
            return value != 0;
        }

        if (type == typeof(float))
        {
            return (float)value;
        }

        if (type == typeof(double))
        {
            return value;
        }

        // Whole numbers: the reader let only finite values in; out of range is held at the kind's ends.
        var whole = Math.Clamp(Math.Round(value), long.MinValue, long.MaxValue);
        if (type == typeof(long))
        {
            return (long)whole;
        }

        var asInt = (int)Math.Clamp(whole, int.MinValue, int.MaxValue);
        return type.IsEnum ? Enum.ToObject(type, asInt) : asInt;
    }
}
