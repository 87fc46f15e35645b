using System.Numerics;
using Raylib_cs;
using SkiaSharp;

namespace MageLegions.Desktop.Art;

/// <summary>How a painter pass lays its shapes down.</summary>
public enum PaintPass
{
    /// <summary>
    /// Every shape larger again, in the side's colour (drawn before the outline): a standing figure's rim, which
    /// shows whose unit it is wherever any part of it shows.
    /// </summary>
    Rim,
    /// <summary>Every shape a little larger, in the outline colour (drawn first, under the fill).</summary>
    Outline,
    /// <summary>The shapes as they are, shaded.</summary>
    Fill,
    /// <summary>
    /// Every shape white, the outline included (and a rim beyond it where the picture has one): the hit-flash
    /// silhouette, which a unit's side colour also draws behind the figure as its rim.
    /// </summary>
    White,
}

/// <summary>
/// Draws shapes into one atlas cell in cell units: (0, 0) is the cell's centre, ±1 its edges, y downward.
/// The same drawing code runs once per pass, so figures get an outline and a white silhouette for free:
/// the outline pass strokes every shape's path, which grows any shape evenly. With <see cref="Shading"/>
/// above zero every filled shape is lit from the upper left, a highlight, its own colour and a shadow
/// tone across it. Paints with SkiaSharp (anti-aliased paths, gradients, blur), so it needs no window.
/// </summary>
public sealed class ArtPainter
{
    private readonly SKCanvas canvas;
    private readonly Vector2 centre;
    private readonly float half;
    private readonly float rim;
    private float grow;
    private bool detail, behind;

    /// <param name="outlineWidth">how far the outline (and a white silhouette) reaches beyond each shape, in cell units</param>
    /// <param name="rimWidth">how far the rim and the white silhouette reach beyond the outline</param>
    /// <param name="rimColour">the rim pass's colour</param>
    public ArtPainter(SKCanvas canvas, Vector2 centrePixels, float halfSizePixels, PaintPass pass, float outlineWidth = 0.045f,
        float rimWidth = 0f, Color rimColour = default)
    {
        RimColour = rimColour;
        this.canvas = canvas;
        centre = centrePixels;
        half = halfSizePixels;
        Pass = pass;
        OutlineWidth = outlineWidth;
        rim = pass is PaintPass.White or PaintPass.Rim ? rimWidth : 0f;
        grow = pass switch { PaintPass.Fill => 0f, PaintPass.Outline => outlineWidth, _ => outlineWidth + rimWidth };
    }

    public PaintPass Pass { get; }
    public float OutlineWidth { get; }
    public Color OutlineColor { get; set; } = new(24, 18, 28, 255);
    public Color RimColour { get; }

    /// <summary>How strongly filled shapes are lit (0 flat, 1 full highlight and shadow).</summary>
    public float Shading { get; set; }

    /// <summary>A colour filter every later shape is painted through (a corpse's dead colours), or null.</summary>
    public SKColorFilter? Filter { get; set; }

    /// <summary>Scales every later shape about the cell's centre (after <see cref="Shift"/>).</summary>
    public float Zoom { get; set; } = 1f;

    /// <summary>Moves every later shape, in cell units before zooming.</summary>
    public Vector2 Shift { get; set; }

    /// <summary>
    /// Shapes drawn inside <paramref name="draw"/> get no outline and no shading (details on top of a filled shape);
    /// a rim reaches around them too, so a halo or a glowing orb above a figure is part of its silhouette.
    /// </summary>
    public void Detail(Action draw)
    {
        if (Pass == PaintPass.Outline) return;
        float g = grow;
        bool d = detail;
        grow = rim;
        detail = true;
        draw();
        grow = g;
        detail = d;
    }

    /// <summary>
    /// Details drawn inside <paramref name="draw"/> go under everything already in the cell (a halo behind a
    /// figure), so they never wash over its rim or outline.
    /// </summary>
    public void Behind(Action draw)
    {
        bool b = behind;
        behind = true;
        Detail(draw);
        behind = b;
    }

    /// <summary>
    /// Draws <paramref name="draw"/> turned by <paramref name="degrees"/> (clockwise on screen) about the
    /// cell point (<paramref name="x"/>, <paramref name="y"/>), scaled about it by <paramref name="scale"/>, and then moved
    /// by (<paramref name="dx"/>, <paramref name="dy"/>).
    /// </summary>
    public void Turned(float x, float y, float degrees, float dx, float dy, Action draw, float scale = 1f)
    {
        var pivot = P(x, y);
        canvas.Save();
        canvas.Translate(pivot.X + L(dx), pivot.Y + L(dy));
        canvas.RotateDegrees(degrees);
        canvas.Scale(scale);
        canvas.Translate(-pivot.X, -pivot.Y);
        draw();
        canvas.Restore();
    }

    private Vector2 P(float x, float y) => new(centre.X + (x * Zoom + Shift.X) * half, centre.Y + (y * Zoom + Shift.Y) * half);
    private float L(float v) => v * Zoom * half;

