using System.Numerics;
using MageLegions.Desktop.Art;
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using Raylib_cs;

namespace MageLegions.Desktop.Rendering;

/// <summary>
/// Draws the UI canvases over the world: images (pictures, plain rectangles and panels, with fill amounts)
/// and texts, in the model's drawing order, mapped to the screen exactly as the model maps the pointer.
/// </summary>
public sealed class UiRenderer
{
    private readonly ProceduralArt art;
    private readonly TextDrawer text;
    /// <summary>The frame's canvases in drawing order, from the last screen that hides what is under it.</summary>
    private readonly ScreenCover cover = new();

    public UiRenderer(ProceduralArt art, TextDrawer text)
    {
        this.art = art;
        this.text = text;
    }

    public int DrawnCount { get; private set; }

    /// <summary>Pixels of the element boxes drawn in the last frame: what the renderer had to fill for the UI.</summary>
    public double FillPixels { get; private set; }

    /// <summary>Screen pixels per layout unit in the frame being drawn.</summary>
    private float layoutScale = 1f;

    /// <summary>True when the frame's interface covers the whole window opaquely, so the world behind it does not show.</summary>
    public bool HidesWorld => cover.HidesWorld;

    /// <summary>Before the frame is drawn: takes the canvases to draw and finds the last screen that covers the whole window.</summary>
    public void Prepare(World world) => cover.Take(world.Ui);

    /// <summary>Draws the canvases <see cref="Prepare"/> took, from the last screen that hides what is under it.</summary>
    public void Draw(World world)
    {
        DrawnCount = 0;
        FillPixels = 0;
        var screen = world.ScreenSize;
        float scale = Canvas.ScaleFor(screen);
        layoutScale = scale;
        for (int ci = cover.FirstCanvas; ci < cover.CanvasCount; ci++)
        {
            var elements = cover.Shown(ci);
            for (int i = ci == cover.FirstCanvas ? cover.FirstElement : 0; i < elements.Count; i++)
            {
                var e = elements[i];
                var r = Canvas.ScreenRectOf(e.canvasRect, screen);
                var box = new Rectangle(r.x, r.y, r.width, r.height);
                var col = e.drawColor;
                if (col.a <= 0f || box.Width <= 0f && box.Height <= 0f) continue;
                switch (e)
                {
                    case Engine.UI.Image img:
                        DrawImage(img, box, col);
                        FillPixels += MathF.Abs(box.Width * box.Height);
                        break;
                    case Text t:
                        DrawBlend.Alpha();
                        text.Draw(t, box, scale * MathF.Abs(t.canvasScale.Y), col);
                        break;
                }
                DrawnCount++;
            }
        }
        DrawBlend.Alpha();
    }

    private void DrawImage(Engine.UI.Image img, Rectangle box, Engine.Rendering.Color col)
    {
        var e = art.Get(img.sprite);
        float fill = img.fillAmount;
        if (fill <= 0f) return;
        switch (e.Kind)
        {
            case ArtKind.Flat:
                DrawBlend.Alpha();
                if (fill < 1f && img.fillMethod == FillMethod.Radial360) RadialFill(box, fill, default, default, DrawBlend.Straight(col.r, col.g, col.b, col.a), textured: false);
                else Raylib.DrawRectangleRec(Cut(box, fill, img.fillMethod), DrawBlend.Straight(col.r, col.g, col.b, col.a));
                break;
            case ArtKind.Panel:
                DrawBlend.Alpha();
                DrawPanel(Cut(box, fill, img.fillMethod == FillMethod.Radial360 ? FillMethod.Horizontal : img.fillMethod), e, col,
                    tall: box.Height > TallPanel * layoutScale, maxBorder: MaxBorder * layoutScale);
                DrawButtonState(img, box, e, col);
                break;
            default:
                {
                    DrawBlend.Premultiplied();
                    if (img.preserveAspect)
                    {
                        // The picture's own shape, as large as fits, centred.
                        float aspect = e.Aspect;
                        float w = MathF.Min(box.Width, box.Height * aspect), h = w / aspect;
                        box = new Rectangle(box.X + (box.Width - w) / 2f, box.Y + (box.Height - h) / 2f, w, h);
                    }
                    var tint = DrawBlend.Premultiply(col.r, col.g, col.b, col.a);
                    var src = e.Source;
                    // A trimmed picture covers only its part of the box.
                    box = e.Inside(box);
                    if (fill < 1f && img.fillMethod == FillMethod.Radial360)
                    {
                        RadialFill(box, fill, e.Texture, src, tint, textured: true);
                        break;
                    }
                    if (fill < 1f && img.fillMethod == FillMethod.Horizontal) src.Width *= fill;
                    if (fill < 1f && img.fillMethod == FillMethod.Vertical)
                    {
                        // A vertical fill grows from the bottom: show the picture's bottom part where the box is kept.
                        src.Y += src.Height * (1f - fill);
                        src.Height *= fill;
                    }
                    Raylib.DrawTexturePro(e.Texture, src, Cut(box, fill, img.fillMethod), Vector2.Zero, 0f, tint);
                    break;
                }
        }
    }

