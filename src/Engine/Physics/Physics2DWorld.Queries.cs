using System.Numerics;

namespace MageLegions.Engine;

public sealed partial class Physics2DWorld
{
    /// <summary>Every layer, for queries.</summary>
    public const int AllLayers = -1;

    private static readonly IComparer<Collider2D> ById = Comparer<Collider2D>.Create(static (a, b) => a.id.CompareTo(b.id));

    /// <summary>
    /// A NEW list with one entry per live collider (solid or trigger) that overlaps the circle and lies on a
    /// layer of <paramref name="layerMask"/>; an object with two such colliders appears twice. Entries come in
    /// the order in which the colliders first took part in physics.
    /// </summary>
    public List<Collider2D> OverlapCircleAll(Vector2 point, float radius, int layerMask = AllLayers)
    {
        var results = new List<Collider2D>();
        Query(Shape2D.Circle(point, MathF.Max(radius, 0f)), false, layerMask, results, int.MaxValue);
        return results;
    }

    /// <summary>As <see cref="OverlapCircleAll"/>, filling <paramref name="results"/> (cleared first); returns the count.</summary>
    public int OverlapCircleNonAlloc(Vector2 point, float radius, List<Collider2D> results, int layerMask = AllLayers)
    {
        results.Clear();
        Query(Shape2D.Circle(point, MathF.Max(radius, 0f)), false, layerMask, results, int.MaxValue);
        return results.Count;
    }

    /// <summary>The first collider (in query order) that overlaps the circle, or null.</summary>
    public Collider2D? OverlapCircle(Vector2 point, float radius, int layerMask = AllLayers) =>
        First(Shape2D.Circle(point, MathF.Max(radius, 0f)), false, layerMask);

    /// <summary>A new list of the colliders that overlap the axis-aligned box.</summary>
    public List<Collider2D> OverlapBoxAll(Vector2 center, Vector2 size, int layerMask = AllLayers)
    {
        var results = new List<Collider2D>();
        Query(Shape2D.Box(center, Vector2.Abs(size) * 0.5f), false, layerMask, results, int.MaxValue);
        return results;
    }

    public Collider2D? OverlapBox(Vector2 center, Vector2 size, int layerMask = AllLayers) =>
        First(Shape2D.Box(center, Vector2.Abs(size) * 0.5f), false, layerMask);

    /// <summary>The first collider (in query order) that contains the point, or null.</summary>
    public Collider2D? OverlapPoint(Vector2 point, int layerMask = AllLayers) => First(Shape2D.Circle(point, 0f), true, layerMask);

    /// <summary>A new list of the colliders that contain the point.</summary>
    public List<Collider2D> OverlapPointAll(Vector2 point, int layerMask = AllLayers)
    {
        var results = new List<Collider2D>();
        Query(Shape2D.Circle(point, 0f), true, layerMask, results, int.MaxValue);
        return results;
    }

    private readonly List<Collider2D> firstBuffer = new();

    private Collider2D? First(Shape2D shape, bool point, int mask)
    {
        firstBuffer.Clear();
        Query(shape, point, mask, firstBuffer, int.MaxValue);
        var r = firstBuffer.Count > 0 ? firstBuffer[0] : null;
        firstBuffer.Clear();
        return r;
    }

    private void Query(Shape2D q, bool point, int mask, List<Collider2D> results, int max)
    {
        if (!GridServesQueries) TakeSnapshot();
        int stamp = ++queryCounter;
        if (stamp == int.MaxValue) { Array.Clear(queryStamp); queryCounter = stamp = 1; }
        int before = results.Count;
        var reach = new Vector2(QueryMargin);
        grid.CellRect(q.Min - reach, q.Max + reach, out int cx0, out int cy0, out int cx1, out int cy1);
        if (snapCount > 0 && grid.width > 0)
            for (int cy = cy0; cy <= cy1; cy++)
                for (int cx = cx0; cx <= cx1; cx++)
                {
                    var cell = grid.Cell(cx, cy);
                    for (int i = 0; i < cell.Length; i++)
                    {
                        int k = cell[i].index;
                        if (queryStamp[k] == stamp) continue;
                        queryStamp[k] = stamp;
                        Test(k, q, point, mask, results);
                    }
                }
        var big = grid.Big;
        for (int i = 0; i < big.Length; i++) Test(big[i], q, point, mask, results);
        if (results.Count - before > 1) results.Sort(before, results.Count - before, ById);
    }

    private void Test(int k, in Shape2D q, bool point, int mask, List<Collider2D> results)
    {
        var c = snapCollider[k];
        if (c.slot < 0) return; // disabled or destroyed since the snapshot
        int layer = c.gameObject.layer;
        if ((uint)layer > 31 || (mask & (1 << layer)) == 0) return;
        var rb = c.attachedRigidbody;
        if (rb != null && !rb.simulated) return;
        var s = c.WorldShape();
        bool hit = point ? Narrowphase.ContainsPoint(s, q.center) : Narrowphase.Overlaps(q, s);
        if (hit) results.Add(c);
    }
}
