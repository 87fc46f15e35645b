using System.Numerics;
using Raylib_cs;

namespace MageLegions.Desktop.Art;

/// <summary>How a painter pass lays its shapes down.</summary>
public enum PaintPass
{
    /// <summary>Every shape a little larger, in the outline colour (drawn first, under the fill).</summary>
    Outline,
    /// <summary>The shapes as they are.</summary>
    Fill,
    /// <summary>Every shape white, the outline included: the hit-flash silhouette.</summary>
    White,
}

/// <summary>
/// Draws shapes into one atlas cell in cell units: (0, 0) is the cell's centre, ±1 its edges, y downward.
/// The same drawing code runs once per pass, so figures get an outline and a white silhouette for free.
/// </summary>
public sealed class ArtPainter
{
    private readonly Vector2 centre;
    private readonly float half;
    private float grow;

    public ArtPainter(Vector2 centrePixels, float halfSizePixels, PaintPass pass, float outlineWidth = 0.045f)
    {
        centre = centrePixels;
        half = halfSizePixels;
        Pass = pass;
        OutlineWidth = outlineWidth;
        grow = pass == PaintPass.Fill ? 0f : outlineWidth;
    }

    public PaintPass Pass { get; }
    public float OutlineWidth { get; }
    public Color OutlineColor { get; set; } = new(24, 18, 28, 255);

    /// <summary>Shapes drawn inside <paramref name="draw"/> get no outline (details on top of a filled shape).</summary>
    public void Detail(Action draw)
    {
        if (Pass == PaintPass.Outline) return;
        float g = grow;
        grow = 0f;
        draw();
        grow = g;
    }

    private Color Ink(Color c) => Pass switch
    {
        PaintPass.Outline => new Color(OutlineColor.R, OutlineColor.G, OutlineColor.B, c.A),
        PaintPass.White => new Color((byte)255, (byte)255, (byte)255, c.A),
        _ => c,
    };

    /// <summary>Scales every later shape about the cell's centre (after <see cref="Shift"/>).</summary>
    public float Zoom { get; set; } = 1f;

    /// <summary>Moves every later shape, in cell units before zooming.</summary>
    public Vector2 Shift { get; set; }

    private Vector2 P(float x, float y) => new(centre.X + (x * Zoom + Shift.X) * half, centre.Y + (y * Zoom + Shift.Y) * half);
    private float L(float v) => v * Zoom * half;

    public void Circle(float x, float y, float r, Color c) =>
        Raylib.DrawCircleV(P(x, y), L(r + grow), Ink(c));

    public void Ellipse(float x, float y, float rx, float ry, Color c)
    {
        var p = P(x, y);
        Raylib.DrawEllipse((int)MathF.Round(p.X), (int)MathF.Round(p.Y), L(rx + grow), L(ry + grow), Ink(c));
    }

    /// <summary>An axis-aligned box from its centre and half sizes.</summary>
    public void Box(float x, float y, float hw, float hh, Color c, float roundness = 0.3f)
    {
        var p = P(x - hw - grow, y - hh - grow);
        var rect = new Rectangle(p.X, p.Y, L(2 * (hw + grow)), L(2 * (hh + grow)));
        if (roundness <= 0f) Raylib.DrawRectangleRec(rect, Ink(c));
        else Raylib.DrawRectangleRounded(rect, roundness, 8, Ink(c));
    }

    /// <summary>A box turned by <paramref name="degrees"/> about its centre.</summary>
    public void TurnedBox(float x, float y, float hw, float hh, float degrees, Color c)
    {
        var p = P(x, y);
        var size = new Vector2(L(2 * (hw + grow)), L(2 * (hh + grow)));
        Raylib.DrawRectanglePro(new Rectangle(p.X, p.Y, size.X, size.Y), size / 2f, degrees, Ink(c));
    }

    public void Line(float x1, float y1, float x2, float y2, float thickness, Color c)
    {
        var a = P(x1, y1); var b = P(x2, y2);
        Raylib.DrawLineEx(a, b, L(thickness + 2 * grow), Ink(c));
        // round caps, so that the joints of limbs read as one shape
        Raylib.DrawCircleV(a, L(thickness / 2 + grow), Ink(c));
        Raylib.DrawCircleV(b, L(thickness / 2 + grow), Ink(c));
    }

    public void Triangle(float x1, float y1, float x2, float y2, float x3, float y3, Color c)
    {
        var a = P(x1, y1); var b = P(x2, y2); var d = P(x3, y3);
        if (grow > 0f)
        {
            var m = (a + b + d) / 3f;
            a = Push(a, m); b = Push(b, m); d = Push(d, m);
        }
        // Raylib culls clockwise triangles (in screen space, y down, counter-clockwise means cross < 0).
        float cross = (b.X - a.X) * (d.Y - a.Y) - (b.Y - a.Y) * (d.X - a.X);
        if (cross > 0f) (b, d) = (d, b);
        Raylib.DrawTriangle(a, b, d, Ink(c));
    }

    private Vector2 Push(Vector2 p, Vector2 from)
    {
        var d = p - from;
        float len = d.Length();
        return len < 0.001f ? p : p + d / len * L(grow * 1.8f);
    }

    /// <summary>A regular polygon (or star when <paramref name="inner"/> > 0).</summary>
    public void Polygon(float x, float y, int sides, float r, float degrees, Color c, float inner = 0f)
    {
        if (inner <= 0f)
        {
            Raylib.DrawPoly(P(x, y), sides, L(r + grow), degrees, Ink(c));
            return;
        }
        float step = MathF.PI / sides;
        float a0 = degrees * MathF.PI / 180f;
        for (int i = 0; i < sides * 2; i++)
        {
            float r1 = i % 2 == 0 ? r : inner, r2 = i % 2 == 0 ? inner : r;
            float t1 = a0 + i * step, t2 = a0 + (i + 1) * step;
            Triangle(x, y, x + MathF.Cos(t1) * r1, y + MathF.Sin(t1) * r1, x + MathF.Cos(t2) * r2, y + MathF.Sin(t2) * r2, c);
        }
    }

    public void Ring(float x, float y, float inner, float outer, Color c, float startDeg = 0f, float endDeg = 360f)
    {
        Raylib.DrawRing(P(x, y), L(MathF.Max(0f, inner - grow)), L(outer + grow), startDeg, endDeg, 36, Ink(c));
    }

    /// <summary>A filled pie slice (angles in degrees, 0 to the right, clockwise on screen).</summary>
    public void Sector(float x, float y, float r, float startDeg, float endDeg, Color c) =>
        Raylib.DrawCircleSector(P(x, y), L(r + grow), startDeg, endDeg, 32, Ink(c));
}
