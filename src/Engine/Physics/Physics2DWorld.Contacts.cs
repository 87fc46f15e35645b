/*
 * Turns the broadphase grid into pushes between solids and into trigger messages.
 * FindCandidatePairs walks the grid and ConsiderPair sorts pairs of touching boxes into solidPairs
 * and triggerPairs. Separate then pushes solids apart and shifts the snapshot and the grid, and
 * UpdateContacts compares the exact trigger overlaps with the lasting pairs of earlier steps. It
 * only queues messages; DispatchContactEvents runs the handlers. The pair lists hold snapshot
 * indices, so they are valid only while the snapshot they were built from stands, and contacts
 * reflect the pushes only when Separate runs before UpdateContacts.
 */
using System.Collections.Concurrent;
using System.Numerics;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;
using MageLegions.Engine.Core;

namespace MageLegions.Engine.Physics;

public sealed partial class Physics2DWorld
{
    /// <summary>
    /// Each kind is its own bit, so one value can hold the set of messages an object handles; 0
    /// means none.
    /// </summary>
    internal enum ContactEvent : byte { Enter = 1, Stay = 2, Exit = 4 }

    /// <summary>
    /// Holds the colliders themselves rather than snapshot indices, and delays the message so that
    /// no handler runs while the pair arrays are being changed.
    /// </summary>
    private readonly struct PendingEvent(ContactEvent kind, Collider2D a, Collider2D b)
    {
        public readonly ContactEvent kind = kind;
        public readonly Collider2D a = a, b = b;
    }

    /// <summary>Two solids that may push each other, with the shares of the push that each side takes.</summary>
    private struct SolidPair
    {
        /// <summary>
        /// a and b index the snapshot's collider arrays, bodyA and bodyB its body arrays; a
        /// negative body index means the collider has no body to push.
        /// </summary>
        public int a, b, bodyA, bodyB;
        /// <summary>
        /// The shares add up to 1, so one full push removes the whole overlap of the pair.
        /// </summary>
        public float shareA, shareB;
    }

    private SolidPair[] solidPairs = new SolidPair[256];
    private int solidCount;
    private (int a, int b)[] triggerPairs = new (int, int)[256];
    private int triggerCount;

    // Lasting trigger contacts, in compact arrays (a has the lower id), found by their key in an open-addressing table.
    private ulong[] pairKey = new ulong[256];
    /// <summary>
    /// The contactStamp of the last step in which the pair overlapped; an older stamp after
    /// matching means the contact has ended.
    /// </summary>
    private int[] pairStamp = new int[256];
    private Collider2D[] pairA = new Collider2D[256], pairB = new Collider2D[256];
    private int pairCount;
    private readonly ContactTable pairIndex = new();
    private int contactStamp;
    private readonly List<PendingEvent> exits = new();
    private readonly List<PendingEvent> events = new();

    /// <summary>Small slack so that pairs that touch after the push of this step are still looked at.</summary>
    private const float ContactMargin = 0.02f;

