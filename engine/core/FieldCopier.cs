using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace Runner.Engine;

/// <summary>
/// Copies a component's own fields (those its kind and the kinds between it and <see cref="Component"/>
/// declare) from one instance to another of the same kind, with a copier compiled once per kind, so a pooled
/// object's components go back to their template's values without boxing a field. Shallow: a list a
/// behaviour fills as it plays is shared, not copied; readonly fields keep what the constructor gave them.
/// </summary>
internal static class FieldCopier
{
    // Shared by every world of the process, and tests run worlds on several threads at once.
    private static readonly ConcurrentDictionary<Type, Action<Component, Component>> Copiers = new();

    public static void Copy(Component from, Component to)
    {
        var type = from.GetType();
        if (!Copiers.TryGetValue(type, out var copy))
        {
            copy = Copiers.GetOrAdd(type, static t => Compile(t));
        }

        copy(from, to);
    }

    private static Action<Component, Component> Compile(Type type)
    {
        var from = Expression.Parameter(typeof(Component), "from");
        var to = Expression.Parameter(typeof(Component), "to");
        var source = Expression.Variable(type, "source");
        var target = Expression.Variable(type, "target");
        var body = new List<Expression>
        {
            Expression.Assign(source, Expression.Convert(from, type)),
            Expression.Assign(target, Expression.Convert(to, type)),
        };
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var field in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (!field.IsInitOnly)
                {
                    body.Add(Expression.Assign(Expression.Field(target, field), Expression.Field(source, field)));
                }
            }
        }

        return Expression.Lambda<Action<Component, Component>>(Expression.Block([source, target], body), from, to).Compile();
    }
}
