/*
 * Keeps components in the order they were added, with the index of each held outside the list
 * through getSlot and setSlot, so Add and Remove need no search. Until Compact runs, the indexer
 * can return null and Count includes the holes.
 */
namespace MageLegions.Engine.Core;

/// <summary>A list of components that tolerates removal while it is being walked: removed slots are nulled and compacted later.</summary>
internal sealed class ComponentList
{
    private readonly List<Component?> items = new();
    private readonly Func<Component, int> getSlot;
    private readonly Action<Component, int> setSlot;
    private bool holes;

    public ComponentList(Func<Component, int> getSlot, Action<Component, int> setSlot)
    {
        this.getSlot = getSlot;
        this.setSlot = setSlot;
    }

    public int Count => items.Count;
    public Component? this[int i] => items[i];

    public void Add(Component c)
    {
        // A slot of 0 or more means already listed, so a second Add does nothing.
        if (getSlot(c) >= 0) return;
        setSlot(c, items.Count);
        items.Add(c);
    }

    public void Remove(Component c)
    {
        int slot = getSlot(c);
        if (slot < 0) return;
        items[slot] = null;
        setSlot(c, -1);
        holes = true;
    }

    public void Compact()
    {
        if (!holes) return;
        int w = 0;
        for (int r = 0; r < items.Count; r++)
        {
            var c = items[r];
            if (c == null) continue;
            // w trails r: from A, null, C, C moves to index 1 and the tail from 2 is cut.
            items[w] = c;
            setSlot(c, w);
            w++;
        }
        items.RemoveRange(w, items.Count - w);
        holes = false;
    }
}
