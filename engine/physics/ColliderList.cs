namespace Runner.Engine;

/// <summary>
/// A list of colliders kept in an array of structs: storing a <see cref="Collider"/> (a class others derive
/// from) into a plain array makes the runtime check the element type on every store, and the physics'
/// queries store thousands a frame. Grows like a list, never shrinks.
/// </summary>
internal sealed class ColliderList
{
    private Slot[] items;

    public ColliderList(int capacity = 8) => items = new Slot[Math.Max(1, capacity)];

    public int Count { get; private set; }

    public Collider this[int index]
    {
        get => items[index].Collider;
        set => items[index].Collider = value;
    }

    public void Add(Collider collider)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        items[Count++].Collider = collider;
    }

    public void AddAll(List<Collider> more)
    {
        for (var i = 0; i < more.Count; i++)
        {
            Add(more[i]);
        }
    }

    /// <summary>Appends the colliders of <paramref name="other"/> from <paramref name="start"/> on, in their order.</summary>
    public void AddFrom(ColliderList other, int start = 0)
    {
        var count = other.Count - start;
        if (count <= 0)
        {
            return;
        }

        if (Count + count > items.Length)
        {
            Array.Resize(ref items, Math.Max(items.Length * 2, Count + count));
        }

        Array.Copy(other.items, start, items, Count, count);
        Count += count;
    }

    /// <summary>Keeps the first <paramref name="count"/> and lets go of the rest.</summary>
    public void Truncate(int count)
    {
        Array.Clear(items, count, Count - count);
        Count = count;
    }

    public void Clear() => Truncate(0);

    /// <summary>Takes the first occurrence out, keeping the order of the rest.</summary>
    public bool Remove(Collider collider)
    {
        for (var i = 0; i < Count; i++)
        {
            if (items[i].Collider == collider)
            {
                Array.Copy(items, i + 1, items, i, Count - i - 1);
                items[--Count] = default;
                return true;
            }
        }

        return false;
    }

    public Enumerator GetEnumerator() => new(this);

    private struct Slot
    {
        public Collider Collider;
    }

    public struct Enumerator(ColliderList list)
    {
        private int index = -1;

        public readonly Collider Current => list.items[index].Collider;

        public bool MoveNext() => ++index < list.Count;
    }
}
