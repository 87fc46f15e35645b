using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Runtime.InteropServices;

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

    internal enum ContactEvent : byte { Enter = 1, Stay = 2, Exit = 4 }

    private readonly struct PendingEvent(ContactEvent kind, Collider2D a, Collider2D b)
    {
        public readonly ContactEvent kind = kind;
        public readonly Collider2D a = a, b = b;
    }

    private (int a, int b)[] solidPairs = new (int, int)[256];
    private int solidCount;
    private (int a, int b)[] triggerPairs = new (int, int)[256];
    private int triggerCount;

    private ContactPair[] pairs = new ContactPair[256];
    private int pairCount;
    private readonly Dictionary<ulong, int> pairIndex = new(new PairKeyComparer());
    private int contactStamp;
    private readonly List<PendingEvent> exits = new();
    private readonly List<PendingEvent> events = new();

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
                    ref readonly var ea = ref cell[i];
                    for (int j = i + 1; j < cell.Length; j++)
                    {
                        ref readonly var eb = ref cell[j];
                        // One branch instead of four: in a crowd the outcome is close to random.
                        bool apart = (ea.min.X > eb.max.X + ContactMargin) | (eb.min.X > ea.max.X + ContactMargin)
                            | (ea.min.Y > eb.max.Y + ContactMargin) | (eb.min.Y > ea.max.Y + ContactMargin);
                        if (apart) continue;
                        // A pair that shares several cells is looked at only in the first cell they share.
                        if (Math.Max(ea.cx0, eb.cx0) != cx || Math.Max(ea.cy0, eb.cy0) != cy) continue;
                        ConsiderPair(ea, eb);
                    }
                }
            }
        var big = grid.Big;
        for (int i = 0; i < big.Length; i++)
            for (int k = 0; k < snapCount; k++)
                if (k != big[i] && (!grid.IsBigEntry(k) || k > big[i]))
                {
                    var ea = EntryOf(big[i]);
                    var eb = EntryOf(k);
                    if (ea.min.X > eb.max.X + ContactMargin || eb.min.X > ea.max.X + ContactMargin
                        || ea.min.Y > eb.max.Y + ContactMargin || eb.min.Y > ea.max.Y + ContactMargin) continue;
                    ConsiderPair(ea, eb);
                }
    }

    private GridEntry EntryOf(int k) => new()
    {
        index = k, min = snapMin[k], max = snapMax[k], body = snapBody[k],
        layerBit = snapLayerBit[k], layerMask = snapLayerMask[k], flags = snapFlags[k],
    };

    /// <summary>Sorts a pair whose boxes touch into the solid or the trigger list, or drops it.</summary>
    private void ConsiderPair(in GridEntry a, in GridEntry b)
    {
        if (a.body >= 0 && a.body == b.body) return; // colliders of one body never meet
        if ((a.layerMask & b.layerBit) == 0) return;
        int either = a.flags | b.flags;
        if ((either & FlagTrigger) != 0)
        {
            if ((either & FlagMoving) == 0) return;
            if (triggerCount == triggerPairs.Length) Array.Resize(ref triggerPairs, triggerCount * 2);
            triggerPairs[triggerCount++] = (a.index, b.index);
        }
        else
        {
            if ((either & FlagDynamic) == 0) return;
            if (solidCount == solidPairs.Length) Array.Resize(ref solidPairs, solidCount * 2);
            solidPairs[solidCount++] = (a.index, b.index);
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
        float pushed = 0f;
        for (int i = 0; i < bodyCount; i++)
        {
            var d = snapDelta[i];
            if (d == Vector2.Zero) continue;
            pushed = MathF.Max(pushed, MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)));
            var t = snapRb[i].transform;
            if (t.Parent == null) t.localPosition += new Vector3(d, 0f);
            else t.position += new Vector3(d, 0f);
        }
        for (int k = 0; k < snapCount; k++)
        {
            int body = snapBody[k];
            if (body < 0) continue;
            snapShape[k].center += snapDelta[body];
            snapMin[k] = snapShape[k].Min;
            snapMax[k] = snapShape[k].Max;
        }
        // A crowd can push bodies further than queries look beyond a collider's box: rebuild the grid then.
        if (pushed > QueryMargin * 0.5f) RebuildGrid();
        else NoteMoved(pushed);
    }

    /// <summary>Mixes both ids (the default hash of a 64-bit key would fold them into a few values).</summary>
    private sealed class PairKeyComparer : IEqualityComparer<ulong>
    {
        public bool Equals(ulong x, ulong y) => x == y;
        public int GetHashCode(ulong k) => (int)((k * 0x9E3779B97F4A7C15UL) >> 32);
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
            ref int slot = ref CollectionsMarshal.GetValueRefOrAddDefault(pairIndex, PairKey(a, b), out bool exists);
            if (!exists)
            {
                if (pairCount == pairs.Length) Array.Resize(ref pairs, pairCount * 2);
                slot = pairCount;
                pairs[pairCount++] = new ContactPair { a = a, b = b, genA = a.generation, genB = b.generation, stamp = stamp, fresh = true };
                continue;
            }
            ref var old = ref pairs[slot];
            if (old.genA != a.generation || old.genB != b.generation)
            {
                // One side was disabled and enabled again since: the old contact ends, a new one begins.
                QueueExit(old.a, old.b);
                old = new ContactPair { a = a, b = b, genA = a.generation, genB = b.generation, stamp = stamp, fresh = true };
            }
            else old.stamp = stamp;
        }
        for (int idx = 0; idx < pairCount; idx++)
        {
            ref var pr = ref pairs[idx];
            if (pr.stamp != stamp)
            {
                QueueExit(pr.a, pr.b);
                RemovePairAt(idx);
                idx--;
                continue;
            }
            var kind = ContactEvent.Stay;
            if (pr.fresh) { pr.fresh = false; kind = ContactEvent.Enter; }
            if (((Handles(pr.a) | Handles(pr.b)) & kind) != 0) events.Add(new PendingEvent(kind, pr.a, pr.b));
        }
    }

    private void RemovePairAt(int idx)
    {
        pairIndex.Remove(PairKey(pairs[idx].a, pairs[idx].b));
        int last = pairCount - 1;
        if (idx != last)
        {
            pairs[idx] = pairs[last];
            pairIndex[PairKey(pairs[idx].a, pairs[idx].b)] = idx;
        }
        pairs[last] = default;
        pairCount--;
    }

    private void QueueExit(Collider2D a, Collider2D b)
    {
        if (((Handles(a) | Handles(b)) & ContactEvent.Exit) != 0) exits.Add(new PendingEvent(ContactEvent.Exit, a, b));
    }

    /// <summary>The trigger messages that the objects of this collider (and of its body) handle; checked once per pass.</summary>
    private ContactEvent Handles(Collider2D c)
    {
        if (c.handlesStamp == contactStamp) return c.handles;
        c.handlesStamp = contactStamp;
        var k = Checked(c.receivers, c.gameObject);
        var rb = c.slot >= 0 ? c.attachedRigidbody : null;
        if (rb != null && !ReferenceEquals(rb.gameObject, c.gameObject)) k |= Checked(rb.receivers, rb.gameObject);
        return c.handles = k;
    }

    private ContactEvent Checked(ContactReceivers r, GameObject obj)
    {
        if (r.stamp != contactStamp)
        {
            r.Refresh(obj.components);
            r.stamp = contactStamp;
        }
        return r.any;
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
        Send(kind, obj, self.receivers, other);
        var rb = self.slot >= 0 ? self.attachedRigidbody : null;
        if (rb != null && !ReferenceEquals(rb.gameObject, obj)) Send(kind, rb.gameObject, rb.receivers, other);
    }

    private void Send(ContactEvent kind, GameObject obj, ContactReceivers cache, Collider2D other)
    {
        if (obj.destroyed || (cache.any & kind) == 0 || !obj.activeInHierarchy) return;
        // The handler arrays are replaced, never changed, when components come or go, so this walk is safe.
        var handlers = cache.handlers;
        var kinds = cache.kinds;
        for (int i = 0; i < handlers.Length; i++)
        {
            if ((kinds[i] & kind) == 0) continue;
            var c = handlers[i];
            if (c.destroyed) continue;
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
    }

    private static readonly ConcurrentDictionary<Type, ContactEvent> handlers = new();

    /// <summary>Which trigger messages a component type overrides, so others cost nothing.</summary>
    internal static ContactEvent HandlersOf(Type t) => handlers.GetOrAdd(t, static type =>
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