    /// <summary>The shown part of a rectangle: from the left (horizontal) or from the bottom (vertical).</summary>
    private static Rectangle Cut(Rectangle b, float fill, FillMethod method)
    {
        if (fill >= 1f) return b;
        return method switch
        {
            FillMethod.Horizontal => new Rectangle(b.X, b.Y, b.Width * fill, b.Height),
            FillMethod.Vertical => new Rectangle(b.X, b.Y + b.Height * (1f - fill), b.Width, b.Height * fill),
            _ => b,
        };
    }

    /// <summary>Highest sheen band on a panel, in pixels.</summary>
    private const float MaxSheen = 30f;

    /// <summary>Panels taller than this, in layout units, are windows rather than buttons and get the soft top light.</summary>
    private const float TallPanel = 200f;

    /// <summary>
    /// Thickest panel border, in layout units. The border is drawn outside the panel's rectangle, so without a
    /// cap a window-sized panel grew a rim of some 25 pixels past its own edge (the shop's army panel off the window).
    /// </summary>
    private const float MaxBorder = 8f;

    private static void DrawPanel(Rectangle box, ArtEntry e, Engine.Rendering.Color col, bool tall, float maxBorder)
    {
        float minSide = MathF.Min(box.Width, box.Height);
        if (minSide <= 0f) return;
        // Roundness in Raylib is relative to the shorter side; keep corners about the same size everywhere.
        float radius = MathF.Min(minSide / 2f, 18f) * e.Roundness * 4f;
        float roundness = e.Roundness <= 0f ? 0f : Math.Clamp(2f * radius / minSide, 0f, 1f);
        var fillC = DrawBlend.Straight(col.r, col.g, col.b, col.a);
        if (roundness > 0f) Raylib.DrawRectangleRounded(box, roundness, 6, fillC);
        else Raylib.DrawRectangleRec(box, fillC);
        if (!e.Bordered) return;
        // The sheen of a button's upper part. A tall panel gets a soft light fading down from its top edge
        // instead: a hard band there reads as an empty title bar above the panel's own title.
        if (!tall)
        {
            var top = new Rectangle(box.X + 3f, box.Y + 3f, box.Width - 6f, MathF.Max(0f, MathF.Min(box.Height * 0.4f, MaxSheen) - 3f));
            if (top.Width > 0f && top.Height > 0f)
                Raylib.DrawRectangleRounded(top, roundness, 6, DrawBlend.Straight(1f, 1f, 1f, 0.08f * col.a));
        }
        else
        {
            // Inset by the corner radius, so the light stays inside the rounded corners.
            float inset = roundness * minSide / 2f;
            var glow = new Rectangle(box.X + inset, box.Y + 3f, box.Width - 2f * inset, MaxSheen * 2f);
            if (glow.Width > 0f)
                Raylib.DrawRectangleGradientV((int)glow.X, (int)glow.Y, (int)glow.Width, (int)glow.Height,
                    DrawBlend.Straight(1f, 1f, 1f, 0.05f * col.a), DrawBlend.Straight(1f, 1f, 1f, 0f));
        }
        var border = DrawBlend.Straight(col.r * 0.45f, col.g * 0.45f, col.b * 0.45f, col.a);
        float thick = MathF.Max(1.5f, MathF.Min(minSide * 0.04f, maxBorder));
        if (roundness > 0f) Raylib.DrawRectangleRoundedLinesEx(box, roundness, 6, thick, border);
        else Raylib.DrawRectangleLinesEx(box, thick, border);
    }

    /// <summary>Colour of the rim a button shows while the pointer is over it.</summary>
    private static readonly Raylib_cs.Color HoverRim = new(255, 214, 110, 255);