    private SKColor Ink(Color c) => Pass switch
    {
        PaintPass.Outline => new SKColor(OutlineColor.R, OutlineColor.G, OutlineColor.B, c.A),
        PaintPass.Rim => new SKColor(RimColour.R, RimColour.G, RimColour.B, c.A),
        PaintPass.White => new SKColor(255, 255, 255, c.A),
        _ => new SKColor(c.R, c.G, c.B, c.A),
    };

    private SKPaint NewPaint(Color c)
    {
        var paint = new SKPaint { IsAntialias = true, Color = Ink(c) };
        if (Pass is PaintPass.Fill or PaintPass.Outline && Filter != null) paint.ColorFilter = Filter;
        if (behind) paint.BlendMode = SKBlendMode.DstOver;
        return paint;
    }

    /// <summary>Fills a path in this pass: grown by the outline, lit when shading is on.</summary>
    private void FillPath(SKPathBuilder builder, Color c)
    {
        using var path = builder.Detach();
        using var paint = NewPaint(c);
        if (grow > 0f)
        {
            paint.Style = SKPaintStyle.StrokeAndFill;
            paint.StrokeWidth = L(2f * grow);
            paint.StrokeJoin = SKStrokeJoin.Round;
        }
        if (Pass == PaintPass.Fill && Shading > 0f && !detail) paint.Shader = Light(path.Bounds, c);
        canvas.DrawPath(path, paint);
    }

    /// <summary>Light from the upper left: a highlight, the colour itself, then a shadow tone towards the lower right.</summary>
    private SKShader Light(SKRect b, Color c)
    {
        float s = Shading;
        var hi = ArtPalette.Lighten(c, 0.3f * s);
        var lo = ArtPalette.Shade(c, 1f - 0.42f * s);
        var colours = new[] { new SKColor(hi.R, hi.G, hi.B, c.A), new SKColor(c.R, c.G, c.B, c.A), new SKColor(lo.R, lo.G, lo.B, c.A) };
        var from = new SKPoint(b.Left + b.Width * 0.2f, b.Top);
        var to = new SKPoint(b.Right - b.Width * 0.1f, b.Bottom);
        return SKShader.CreateLinearGradient(from, to, colours, new[] { 0f, 0.42f, 1f }, SKShaderTileMode.Clamp);
    }

    public void Circle(float x, float y, float r, Color c)
    {
        using var path = new SKPathBuilder();
        var p = P(x, y);
        path.AddCircle(p.X, p.Y, L(r));
        FillPath(path, c);
    }

    public void Ellipse(float x, float y, float rx, float ry, Color c)
    {
        using var path = new SKPathBuilder();
        var p = P(x, y);
        path.AddOval(new SKRect(p.X - L(rx), p.Y - L(ry), p.X + L(rx), p.Y + L(ry)));
        FillPath(path, c);
    }

    /// <summary>An axis-aligned box from its centre and half sizes; roundness is the corner radius as a share of the shorter half side.</summary>
    public void Box(float x, float y, float hw, float hh, Color c, float roundness = 0.3f)
    {
        using var path = new SKPathBuilder();
        var a = P(x - hw, y - hh);
        var rect = new SKRect(a.X, a.Y, a.X + L(2 * hw), a.Y + L(2 * hh));
        float r = roundness * MathF.Min(L(hw), L(hh));
        if (r <= 0f) path.AddRect(rect); else path.AddRoundRect(rect, r, r);
        FillPath(path, c);
    }

    /// <summary>A box turned by <paramref name="degrees"/> (clockwise on screen) about its centre.</summary>
    public void TurnedBox(float x, float y, float hw, float hh, float degrees, Color c)
    {
        var p = P(x, y);
        canvas.Save();
        canvas.Translate(p.X, p.Y);
        canvas.RotateDegrees(degrees);
        using var path = new SKPathBuilder();
        path.AddRect(new SKRect(-L(hw), -L(hh), L(hw), L(hh)));
        FillPath(path, c);
        canvas.Restore();
    }

    /// <summary>A thick line with round caps (limbs, shafts).</summary>
    public void Line(float x1, float y1, float x2, float y2, float thickness, Color c)
    {
        var a = P(x1, y1); var b = P(x2, y2);
        using var paint = NewPaint(c);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeCap = SKStrokeCap.Round;
        paint.StrokeWidth = L(thickness + 2 * grow);
        if (Pass == PaintPass.Fill && Shading > 0f && !detail)
        {
            float w = L(thickness) / 2f;
            paint.Shader = Light(new SKRect(MathF.Min(a.X, b.X) - w, MathF.Min(a.Y, b.Y) - w, MathF.Max(a.X, b.X) + w, MathF.Max(a.Y, b.Y) + w), c);
        }
        canvas.DrawLine(a.X, a.Y, b.X, b.Y, paint);
    }

    public void Triangle(float x1, float y1, float x2, float y2, float x3, float y3, Color c) =>
        Shape(c, (x1, y1), (x2, y2), (x3, y3));