    private void FindCandidatePairs()
    {
        solidCount = triggerCount = 0;
        var g = grid;
        var start = g.cellStart;
        int w = g.width, h = g.height;
        for (int cy = 0; cy < h; cy++)
        {
            int row = cy * w;
            for (int cx = 0; cx < w; cx++)
            {
                int cell = row + cx;
                // The items of a cell run from start[cell] up to, but not including, start[cell +
                // 1].
                int s = start[cell], e = start[cell + 1];
                if (s == e) continue;
                // The rest of this cell and the next one on the row follow each other in the item arrays, and so
                // do the three cells above: two runs hold every neighbour that comes after this cell.
                int sameEnd = cx + 1 < w ? start[cell + 2] : e;
                int upStart = 0, upEnd = 0;
                if (cy + 1 < h)
                {
                    int up = cell + w;
                    // With w = 10 and cell 23, up is 33 and the run covers cells 32, 33 and 34. In
                    // the first or last column it is cut short, so it does not wrap into a
                    // neighbouring row.
                    upStart = start[cx > 0 ? up - 1 : up];
                    upEnd = start[cx + 1 < w ? up + 2 : up + 1];
                }
                for (int i = s; i < e; i++)
                {
                    // Starting at i + 1 keeps an item from meeting itself and yields each pair
                    // within the cell once. Cells to the left and below need no look, since they
                    // already tested this cell as their later neighbour.
                    TestRun(g, i, i + 1, sameEnd);
                    TestRun(g, i, upStart, upEnd);
                }
            }
        }
        var large = g.large;
        for (int l = 0; l < g.largeCount; l++)
        {
            ref readonly var a = ref large[l];
            // Large items are held apart from the cells, so they are tested against one another
            // here and against the cells' items below.
            for (int m = l + 1; m < g.largeCount; m++)
            {
                ref readonly var b = ref large[m];
                if (a.minX <= b.maxX && b.minX <= a.maxX && a.minY <= b.maxY && b.minY <= a.maxY)
                    ConsiderPair(a.index, a.body, a.layerMask, a.flags, b.index, b.body, b.layerBit, b.flags);
            }
            // Items are filed by their centre, so one whose centre lies outside this box can still
            // reach into it; the searched area is widened by ordinaryHalf to find it.
            float reach = g.ordinaryHalf;
            g.CellRect(new Vector2(a.minX - reach, a.minY - reach), new Vector2(a.maxX + reach, a.maxY + reach),
                out int cx0, out int cy0, out int cx1, out int cy1);
            for (int cy = cy0; cy <= cy1; cy++)
            {
                // Cells of a row are consecutive, so columns cx0 to cx1, both included, form a
                // single run.
                int end = start[cy * w + cx1 + 1];
                for (int j = start[cy * w + cx0]; j < end; j++)
                    if (a.minX <= g.maxX[j] && g.minX[j] <= a.maxX && a.minY <= g.maxY[j] && g.minY[j] <= a.maxY)
                        ConsiderPair(a.index, a.body, a.layerMask, a.flags, g.index[j], g.body[j], g.layerBit[j], g.flags[j]);
            }
        }
    }

    /// <summary>Tests item <paramref name="i"/> against the items from <paramref name="from"/> to <paramref name="to"/>, eight boxes at a time.</summary>
    private void TestRun(BroadphaseGrid g, int i, int from, int to)
    {
        // Also covers the top row, where upStart and upEnd both stay 0.
        if (from >= to) return;
        float aMinX = g.minX[i], aMinY = g.minY[i], aMaxX = g.maxX[i], aMaxY = g.maxY[i];
        if (Vector256.IsHardwareAccelerated)
        {
            var loX = Vector256.Create(aMinX); var loY = Vector256.Create(aMinY);
            var hiX = Vector256.Create(aMaxX); var hiY = Vector256.Create(aMaxY);
            ref float minX = ref MemoryMarshal.GetArrayDataReference(g.minX);
            ref float minY = ref MemoryMarshal.GetArrayDataReference(g.minY);
            ref float maxX = ref MemoryMarshal.GetArrayDataReference(g.maxX);
            ref float maxY = ref MemoryMarshal.GetArrayDataReference(g.maxY);
            // The arrays have room for eight boxes past the last item, so the last block may read beyond the run.
            for (int j = from; j < to; j += 8)
            {
                var touch = Vector256.LessThanOrEqual(Vector256.LoadUnsafe(ref minX, (nuint)j), hiX)
                    & Vector256.GreaterThanOrEqual(Vector256.LoadUnsafe(ref maxX, (nuint)j), loX)
                    & Vector256.LessThanOrEqual(Vector256.LoadUnsafe(ref minY, (nuint)j), hiY)
                    & Vector256.GreaterThanOrEqual(Vector256.LoadUnsafe(ref maxY, (nuint)j), loY);
                // Gives one bit per box, the lowest for item j.
                uint bits = touch.ExtractMostSignificantBits();
                int left = to - j;
                // Drops boxes past the run. For a run from 16 to 27 the second block starts at 24,
                // left is 3 and the mask is binary 111, which keeps items 24, 25 and 26.
                if (left < 8) bits &= (1u << left) - 1;
                while (bits != 0)
                {
                    int k = j + BitOperations.TrailingZeroCount(bits);
                    // Clears the lowest set bit, so the loop runs once per touching box.
                    bits &= bits - 1;
                    ConsiderPair(g.index[i], g.body[i], g.layerMask[i], g.flags[i], g.index[k], g.body[k], g.layerBit[k], g.flags[k]);
                }
            }
            return;
        }
        for (int j = from; j < to; j++)
            if (g.minX[j] <= aMaxX && g.maxX[j] >= aMinX && g.minY[j] <= aMaxY && g.maxY[j] >= aMinY)
                ConsiderPair(g.index[i], g.body[i], g.layerMask[i], g.flags[i], g.index[j], g.body[j], g.layerBit[j], g.flags[j]);
    }

