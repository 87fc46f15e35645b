using System.Runtime.CompilerServices;

namespace MageLegions.Engine.Physics;

/// <summary>
/// A map from a contact's 64-bit key to its index in the contact arrays: open addressing with linear probing,
/// keys and values side by side so that a look-up reads one cache line, removal by backward shift (no
/// tombstones). The key 0 marks a free slot; contact keys are never 0.
/// </summary>
internal sealed class ContactTable
{
    private struct Slot
    {
        public ulong key;
        public int value;
    }

    private Slot[] slots = new Slot[1024];
    private int mask = 1023;
    private int count;

    public int Count => count;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Home(ulong key) => (int)((key * 0x9E3779B97F4A7C15UL) >> 32) & mask;

    /// <summary>The value stored for the key; when absent, the key is added with <paramref name="value"/>.</summary>
    public ref int GetOrAdd(ulong key, int value, out bool added)
    {
        if ((count + 1) * 2 > slots.Length) Grow();
        int h = Home(key);
        var s = slots;
        while (true)
        {
            ref var slot = ref s[h];
            if (slot.key == key) { added = false; return ref slot.value; }
            if (slot.key == 0)
            {
                slot.key = key;
                slot.value = value;
                count++;
                added = true;
                return ref slot.value;
            }
            h = (h + 1) & mask;
        }
    }

    public bool Remove(ulong key)
    {
        var s = slots;
        int i = Home(key);
        while (s[i].key != key)
        {
            if (s[i].key == 0) return false;
            i = (i + 1) & mask;
        }
        // Pull later entries of the probe run back into the hole while their home allows it.
        int j = i;
        while (true)
        {
            j = (j + 1) & mask;
            ulong k = s[j].key;
            if (k == 0) break;
            int home = Home(k);
            bool stays = i <= j ? (i < home && home <= j) : (i < home || home <= j);
            if (stays) continue;
            s[i] = s[j];
            i = j;
        }
        s[i] = default;
        count--;
        return true;
    }

    public void Clear()
    {
        Array.Clear(slots);
        count = 0;
    }

    private void Grow()
    {
        var old = slots;
        slots = new Slot[old.Length * 2];
        mask = slots.Length - 1;
        foreach (var e in old)
        {
            if (e.key == 0) continue;
            int h = Home(e.key);
            while (slots[h].key != 0) h = (h + 1) & mask;
            slots[h] = e;
        }
    }
}
