using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;

namespace MageLegions.Engine;

public sealed partial class Physics2DWorld
{
    private struct ContactPair
    {
        public Collider2D a, b; // a has the lower id
        public int genA, genB;
        public int stamp;
        public bool fresh;
    }

    private enum ContactEvent : byte { Enter = 1, Stay = 2, Exit = 4 }

    private readonly struct PendingEvent(ContactEvent kind, Collider2D a, Collider2D b)
    {
        public readonly ContactEvent kind = kind;
        public readonly Collider2D a = a, b = b;
    }

    private (int a, int b)[] solidPairs = new (int, int)[256];
    private int solidCount;
    private (int a, int b)[] triggerPairs = new (int, int)[256];
    private int triggerCount;

    private readonly List<ContactPair> pairs = new();
    private readonly Dictionary<ulong, int> pairIndex = new();
    private int contactStamp;
    private readonly List<PendingEvent> exits = new();
    private readonly List<PendingEvent> events = new();
    private readonly List<Component> receivers = new();

    /// <summary>Small slack so that pairs that touch after the push of this step are still looked at.</summary>
    private const float ContactMargin = 0.02f;

    private void FindCandidatePairs()
    {
        solidCount = triggerCount = 0;
        for (int cy = 0; cy < grid.height; cy++)
            for (int cx = 0; cx < grid.width; cx++)
            {
                var cell = grid.Cell(cx, cy);
                for (int i = 0; i < cell.Length; i++)
                {
                    int a = cell[i];
                    for (int j = i + 1; j < cell.Length; j++)
                    {
                        int b = cell[j];
                        // A pair that shares several cells is looked at only in the first cell they share.
                        if (Math.Max(grid.x0[a], grid.x0[b]) != cx || Math.Max(grid.y0[a], grid.y0[b]) != cy) continue;
                        ConsiderPair(a, b);
                    }
                }
            }
        var big = grid.Big;
        for (int i = 0; i < big.Length; i++)
            for (int k = 0; k < snapCount; k++)
                if (k != big[i] && (!grid.IsBigEntry(k) || k > big[i])) ConsiderPair(big[i], k);
    }

    private void ConsiderPair(int a, int b)
    {
        int ba = snapBody[a], bb = snapBody[b];
        if (ba >= 0 && ba == bb) return; // colliders of one body never meet
        if (!LayersMeet(snapLayer[a], snapLayer[b])) return;
        var amin = snapMin[a]; var amax = snapMax[a]; var bmin = snapMin[b]; var bmax = snapMax[b];
        if (amin.X > bmax.X + ContactMargin || bmin.X > amax.X + ContactMargin
            || amin.Y > bmax.Y + ContactMargin || bmin.Y > amax.Y + ContactMargin) return;
        if (snapTrigger[a] || snapTrigger[b])
        {
            if (!IsMoving(ba) && !IsMoving(bb)) return;
            if (triggerCount == triggerPairs.Length) Array.Resize(ref triggerPairs, triggerCount * 2);
            triggerPairs[triggerCount++] = (a, b);
        }
        else
        {
            if (!IsDynamic(ba) && !IsDynamic(bb)) return;
            if (solidCount == solidPairs.Length) Array.Resize(ref solidPairs, solidCount * 2);
            solidPairs[solidCount++] = (a, b);
        }
    }

    /// <summary>Pushes overlapping solids apart, then moves the bodies by what they were pushed.</summary>
    private void Separate()
    {
        if (solidCount == 0) return;
        for (int iter = 0; iter < separationIterations; iter++)
        {
            bool any = false;
            for (int p = 0; p < solidCount; p++)
            {
                var (a, b) = solidPairs[p];
                int ba = snapBody[a], bb = snapBody[b];
                var sa = snapShape[a]; var sb = snapShape[b];
                if (ba >= 0) sa.center += snapDelta[ba];
                if (bb >= 0) sb.center += snapDelta[bb];
                if (!Narrowphase.Penetration(sa, sb, out var n, out float depth)) continue;
                bool da = IsDynamic(ba), db = IsDynamic(bb);
                float wa, wb;
                if (da && db)
                {
                    float ma = snapRb[ba].mass, mb = snapRb[bb].mass;
                    wa = mb / (ma + mb);
                    wb = ma / (ma + mb);
                }
                else { wa = da ? 1f : 0f; wb = db ? 1f : 0f; }
                if (wa > 0f) snapDelta[ba] -= n * (depth * wa);
                if (wb > 0f) snapDelta[bb] += n * (depth * wb);
                any = true;
            }
            if (!any) break;
        }
        for (int i = 0; i < bodyCount; i++)
        {
            var d = snapDelta[i];
            if (d == Vector2.Zero) continue;
            var t = snapRb[i].transform;
            if (t.Parent == null) t.localPosition += new Vector3(d, 0f);
            else t.position += new Vector3(d, 0f);
        }
        for (int k = 0; k < snapCount; k++)
        {
            int body = snapBody[k];
            if (body >= 0) snapShape[k].center += snapDelta[body];
        }
    }

    private static ulong PairKey(Collider2D a, Collider2D b) => ((ulong)(uint)a.id << 32) | (uint)b.id;

