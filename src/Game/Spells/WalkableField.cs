using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Game.Content.Scenes;
using MageLegions.Game.Core;

namespace MageLegions.Game.Spells;

/// <summary>
/// Where a spell may put a unit down: inside the playing field and off the map's obstacles. A point outside
/// the field moves to its nearest edge; a point on an obstacle moves to the nearest free spot around it.
/// </summary>
public static class WalkableField
{
    /// <summary>How far (in world units) the search for a free spot looks around an obstacle.</summary>
    public const float SearchReach = 4f;

    public static Vector2 Clamp(Vector2 p)
    {
        var q = InsideField(p);
        var grid = World.Current.Paths;
        if (!grid.scanned || grid.IsWalkable(q)) return q;
        float step = grid.nodeSize;
        for (float r = step; r <= SearchReach; r += step)
        {
            int around = Math.Max(8, (int)MathF.Ceiling(2f * MathF.PI * r / step));
            Vector2? best = null;
            float bestDistance = float.MaxValue;
            for (int i = 0; i < around; i++)
            {
                float a = 2f * MathF.PI * i / around;
                var c = InsideField(q + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
                if (!grid.IsWalkable(c)) continue;
                float d = Vector2.DistanceSquared(c, p);
                if (d < bestDistance) { best = c; bestDistance = d; }
            }
            if (best is { } found) return found;
        }
        return q;
    }

    public static Vector3 Clamp(Vector3 p) => new(Clamp(new Vector2(p.X, p.Y)), 0f);

    /// <summary>The point on the field of the map being played (its border lines are the edges).</summary>
    private static Vector2 InsideField(Vector2 p) => MapLayouts.FieldOf(GameManager.instance is { forestMap: true }).Clamp(p);
}