    /// <summary>A closed polygon through the points, in cell units.</summary>
    public void Shape(Color c, params (float x, float y)[] points)
    {
        if (points.Length < 3) return;
        using var path = new SKPathBuilder();
        var s = P(points[0].x, points[0].y);
        path.MoveTo(s.X, s.Y);
        for (int i = 1; i < points.Length; i++) { var q = P(points[i].x, points[i].y); path.LineTo(q.X, q.Y); }
        path.Close();
        FillPath(path, c);
    }

    /// <summary>
    /// A closed, rounded outline through the points (a smooth curve that passes near each point): leaves,
    /// rocks, canopies.
    /// </summary>
    public void SmoothShape(Color c, params (float x, float y)[] points)
    {
        int n = points.Length;
        if (n < 3) return;
        using var path = new SKPathBuilder();
        Vector2 Mid(int i)
        {
            var a = points[(i + n) % n]; var b = points[(i + 1 + n) % n];
            return P((a.x + b.x) / 2f, (a.y + b.y) / 2f);
        }
        var m0 = Mid(0);
        path.MoveTo(m0.X, m0.Y);
        for (int i = 1; i <= n; i++)
        {
            var ctrl = P(points[i % n].x, points[i % n].y);
            var m = Mid(i);
            path.QuadTo(ctrl.X, ctrl.Y, m.X, m.Y);
        }
        path.Close();
        FillPath(path, c);
    }

    /// <summary>A regular polygon (or star when <paramref name="inner"/> > 0); the first corner at <paramref name="degrees"/>.</summary>
    public void Polygon(float x, float y, int sides, float r, float degrees, Color c, float inner = 0f)
    {
        int corners = inner > 0f ? sides * 2 : sides;
        var pts = new (float, float)[corners];
        float a0 = degrees * MathF.PI / 180f;
        for (int i = 0; i < corners; i++)
        {
            float rr = inner > 0f && i % 2 == 1 ? inner : r;
            float t = a0 + i * MathF.Tau / corners;
            pts[i] = (x + MathF.Cos(t) * rr, y + MathF.Sin(t) * rr);
        }
        Shape(c, pts);
    }

    /// <summary>A ring (or an arc of one: angles in degrees, 0 to the right, clockwise on screen).</summary>
    public void Ring(float x, float y, float inner, float outer, Color c, float startDeg = 0f, float endDeg = 360f)
    {
        var p = P(x, y);
        float mid = L((inner + outer) / 2f);
        using var paint = NewPaint(c);
        paint.Style = SKPaintStyle.Stroke;
        paint.StrokeWidth = L(outer - inner + 2 * grow);
        var oval = new SKRect(p.X - mid, p.Y - mid, p.X + mid, p.Y + mid);
        float sweep = endDeg - startDeg;
        if (MathF.Abs(sweep) >= 360f) canvas.DrawOval(oval, paint);
        else
        {
            using var path = new SKPathBuilder();
            path.AddArc(oval, startDeg, sweep);
            using var arc = path.Detach();
            canvas.DrawPath(arc, paint);
        }
    }

    /// <summary>A filled pie slice (angles in degrees, 0 to the right, clockwise on screen).</summary>
    public void Sector(float x, float y, float r, float startDeg, float endDeg, Color c)
    {
        var p = P(x, y);
        float rr = L(r);
        using var path = new SKPathBuilder();
        path.MoveTo(p.X, p.Y);
        path.ArcTo(new SKRect(p.X - rr, p.Y - rr, p.X + rr, p.Y + rr), startDeg, endDeg - startDeg, false);
        path.Close();
        FillPath(path, c);
    }

    /// <summary>A soft, blurred shadow ellipse on the ground (fill pass only, never outlined or flashed).</summary>
    public void SoftShadow(float x, float y, float rx, float ry, float alpha)
    {
        if (Pass != PaintPass.Fill) return;
        var p = P(x, y);
        using var paint = new SKPaint { IsAntialias = true, Color = new SKColor(0, 0, 0, (byte)Math.Clamp(alpha * 255f, 0f, 255f)) };
        paint.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, L(MathF.Min(rx, ry)) * 0.45f);
        canvas.DrawOval(new SKRect(p.X - L(rx), p.Y - L(ry), p.X + L(rx), p.Y + L(ry)), paint);
    }

    /// <summary>A radial glow that fades to nothing at its edge (fill and white passes).</summary>
    public void Glow(float x, float y, float r, Color c)
    {
        if (Pass == PaintPass.Outline) return;
        var p = P(x, y);
        var ink = Ink(c);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(p.X, p.Y), MathF.Max(0.5f, L(r)),
            new[] { ink, ink.WithAlpha((byte)(ink.Alpha / 2)), ink.WithAlpha(0) }, new[] { 0f, 0.45f, 1f }, SKShaderTileMode.Clamp);
        canvas.DrawCircle(p.X, p.Y, L(r), paint);
    }
}
