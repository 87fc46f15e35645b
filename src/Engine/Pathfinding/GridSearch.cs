namespace MageLegions.Engine.Pathfinding;

/// <summary>
/// One A* search over the path grid (8 neighbours, octile distance, no cutting of blocked corners) that can
/// stop when its budget of node expansions is spent and go on in a later frame.
/// </summary>
internal sealed class GridSearch
{
    private const float Diagonal = 1.41421356f;

    private float[] g = Array.Empty<float>();
    private int[] parent = Array.Empty<int>();
    private int[] seen = Array.Empty<int>();
    private int[] closed = Array.Empty<int>();
    private readonly PriorityQueue<int, float> open = new();
    private int id;
    private int width, height;
    private int goal, gx, gy;
    private int best;
    private float bestH;

    public int Start { get; private set; }
    public int End { get; private set; }
    public bool Running { get; private set; }
    public bool Found { get; private set; }

    public void Begin(int w, int h, int start, int goalNode)
    {
        int n = w * h;
        if (g.Length < n)
        {
            g = new float[n]; parent = new int[n]; seen = new int[n]; closed = new int[n];
            id = 0;
        }
        width = w; height = h;
        if (++id == int.MaxValue) { Array.Clear(seen); Array.Clear(closed); id = 1; }
        open.Clear();
        Start = start; goal = goalNode; gx = goalNode % w; gy = goalNode / w;
        g[start] = 0f; parent[start] = -1; seen[start] = id;
        best = start; bestH = Heuristic(start);
        open.Enqueue(start, bestH);
        Running = true; Found = false; End = start;
    }

    private float Heuristic(int node)
    {
        int dx = Math.Abs(node % width - gx), dy = Math.Abs(node / width - gy);
        return dx + dy + (Diagonal - 2f) * Math.Min(dx, dy);
    }

    /// <summary>Expands nodes until the search ends or <paramref name="budget"/> is spent (it is decreased).</summary>
    public void Run(int[] blocked, ref int budget)
    {
        while (budget > 0)
        {
            if (!open.TryDequeue(out int n, out _))
            {
                // The goal cannot be reached: go as near to it as the search got.
                Running = false; Found = false; End = best;
                return;
            }
            if (closed[n] == id) continue;
            closed[n] = id;
            budget--;
            if (n == goal) { Running = false; Found = true; End = n; return; }
            float hn = Heuristic(n);
            if (hn < bestH) { bestH = hn; best = n; }
            int x = n % width, y = n / width;
            float gn = g[n];
            bool l = x > 0 && blocked[n - 1] == 0, r = x < width - 1 && blocked[n + 1] == 0;
            bool d = y > 0 && blocked[n - width] == 0, u = y < height - 1 && blocked[n + width] == 0;
            if (l) Relax(n - 1, n, gn + 1f);
            if (r) Relax(n + 1, n, gn + 1f);
            if (d) Relax(n - width, n, gn + 1f);
            if (u) Relax(n + width, n, gn + 1f);
            if (l && d && blocked[n - width - 1] == 0) Relax(n - width - 1, n, gn + Diagonal);
            if (r && d && blocked[n - width + 1] == 0) Relax(n - width + 1, n, gn + Diagonal);
            if (l && u && blocked[n + width - 1] == 0) Relax(n + width - 1, n, gn + Diagonal);
            if (r && u && blocked[n + width + 1] == 0) Relax(n + width + 1, n, gn + Diagonal);
        }
    }

    private void Relax(int m, int from, float cost)
    {
        if (closed[m] == id) return;
        if (seen[m] == id && cost >= g[m]) return;
        seen[m] = id; g[m] = cost; parent[m] = from;
        open.Enqueue(m, cost + Heuristic(m) * 1.001f); // a slight lean towards the goal saves expansions
    }

    /// <summary>The nodes from the start to <see cref="End"/>, in order.</summary>
    public void Trace(List<int> nodes)
    {
        nodes.Clear();
        for (int n = End; n != -1; n = parent[n]) nodes.Add(n);
        nodes.Reverse();
    }

    public void Cancel() { Running = false; open.Clear(); }
}
