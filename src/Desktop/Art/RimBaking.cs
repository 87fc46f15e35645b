using Raylib_cs;
using SkiaSharp;

namespace MageLegions.Desktop.Art;

/// <summary>
/// A standing unit's picture with its side rim baked in: the white silhouette (which reaches a rim's width
/// beyond the figure) in the side's colour, the picture laid over it, as the window would draw the two
/// quads one over the other. One quad then draws what took two, for every unit whose figure is not tinted.
/// </summary>
public static class RimBaking
{
    /// <summary>Premultiplied "over": each pixel the picture's, plus the tinted silhouette where the picture lets it through.</summary>
    public static SKBitmap Bake(SKBitmap picture, SKBitmap white, Color side)
    {
        var baked = new SKBitmap(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var over = picture.GetPixelSpan();
        var under = white.GetPixelSpan();
        var into = baked.GetPixelSpan();
        int sr = side.R, sg = side.G, sb = side.B;
        for (int i = 0; i + 3 < into.Length; i += 4)
        {
            int a = under[i + 3];
            int keep = 255 - over[i + 3];
            into[i] = (byte)(over[i] + Div255(Div255(under[i] * sr) * keep));
            into[i + 1] = (byte)(over[i + 1] + Div255(Div255(under[i + 1] * sg) * keep));
            into[i + 2] = (byte)(over[i + 2] + Div255(Div255(under[i + 2] * sb) * keep));
            into[i + 3] = (byte)(over[i + 3] + Div255(a * keep));
        }
        return baked;
    }

    private static int Div255(int v) => (v + 127) / 255;
}
