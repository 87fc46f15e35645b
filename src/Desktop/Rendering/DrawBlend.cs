using Raylib_cs;

namespace MageLegions.Desktop.Rendering;

/// <summary>
/// The blend mode of the draw batch. Atlas pictures hold premultiplied colour and are drawn with
/// premultiplied blending; text and plain shapes use ordinary alpha blending. Changing modes flushes
/// the batch, so drawing code switches only when the kind of thing it draws changes.
/// </summary>
public static class DrawBlend
{
    private static bool premultiplied;

    public static void Premultiplied()
    {
        if (premultiplied) return;
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        premultiplied = true;
    }

    public static void Alpha()
    {
        if (!premultiplied) return;
        Raylib.EndBlendMode();
        premultiplied = false;
    }

    /// <summary>Someone else reset the blend mode to plain alpha (baking, end of frame).</summary>
    public static void Forget() => premultiplied = false;

    /// <summary>A tint for a premultiplied picture: colour scaled by its alpha.</summary>
    public static Color Premultiply(float r, float g, float b, float a)
    {
        a = Math.Clamp(a, 0f, 1f);
        return new Color(
            (byte)MathF.Round(Math.Clamp(r, 0f, 1f) * a * 255f), (byte)MathF.Round(Math.Clamp(g, 0f, 1f) * a * 255f),
            (byte)MathF.Round(Math.Clamp(b, 0f, 1f) * a * 255f), (byte)MathF.Round(a * 255f));
    }

    public static Color Straight(float r, float g, float b, float a) => new(
        (byte)MathF.Round(Math.Clamp(r, 0f, 1f) * 255f), (byte)MathF.Round(Math.Clamp(g, 0f, 1f) * 255f),
        (byte)MathF.Round(Math.Clamp(b, 0f, 1f) * 255f), (byte)MathF.Round(Math.Clamp(a, 0f, 1f) * 255f));
}
