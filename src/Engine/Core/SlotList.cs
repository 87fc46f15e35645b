namespace MageLegions.Engine.Core;

/// <summary>Something that knows its own index in one list, so it can leave that list in constant time.</summary>
internal interface ISlotted
{
    int Slot { get; set; }
}

/// <summary>
/// Live lists of engine components (colliders, bodies, path agents, obstacles): adding records the
/// item's index in it, removing moves the last item into the freed place. Order is not kept.
/// </summary>
internal static class SlotList
{
    /// <summary>Adds the item unless it is already in; false when it was.</summary>
    public static bool Add<T>(List<T> list, T item) where T : class, ISlotted
    {
        if (item.Slot >= 0) return false;
        item.Slot = list.Count;
        list.Add(item);
        return true;
    }

    /// <summary>Removes the item if it is in; false when it was not.</summary>
    public static bool Remove<T>(List<T> list, T item) where T : class, ISlotted
    {
        int s = item.Slot;
        if (s < 0) return false;
        int last = list.Count - 1;
        var moved = list[last];
        list[s] = moved;
        moved.Slot = s;
        list.RemoveAt(last);
        item.Slot = -1;
        return true;
    }
}
