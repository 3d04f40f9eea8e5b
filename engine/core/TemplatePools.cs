namespace Runner.Engine;

/// <summary>
/// Copies of templates the world took out, kept to be built again without allocating: one stack per template
/// (the very delegate, so a scene that makes its templates anew at each load starts new stacks). They outlive
/// a scene load, so a level whose templates are kept for the world reuses its road after a restart; the copies
/// of a template no scene has built from since the load before last are let go.
/// </summary>
internal sealed class TemplatePools
{
    private readonly Dictionary<Template, Stack<PooledTree>> free = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Template, int> lastUsed = new(ReferenceEqualityComparer.Instance);
    private readonly List<Template> stale = [];
    private int loads;

    public int Free
    {
        get
        {
            var count = 0;
            foreach (var stack in free.Values)
            {
                count += stack.Count;
            }

            return count;
        }
    }

    /// <summary>Free copies of one template; asking counts as building from it, so its pool outlives the next load.</summary>
    public int FreeOf(Template template)
    {
        lastUsed[template] = loads;
        return free.TryGetValue(template, out var stack) ? stack.Count : 0;
    }

    public bool TryTake(Template template, out PooledTree tree)
    {
        lastUsed[template] = loads;
        if (free.TryGetValue(template, out var stack) && stack.TryPop(out tree!))
        {
            return true;
        }

        tree = null!;
        return false;
    }

    public void Return(PooledTree tree)
    {
        if (!lastUsed.ContainsKey(tree.Template))
        {
            // Its template was let go at a load while a part of this copy was still out.
            return;
        }

        if (!free.TryGetValue(tree.Template, out var stack))
        {
            stack = new Stack<PooledTree>();
            free.Add(tree.Template, stack);
        }

        stack.Push(tree);
    }

    public void SceneLoaded()
    {
        loads++;
        foreach (var (template, load) in lastUsed)
        {
            if (load < loads - 1)
            {
                stale.Add(template);
            }
        }

        foreach (var template in stale)
        {
            lastUsed.Remove(template);
            free.Remove(template);
        }

        stale.Clear();
    }
}
