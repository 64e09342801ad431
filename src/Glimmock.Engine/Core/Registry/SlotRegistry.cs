namespace Glimmock.Engine;

/// <summary>
/// An unordered list whose members know their index, so adding and removing cost the same with 10 members as
/// with 10 000 and nothing is allocated once the list has grown: a removal moves the last member into the gap.
/// The live renderers and the physics world's bodies and colliders are kept this way (their readers sort or do not
/// care about order). Walk it by index.
/// </summary>
internal sealed class SlotRegistry<T> where T : class, ISlotted
{
    private readonly List<T> items = new();

    public int Count => items.Count;

    public T this[int index] => items[index];

    /// <summary>Adds <paramref name="item"/> unless it is already in a registry; true when it was added.</summary>
    public bool Add(T item)
    {
        if (item.Slot >= 0)
            return false;
        item.Slot = items.Count;
        items.Add(item);
        return true;
    }

    /// <summary>Removes <paramref name="item"/> if it is here; true when it was.</summary>
    public bool Remove(T item)
    {
        var slot = item.Slot;
        // A slot that points at another member belongs to another registry (an older runtime's).
        if (slot < 0 || slot >= items.Count || !ReferenceEquals(items[slot], item))
            return false;
        var last = items.Count - 1;
        var moved = items[last];
        items[slot] = moved;
        moved.Slot = slot;
        items.RemoveAt(last);
        item.Slot = -1;
        return true;
    }

    public void Clear()
    {
        for (var i = 0; i < items.Count; i++)
            items[i].Slot = -1;
        items.Clear();
    }
}