    /// <summary>Sorts a pair whose boxes touch into the solid or the trigger list, or drops it.</summary>
    private void ConsiderPair(int a, int bodyA, int maskA, int flagsA, int b, int bodyB, int bitB, int flagsB)
    {
        // The check for a non-negative index keeps two colliders without a body from being taken
        // for parts of the same one.
        if (bodyA >= 0 && bodyA == bodyB) return; // colliders of one body never meet
        // Only the first side's mask is read, and which side comes first depends on grid order, so
        // layer masks must be symmetric for a steady result.
        if ((maskA & bitB) == 0) return;
        int either = flagsA | flagsB;
        if ((either & FlagTrigger) != 0)
        {
            // A pair left out here counts as not overlapping in UpdateContacts, so a lasting
            // contact ends once neither side carries FlagMoving.
            if ((either & FlagMoving) == 0) return;
            if (triggerCount == triggerPairs.Length) Array.Resize(ref triggerPairs, triggerCount * 2);
            triggerPairs[triggerCount++] = (a, b);
        }
        else
        {
            if ((either & FlagDynamic) == 0) return;
            bool da = (flagsA & FlagDynamic) != 0, db = (flagsB & FlagDynamic) != 0;
            float wa, wb;
            if (da && db)
            {
                // The lighter body yields more: masses 1 and 3 give shares of 0.75 and 0.25.
                float ma = snapMass[bodyA], mb = snapMass[bodyB];
                wa = mb / (ma + mb);
                wb = ma / (ma + mb);
            }
            else { wa = da ? 1f : 0f; wb = db ? 1f : 0f; }
            if (solidCount == solidPairs.Length) Array.Resize(ref solidPairs, solidCount * 2);
            solidPairs[solidCount++] = new SolidPair { a = a, b = b, bodyA = bodyA, bodyB = bodyB, shareA = wa, shareB = wb };
        }
    }

