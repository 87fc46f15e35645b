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
}
