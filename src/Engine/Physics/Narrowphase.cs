using System.Numerics;

namespace MageLegions.Engine.Physics;

/// <summary>Exact overlap and penetration tests between circles and axis-aligned boxes.</summary>
internal static class Narrowphase
{
    /// <summary>True when the two shapes overlap (touching edges do not count).</summary>
    public static bool Overlaps(in Shape2D a, in Shape2D b)
    {
        if (a.circle && b.circle)
        {
            float r = a.radius + b.radius;
            return Vector2.DistanceSquared(a.center, b.center) < r * r;
        }
        if (a.circle) return CircleBox(a.center, a.radius, b);
        if (b.circle) return CircleBox(b.center, b.radius, a);
        return MathF.Abs(a.center.X - b.center.X) < a.half.X + b.half.X
            && MathF.Abs(a.center.Y - b.center.Y) < a.half.Y + b.half.Y;
    }

    private static bool CircleBox(Vector2 c, float r, in Shape2D box)
    {
        var q = Vector2.Clamp(c, box.Min, box.Max);
        return Vector2.DistanceSquared(c, q) < r * r || (q == c && r >= 0f);
    }

    /// <summary>True when a point lies inside the shape (edges included).</summary>
    public static bool ContainsPoint(in Shape2D s, Vector2 p)
    {
        if (s.circle) return Vector2.DistanceSquared(s.center, p) <= s.radius * s.radius;
        return MathF.Abs(p.X - s.center.X) <= s.half.X && MathF.Abs(p.Y - s.center.Y) <= s.half.Y;
    }

    /// <summary>
    /// Penetration of two overlapping shapes: moving <paramref name="b"/> by <paramref name="normal"/> x <paramref name="depth"/>
    /// (or <paramref name="a"/> by the opposite) separates them. False when they do not overlap.
    /// </summary>
    public static bool Penetration(in Shape2D a, in Shape2D b, out Vector2 normal, out float depth)
    {
        if (a.circle && b.circle)
        {
            var d = b.center - a.center;
            float r = a.radius + b.radius;
            float dsq = d.LengthSquared();
            if (dsq >= r * r) { normal = default; depth = 0f; return false; }
            float dist = MathF.Sqrt(dsq);
            normal = dist > 1e-6f ? d / dist : Vector2.UnitX; // coincident centres part along x
            depth = r - dist;
            return true;
        }
        if (a.circle)
            return CircleIntoBox(a.center, a.radius, b, out normal, out depth);
        if (b.circle)
        {
            bool hit = CircleIntoBox(b.center, b.radius, a, out normal, out depth);
            normal = -normal;
            return hit;
        }
        var dd = b.center - a.center;
        float ox = a.half.X + b.half.X - MathF.Abs(dd.X);
        float oy = a.half.Y + b.half.Y - MathF.Abs(dd.Y);
        if (ox <= 0f || oy <= 0f) { normal = default; depth = 0f; return false; }
        if (ox < oy) { normal = new Vector2(dd.X < 0f ? -1f : 1f, 0f); depth = ox; }
        else { normal = new Vector2(0f, dd.Y < 0f ? -1f : 1f); depth = oy; }
        return true;
    }

    /// <summary>Circle (as shape A) against a box (as shape B); the normal points from the circle towards the box.</summary>
    private static bool CircleIntoBox(Vector2 c, float r, in Shape2D box, out Vector2 normal, out float depth)
    {
        var q = Vector2.Clamp(c, box.Min, box.Max);
        if (q != c)
        {
            var v = q - c;
            float dsq = v.LengthSquared();
            if (dsq >= r * r) { normal = default; depth = 0f; return false; }
            float dist = MathF.Sqrt(dsq);
            normal = v / dist;
            depth = r - dist;
            return true;
        }
        // Centre inside the box: leave through the nearest face.
        float dx = box.half.X - MathF.Abs(c.X - box.center.X);
        float dy = box.half.Y - MathF.Abs(c.Y - box.center.Y);
        if (dx < dy) { normal = new Vector2(c.X > box.center.X ? -1f : 1f, 0f); depth = dx + r; }
        else { normal = new Vector2(0f, c.Y > box.center.Y ? -1f : 1f); depth = dy + r; }
        return true;
    }
}