    /// <summary>Pushes overlapping solids apart, then moves the bodies by what they were pushed.</summary>
    private void Separate()
    {
        if (solidCount == 0) return;
        // The offsets are not cleared here: pushes add to what the array holds on entry, and the
        // loop over the bodies applies the total.
        var delta = snapDelta;
        // Each push sees the ones before it in the same pass, and parting one pair may press
        // another together, hence several passes. A pass that finds no overlap ends the work
        // early.
        for (int iter = 0; iter < separationIterations; iter++)
        {
            bool any = false;
            for (int p = 0; p < solidCount; p++)
            {
                ref readonly var pair = ref solidPairs[p];
                int ba = pair.bodyA, bb = pair.bodyB;
                ref readonly var sa = ref snapShape[pair.a];
                ref readonly var sb = ref snapShape[pair.b];
                // Snapshot shapes stay where they were during the passes; the body's running
                // offset is added on the fly, so all colliders of one body move together.
                var ca = ba >= 0 ? sa.center + delta[ba] : sa.center;
                var cb = bb >= 0 ? sb.center + delta[bb] : sb.center;
                Vector2 n;
                float depth;
                if (sa.circle && sb.circle)
                {
                    var d = cb - ca;
                    float r = sa.radius + sb.radius;
                    float dsq = d.LengthSquared();
                    if (dsq >= r * r) continue;
                    float dist = MathF.Sqrt(dsq);
                    n = dist > 1e-6f ? d / dist : Vector2.UnitX; // coincident centres part along x
                    depth = r - dist;
                }
                else
                {
                    // Works on copies, because the snapshot centres must not change until the
                    // final offsets are known.
                    var ma = sa; ma.center = ca;
                    var mb = sb; mb.center = cb;
                    if (!Narrowphase.Penetration(ma, mb, out n, out depth)) continue;
                }
                // The normal points from a to b, so a steps back and b forward. A depth of 0.4
                // with shares 0.75 and 0.25 moves them 0.3 and 0.1. The share test also keeps a
                // negative body index from being used.
                if (pair.shareA > 0f) delta[ba] -= n * (depth * pair.shareA);
                if (pair.shareB > 0f) delta[bb] += n * (depth * pair.shareB);
                any = true;
            }
            if (!any) break;
        }
        float pushed = 0f;
        for (int i = 0; i < bodyCount; i++)
        {
            var d = delta[i];
            if (d == Vector2.Zero) continue;
            // Keeps the largest move along either axis, which later widens the grid's slack.
            pushed = MathF.Max(pushed, MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y)));
            var t = snapRb[i].transform;
            // Without a parent, local and world position are the same, so the world-space push can
            // be added directly; z is left as it is.
            if (t.Parent == null) t.localPosition += new Vector3(d, 0f);
            else t.position += new Vector3(d, 0f);
        }
        if (pushed == 0f) return;
        // Brings the snapshot in line with the moved transforms, so the trigger tests that follow
        // see the positions after the push.
        for (int k = 0; k < snapCount; k++)
        {
            int body = snapBody[k];
            if (body < 0) continue;
            var d = delta[body];
            if (d == Vector2.Zero) continue;
            snapShape[k].center += d;
            snapMin[k] += d;
            snapMax[k] += d;
            grid.Move(k, d);
        }
        // The boxes in the grid are exact again; only the centres may now lie a little outside their cells.
        grid.slack = MathF.Max(grid.slack, pushed);
    }

    /// <summary>The key of a contact: both registrations, the lower first (a re-enabled collider makes new keys).</summary>
    private static ulong PairKey(uint a, uint b) => a < b ? ((ulong)a << 32) | b : ((ulong)b << 32) | a;

    /// <summary>
    /// Scratch space for UpdateContacts: the key of each overlapping pair and its index in
    /// triggerPairs.
    /// </summary>
    private ulong[] hitKey = new ulong[256];
    private int[] hitPair = new int[256];

    /// <summary>Matches this step's trigger overlaps against the lasting pairs and queues enter, stay and exit messages.</summary>
    private void UpdateContacts()
    {
        // A new stamp makes all lasting pairs count as unseen without a pass to reset them.
        int stamp = ++contactStamp;
        exits.Clear();
        events.Clear();
        var shapes = snapShape;
        var reg = snapReg;
        // Old contents are not needed, so nothing is copied. Room for triggerCount entries is
        // enough, as hits never runs ahead of p.
        if (hitKey.Length < triggerCount) { hitKey = new ulong[triggerCount * 2]; hitPair = new int[triggerCount * 2]; }
        // First the exact tests, without branching on their outcome: the overlapping pairs are written one after
        // the other with their keys (a crowd makes the outcome close to random).
        int hits = 0;
        var keys = hitKey;
        var which = hitPair;
        for (int p = 0; p < triggerCount; p++)
        {
            var (i, j) = triggerPairs[p];
            ref readonly var si = ref shapes[i];
            ref readonly var sj = ref shapes[j];
            bool overlap;
            if (si.circle && sj.circle)
            {
                float r = si.radius + sj.radius;
                overlap = Vector2.DistanceSquared(si.center, sj.center) < r * r;
            }
            else overlap = Narrowphase.Overlaps(si, sj);
            ulong key = PairKey(reg[i], reg[j]);
            // Written even for a miss, but hits advances only on an overlap, so the next pair
            // overwrites it. With a miss followed by two hits, which ends up as 1, 2 and hits as
            // 2.
            keys[hits] = key;
            which[hits] = p;
            hits += overlap ? 1 : 0;
        }
        for (int q = 0; q < hits; q++)
        {
            ulong key = keys[q];
            // A new key is stored with pairCount, the next free index; the branch below must fill
            // that entry and raise pairCount to match.
            int idx = pairIndex.GetOrAdd(key, pairCount, out bool added);
            var (i, j) = triggerPairs[which[q]];
            ContactEvent kind;
            if (added)
            {
                if (pairCount == pairKey.Length) GrowPairs();
                var a = snapCollider[i]; var b = snapCollider[j];
                // Puts the lower id first whatever the grid order was, which also fixes which side
                // gets its message first.
                if (a.id > b.id) (a, b) = (b, a);
                pairKey[idx] = key;
                pairA[idx] = a;
                pairB[idx] = b;
                pairStamp[idx] = stamp;
                pairCount++;
                kind = ContactEvent.Enter;
            }
            else
            {
                // The same pair can be handled only once per step; a repeat would otherwise add a
                // stay message.
                if (pairStamp[idx] == stamp) continue;
                pairStamp[idx] = stamp;
                kind = ContactEvent.Stay;
            }
            // The pair is recorded even when nobody listens; only the message is skipped.
            if (((snapHandles[i] | snapHandles[j]) & kind) != 0) events.Add(new PendingEvent(kind, pairA[idx], pairB[idx]));
        }
        for (int idx = 0; idx < pairCount; idx++)
        {
            if (pairStamp[idx] == stamp) continue;
            // Queued before the removal, which overwrites this entry with the last pair.
            QueueExit(pairA[idx], pairB[idx]);
            RemovePairAt(idx);
            // The last pair now sits at this index and has not been checked yet, so the index is
            // visited again.
            idx--;
        }
    }

    private void GrowPairs()
    {
        // The four arrays share one index and must keep the same length, since only pairKey's
        // length is checked before adding.
        int m = pairKey.Length * 2;
        Array.Resize(ref pairKey, m);
        Array.Resize(ref pairStamp, m);
        Array.Resize(ref pairA, m);
        Array.Resize(ref pairB, m);
    }

    private void RemovePairAt(int idx)
    {
        // Fills the gap with the last pair to keep the arrays compact. Removing index 1 of 5 moves
        // pair 4 there, changes its table entry from 4 to 1 and leaves pairCount at 4.
        pairIndex.Remove(pairKey[idx]);
        int last = pairCount - 1;
        if (idx != last)
        {
            pairKey[idx] = pairKey[last];
            pairStamp[idx] = pairStamp[last];
            pairA[idx] = pairA[last];
            pairB[idx] = pairB[last];
            // The key is already in the table, so this adds nothing; the assignment through the
            // returned reference stores the new index.
            pairIndex.GetOrAdd(pairKey[idx], idx, out _) = idx;
        }
        // Lets go of the colliders, so the unused tail does not keep them in memory.
        pairA[last] = null!;
        pairB[last] = null!;
        pairCount--;
    }

    private void QueueExit(Collider2D a, Collider2D b)
    {
        // Asks the objects rather than snapHandles, because a collider whose contact ended may no
        // longer be in the snapshot. Handles also refreshes the receiver caches that Send reads
        // later.
        if (((Handles(a) | Handles(b)) & ContactEvent.Exit) != 0) exits.Add(new PendingEvent(ContactEvent.Exit, a, b));
    }

    /// <summary>The trigger messages that the objects of this collider (and of its body) handle.</summary>
    private static ContactEvent Handles(Collider2D c)
    {
        var k = c.receivers.Of(c.gameObject);
        // A collider that is no longer live has slot -1 and is treated as having no body.
        var rb = c.slot >= 0 ? c.attachedRigidbody : null;
        if (rb != null && !ReferenceEquals(rb.gameObject, c.gameObject)) k |= rb.receivers.Of(rb.gameObject);
        return k;
    }

    private void DispatchContactEvents()
    {
        // Endings first, so a contact that ends and begins anew in one step reads exit then enter.
        for (int i = 0; i < exits.Count; i++) Dispatch(exits[i]);
        for (int i = 0; i < events.Count; i++) Dispatch(events[i]);
        // The lists hold collider references, so they are emptied right after sending.
        exits.Clear();
        events.Clear();
    }

    private void Dispatch(in PendingEvent e)
    {
        // Both sides are told, each with the other collider as argument.
        SendToSide(e.kind, e.a, e.b);
        SendToSide(e.kind, e.b, e.a);
    }

    private void SendToSide(ContactEvent kind, Collider2D self, Collider2D other)
    {
        var obj = self.gameObject;
        Send(kind, obj, self.receivers, other);
        // Looked up at sending time, as an earlier handler may have disabled the collider; its
        // body is then not told.
        var rb = self.slot >= 0 ? self.attachedRigidbody : null;
        if (rb != null && !ReferenceEquals(rb.gameObject, obj)) Send(kind, rb.gameObject, rb.receivers, other);
    }

    private void Send(ContactEvent kind, GameObject obj, ContactReceivers cache, Collider2D other)
    {
        // Checked for each message, since an earlier handler may have destroyed or deactivated the
        // object; exit messages are dropped in that case too. The cache is used as it stands,
        // without a refresh.
        if (obj.destroyed || (cache.any & kind) == 0 || !obj.activeInHierarchy) return;
        // The handler arrays are replaced, never changed, when components come or go, so this walk is safe.
        var handlers = cache.handlers;
        var kinds = cache.kinds;
        for (int i = 0; i < handlers.Length; i++)
        {
            if ((kinds[i] & kind) == 0) continue;
            var c = handlers[i];
            // A handler earlier in this walk may have destroyed this component, which is still in
            // the array.
            if (c.destroyed) continue;
            // A handler that throws is logged, and the remaining handlers and messages still run.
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

    /// <summary>
    /// Shared by all worlds; a type's overrides cannot change while it is loaded, so entries never
    /// need to be renewed.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, ContactEvent> handlers = new();

    /// <summary>Which trigger messages a component type overrides, so others cost nothing.</summary>
    internal static ContactEvent HandlersOf(Type t) => handlers.GetOrAdd(t, static type =>
    {
        // A type that overrides only enter and exit gets 1 | 4 = 5.
        ContactEvent set = 0;
        if (Overrides(type, nameof(Component.OnTriggerEnter2D))) set |= ContactEvent.Enter;
        if (Overrides(type, nameof(Component.OnTriggerStay2D))) set |= ContactEvent.Stay;
        if (Overrides(type, nameof(Component.OnTriggerExit2D))) set |= ContactEvent.Exit;
        return set;
    });

    private static bool Overrides(Type type, string name)
    {
        // The lookup finds the most derived version, so an override inherited from a class between
        // Component and this type counts as well.
        var m = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, null, new[] { typeof(Collider2D) }, null);
        return m != null && m.DeclaringType != typeof(Component);
    }
}
