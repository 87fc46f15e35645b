using System.Numerics;

namespace MageLegions.Engine.Physics;

public sealed partial class Physics2DWorld
{
    /// <summary>Every layer, for queries.</summary>
    public const int AllLayers = -1;

    /// <summary>
    /// A NEW list with one entry per live collider (solid or trigger) that overlaps the circle and lies on a
    /// layer of <paramref name="layerMask"/>; an object with two such colliders appears twice. Entries come in
    /// the order in which the colliders first took part in physics.
    /// </summary>
    public List<Collider2D> OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers) =>
        Fresh(Query(Shape2D.Circle(point, MathF.Max(radius, 0f)), false, layerMask));

    /// <summary>As <see cref="OverlapCircleAll"/>, filling <paramref name="results"/> (cleared first); returns the count.</summary>
    public int OverlapCircleNonAlloc(Vector2 point, float radius, List<Collider2D> results, int layerMask = AllLayers)
    {
        results.Clear();
        Emit(Query(Shape2D.Circle(point, MathF.Max(radius, 0f)), false, layerMask), results);
        return results.Count;
    }

    /// <summary>The first collider (in query order) that overlaps the circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers) =>
        First(Query(Shape2D.Circle(point, MathF.Max(radius, 0f)), false, layerMask));

    /// <summary>A new list of the colliders that overlap the axis-aligned box.</summary>
    public List<Collider2D> OverlapBoxAll(Vector2 center, Vector2 size, int layerMask = AllLayers) =>
        Fresh(Query(Shape2D.Box(center, Vector2.Abs(size) * 0.5f), false, layerMask));

    public Collider2D? OverlapBox(Vector2 center, Vector2 size, int layerMask = AllLayers) =>
        First(Query(Shape2D.Box(center, Vector2.Abs(size) * 0.5f), false, layerMask));

    /// <summary>The first collider (in query order) that contains the point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) => First(Query(Shape2D.Circle(point, 0f), true, layerMask));

    /// <summary>A new list of the colliders that contain the point.</summary>
    public List<Collider2D> OverlapPointAll(Vector2 point, int layerMask = AllLayers) =>
        Fresh(Query(Shape2D.Circle(point, 0f), true, layerMask));

    // The hits of the last query, with their ids, before they go out in id order.
    private Collider2D[] hitColliders = new Collider2D[64];
    private int[] hitIds = new int[64];

    private List<Collider2D> Fresh(int n)
    {
        var list = new List<Collider2D>(n);
        Emit(n, list);
        return list;
    }

    private void Emit(int n, List<Collider2D> results)
    {
        if (n > 1) Array.Sort(hitIds, hitColliders, 0, n);
        for (int i = 0; i < n; i++) results.Add(hitColliders[i]);
        Array.Clear(hitColliders, 0, n);
    }

    private Collider2D? First(int n)
    {
        if (n == 0) return null;
        int best = 0;
        for (int i = 1; i < n; i++) if (hitIds[i] < hitIds[best]) best = i;
        var r = hitColliders[best];
        Array.Clear(hitColliders, 0, n);
        return r;
    }

    /// <summary>Finds the colliders that the shape hits; they are left in the hit buffers, their count returned.</summary>
    private int Query(Shape2D q, bool point, int mask)
    {
        if (!GridServesQueries) TakeSnapshot();
        int n = 0;
        var g = grid;
        // A collider may have moved by the query margin since the grid was built: look that much further.
        var lo = q.Min - new Vector2(QueryMargin);
        var hi = q.Max + new Vector2(QueryMargin);
        float reachR = q.circle ? q.radius + QueryMargin : 0f;
        if (g.itemCount > 0)
        {
            var reach = new Vector2(g.ordinaryHalf + g.slack);
            g.CellRect(lo - reach, hi + reach, out int cx0, out int cy0, out int cx1, out int cy1);
            var start = g.cellStart;
            for (int cy = cy0; cy <= cy1; cy++)
            {
                int end = start[cy * g.width + cx1 + 1];
                for (int i = start[cy * g.width + cx0]; i < end; i++)
                    if (Near(g.minX[i], g.minY[i], g.maxX[i], g.maxY[i], lo, hi, q, reachR)) Test(g.index[i], q, point, mask, ref n);
            }
        }
        var large = g.large;
        for (int i = 0; i < g.largeCount; i++)
        {
            ref readonly var it = ref large[i];
            if (Near(it.minX, it.minY, it.maxX, it.maxY, lo, hi, q, reachR)) Test(it.index, q, point, mask, ref n);
        }
        return n;
    }

    /// <summary>The snapshot box of the item, grown by the query margin, touches the query shape.</summary>
    private static bool Near(float minX, float minY, float maxX, float maxY, Vector2 lo, Vector2 hi, in Shape2D q, float reachR)
    {
        if (maxX < lo.X || minX > hi.X || maxY < lo.Y || minY > hi.Y) return false;
        if (!q.circle) return true;
        float dx = MathF.Max(0f, MathF.Max(minX - q.center.X, q.center.X - maxX));
        float dy = MathF.Max(0f, MathF.Max(minY - q.center.Y, q.center.Y - maxY));
        return dx * dx + dy * dy <= reachR * reachR;
    }

    /// <summary>Tests the collider as it is now (the snapshot only chose it).</summary>
    private void Test(int k, in Shape2D q, bool point, int mask, ref int n)
    {
        var c = snapCollider[k];
        if (c.slot < 0) return; // disabled or destroyed since the snapshot
        int layer = c.owner.layer;
        if ((uint)layer > 31 || (mask & (1 << layer)) == 0) return;
        var rb = c.attachedRigidbody;
        if (rb != null && !rb.simulated) return;
        var s = c.WorldShape();
        bool hit = point ? Narrowphase.ContainsPoint(s, q.center) : Narrowphase.Overlaps(q, s);
        if (!hit) return;
        if (n == hitColliders.Length)
        {
            Array.Resize(ref hitColliders, n * 2);
            Array.Resize(ref hitIds, n * 2);
        }
        hitColliders[n] = c;
        hitIds[n] = c.id;
        n++;
    }
}