    /// <summary>
    /// A button under the pointer gets a bright rim and a lighter face; a pressed one a dark inner shade, so
    /// both read at a glance beside the state tints of the model.
    /// </summary>
    private static void DrawButtonState(Engine.UI.Image img, Rectangle box, ArtEntry e, Engine.Rendering.Color col)
    {
        var button = img.gameObject.GetComponent<Selectable>();
        if (button == null || !ReferenceEquals(button.targetGraphic, img) || !button.interactable || col.a <= 0f) return;
        if (!button.IsHovered && !button.IsPressed) return;
        float minSide = MathF.Min(box.Width, box.Height);
        float radius = MathF.Min(minSide / 2f, 18f) * e.Roundness * 4f;
        float roundness = e.Roundness <= 0f ? 0f : Math.Clamp(2f * radius / minSide, 0f, 1f);
        if (button.IsPressed)
        {
            Raylib.DrawRectangleRounded(box, roundness, 6, DrawBlend.Straight(0f, 0f, 0f, 0.28f * col.a));
            return;
        }
        Raylib.DrawRectangleRounded(box, roundness, 6, DrawBlend.Straight(1f, 1f, 1f, 0.1f * col.a));
        float thick = MathF.Max(2f, minSide * 0.05f);
        Raylib.DrawRectangleRoundedLinesEx(box, roundness, 6, thick, new Raylib_cs.Color(HoverRim.R, HoverRim.G, HoverRim.B, (byte)(255 * col.a)));
    }

    /// <summary>
    /// A clockwise fill from the top: a fan of triangles from the centre to the rectangle's edge, up to
    /// <paramref name="fill"/> of the full turn (spell cooldown covers).
    /// </summary>
    private static void RadialFill(Rectangle box, float fill, Texture2D texture, Rectangle src, Raylib_cs.Color tint, bool textured)
    {
        const int Steps = 48;
        var centre = new Vector2(box.X + box.Width / 2f, box.Y + box.Height / 2f);
        int n = Math.Max(1, (int)MathF.Ceiling(Steps * fill));
        Rlgl.CheckRenderBatchLimit(n * 3 + 3);
        // The texture is set after Begin: a change of draw mode resets the batch's texture to the default one.
        Rlgl.Begin(DrawMode.Triangles);
        if (textured) Rlgl.SetTexture(texture.Id);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        var prev = EdgePoint(box, centre, 0f);
        for (int i = 1; i <= n; i++)
        {
            float t = MathF.Min(fill, i / (float)Steps);
            var next = EdgePoint(box, centre, t * MathF.Tau);
            Vertex(centre, box, src, texture, textured);
            Vertex(next, box, src, texture, textured);
            Vertex(prev, box, src, texture, textured);
            prev = next;
        }
        Rlgl.End();
        // Hand the batch back on the default texture. SetTexture(0) would leave this fan's texture current,
        // and the next picture from the same atlas page (the spell icon after a cooldown grey) would then
        // start its quads in a new draw call that the change of mode resets to the default texture: a white square.
        if (textured) Rlgl.SetTexture(Rlgl.GetTextureIdDefault());
    }

    private static void Vertex(Vector2 p, Rectangle box, Rectangle src, Texture2D tex, bool textured)
    {
        if (textured)
        {
            float u = (p.X - box.X) / box.Width, v = (p.Y - box.Y) / box.Height;
            float sh = MathF.Abs(src.Height);
            float ty = src.Height < 0 ? src.Y + sh * (1f - v) : src.Y + sh * v;
            Rlgl.TexCoord2f((src.X + src.Width * u) / tex.Width, ty / tex.Height);
        }
        Rlgl.Vertex2f(p.X, p.Y);
    }

    /// <summary>Where a ray from the centre at <paramref name="angle"/> (0 up, clockwise) leaves the rectangle.</summary>
    private static Vector2 EdgePoint(Rectangle box, Vector2 c, float angle)
    {
        var d = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        float hx = box.Width / 2f, hy = box.Height / 2f;
        float tx = MathF.Abs(d.X) < 1e-6f ? float.MaxValue : hx / MathF.Abs(d.X);
        float ty = MathF.Abs(d.Y) < 1e-6f ? float.MaxValue : hy / MathF.Abs(d.Y);
        return c + d * MathF.Min(tx, ty);
    }
}