    /// <summary>Matches this step's trigger overlaps against the lasting pairs and queues enter, stay and exit messages.</summary>
    private void UpdateContacts()
    {
        int stamp = ++contactStamp;
        exits.Clear();
        events.Clear();
        for (int p = 0; p < triggerCount; p++)
        {
            var (i, j) = triggerPairs[p];
            if (!Narrowphase.Overlaps(snapShape[i], snapShape[j])) continue;
            var a = snapCollider[i]; var b = snapCollider[j];
            if (a.id > b.id) (a, b) = (b, a);
            ulong key = PairKey(a, b);
            if (pairIndex.TryGetValue(key, out int idx))
            {
                var old = pairs[idx];
                if (old.genA != a.generation || old.genB != b.generation)
                {
                    // One side was disabled and enabled again since: the old contact ends, a new one begins.
                    exits.Add(new PendingEvent(ContactEvent.Exit, old.a, old.b));
                    pairs[idx] = new ContactPair { a = a, b = b, genA = a.generation, genB = b.generation, stamp = stamp, fresh = true };
                }
                else
                {
                    old.stamp = stamp;
                    pairs[idx] = old;
                }
            }
            else
            {
                pairIndex[key] = pairs.Count;
                pairs.Add(new ContactPair { a = a, b = b, genA = a.generation, genB = b.generation, stamp = stamp, fresh = true });
            }
        }
        for (int idx = 0; idx < pairs.Count; idx++)
        {
            var pr = pairs[idx];
            if (pr.stamp != stamp)
            {
                exits.Add(new PendingEvent(ContactEvent.Exit, pr.a, pr.b));
                RemovePairAt(idx);
                idx--;
                continue;
            }
            if (pr.fresh)
            {
                pr.fresh = false;
                pairs[idx] = pr;
                events.Add(new PendingEvent(ContactEvent.Enter, pr.a, pr.b));
            }
            else events.Add(new PendingEvent(ContactEvent.Stay, pr.a, pr.b));
        }
    }

    private void RemovePairAt(int idx)
    {
        var pr = pairs[idx];
        pairIndex.Remove(PairKey(pr.a, pr.b));
        int last = pairs.Count - 1;
        if (idx != last)
        {
            var moved = pairs[last];
            pairs[idx] = moved;
            pairIndex[PairKey(moved.a, moved.b)] = idx;
        }
        pairs.RemoveAt(last);
    }

    private void DispatchContactEvents()
    {
        // Endings first, so a contact that ends and begins anew in one step reads exit then enter.
        for (int i = 0; i < exits.Count; i++) Dispatch(exits[i]);
        for (int i = 0; i < events.Count; i++) Dispatch(events[i]);
        exits.Clear();
        events.Clear();
    }

    private void Dispatch(in PendingEvent e)
    {
        SendToSide(e.kind, e.a, e.b);
        SendToSide(e.kind, e.b, e.a);
    }

    private void SendToSide(ContactEvent kind, Collider2D self, Collider2D other)
    {
        var obj = self.gameObject;
        Send(kind, obj, other);
        var rb = self.slot >= 0 ? self.attachedRigidbody : null;
        if (rb != null && !ReferenceEquals(rb.gameObject, obj)) Send(kind, rb.gameObject, other);
    }

    private void Send(ContactEvent kind, GameObject obj, Collider2D other)
    {
        if (obj.destroyed || !obj.activeInHierarchy) return;
        var list = obj.components;
        bool anyone = false;
        for (int i = 0; i < list.Count; i++)
            if ((HandlersOf(list[i].GetType()) & kind) != 0) { anyone = true; break; }
        if (!anyone) return;
        int start = receivers.Count; // nested sends (a handler that steps nothing) stay safe
        receivers.AddRange(list);
        int end = receivers.Count;
        for (int i = start; i < end; i++)
        {
            var c = receivers[i];
            if (c.destroyed || (HandlersOf(c.GetType()) & kind) == 0) continue;
            try
            {
                switch (kind)
                {
                    case ContactEvent.Enter: c.OnTriggerEnter2D(other); break;
                    case ContactEvent.Stay: c.OnTriggerStay2D(other); break;
                    default: c.OnTriggerExit2D(other); break;
                }
            }
            catch (Exception ex)
            {
                world.LogFailure(kind switch { ContactEvent.Enter => "OnTriggerEnter2D", ContactEvent.Stay => "OnTriggerStay2D", _ => "OnTriggerExit2D" }, c, ex);
            }
        }
        receivers.RemoveRange(start, end - start);
    }

    private static readonly ConcurrentDictionary<Type, ContactEvent> handlers = new();

    /// <summary>Which trigger messages a component type overrides, so others cost nothing.</summary>
    private static ContactEvent HandlersOf(Type t) => handlers.GetOrAdd(t, static type =>
    {
        ContactEvent set = 0;
        if (Overrides(type, nameof(Component.OnTriggerEnter2D))) set |= ContactEvent.Enter;
        if (Overrides(type, nameof(Component.OnTriggerStay2D))) set |= ContactEvent.Stay;
        if (Overrides(type, nameof(Component.OnTriggerExit2D))) set |= ContactEvent.Exit;
        return set;
    });

    private static bool Overrides(Type type, string name)
    {
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, new[] { typeof(Collider2D) }, null);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
