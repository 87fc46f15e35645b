using System.Numerics;
using SkiaSharp;

namespace MageLegions.Desktop.Art;

/// <summary>
/// Paints one picture into a square cell of its own: the picture (outline pass, then fill pass) or its white
/// hit-flash silhouette. Pure CPU work with SkiaSharp; the atlas copies the cells to the graphics card.
/// </summary>
public static class ArtCell
{
    public static SKBitmap Paint(ArtRecipe recipe, bool white)
    {
        var bitmap = new SKBitmap(new SKImageInfo(recipe.Width, recipe.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        // Cell units: ±1 is the cell's half height; a wide cell reaches ±width/height across.
        float half = recipe.Height / 2f;
        var at = new Vector2(recipe.Width / 2f, half);
        float outline = recipe.Outline ? 0.045f : 0f;
        ArtPainter Painter(PaintPass pass) => new(canvas, at, half, pass, outline, recipe.RimWidth, recipe.Rim ?? default);
        if (recipe.RingSide != ArtSide.None) ShapeArt.Ring(RingPainter(canvas, recipe), recipe.RingSide);
        if (white)
        {
            recipe.Paint(Painter(PaintPass.White));
        }
        else
        {
            if (recipe.Rim != null) recipe.Paint(Painter(PaintPass.Rim));
            if (recipe.Outline) recipe.Paint(Painter(PaintPass.Outline));
            recipe.Paint(Painter(PaintPass.Fill));
        }
        canvas.Flush();
        return bitmap;
    }

    /// <summary>
    /// A painter for the ring under a standing unit's feet, placed in the unit's cell where the field would draw
    /// the ring's own picture: <see cref="Rendering.WorldRenderer.RingScale"/> of the sprite size across, its middle
    /// <see cref="Rendering.WorldRenderer.RingDrop"/> of the cell's height below the cell's middle.
    /// </summary>
    public static ArtPainter RingPainter(SKCanvas canvas, ArtRecipe recipe)
    {
        float half = recipe.Height * Rendering.WorldRenderer.RingScale / Rendering.WorldRenderer.UnitArtScale / 2f;
        var at = new Vector2(recipe.Width / 2f, recipe.Height * (0.5f + Rendering.WorldRenderer.RingDrop));
        return new ArtPainter(canvas, at, half, PaintPass.Fill, 0f);
    }
}
