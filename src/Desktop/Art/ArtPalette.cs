using Raylib_cs;

namespace MageLegions.Desktop.Art;

/// <summary>Colours and the stable name hash the procedural art derives its variety from.</summary>
public static class ArtPalette
{
    /// <summary>
    /// The sides' colours, on every standing figure's rim and on the ring under it: blue and orange, which stay
    /// apart for every common kind of colour blindness (unlike green and red) and against both floors.
    /// </summary>
    public static readonly Color PlayerSide = new(40, 130, 255, 255);
    public static readonly Color EnemySide = new(255, 128, 16, 255);
    public static readonly Color NeutralSide = new(200, 200, 200, 200);

    public static Color SideColour(ArtSide side) => side switch { ArtSide.Player => PlayerSide, ArtSide.Enemy => EnemySide, _ => NeutralSide };
    public static readonly Color Steel = new(170, 180, 195, 255);
    public static readonly Color DarkSteel = new(95, 100, 115, 255);
    public static readonly Color Gold = new(240, 195, 60, 255);
    public static readonly Color Wood = new(130, 85, 45, 255);
    public static readonly Color Bone = new(230, 225, 205, 255);
    public static readonly Color FairSkin = new(245, 205, 170, 255);
    public static readonly Color TanSkin = new(200, 150, 105, 255);
    public static readonly Color White = new(255, 255, 255, 255);

    /// <summary>
    /// The hash picks an entry by remainder, so with ten entries 23 gives index 3; adding or
    /// removing one reshuffles the colours of existing names.
    /// </summary>
    private static readonly Color[] Cloths =
    [
        new(60, 110, 200, 255), new(180, 50, 50, 255), new(60, 150, 70, 255), new(130, 70, 170, 255),
        new(200, 130, 40, 255), new(40, 150, 150, 255), new(160, 60, 120, 255), new(110, 110, 120, 255),
        new(90, 70, 50, 255), new(200, 200, 210, 255),
    ];

    /// <summary>
    /// Static fields initialise from top to bottom, so FairSkin and TanSkin must stay above this
    /// list or it would copy blank colours.
    /// </summary>
    private static readonly Color[] Skins =
    [
        FairSkin, TanSkin, new(150, 100, 70, 255), new(120, 170, 90, 255), new(150, 160, 170, 255),
        new(170, 120, 160, 255), new(110, 150, 200, 255), new(200, 120, 90, 255),
    ];

    /// <summary>FNV-1a over the characters: the same name gives the same look on every run and machine.</summary>
    public static uint Hash(string s)
    {
        uint h = 2166136261;
        foreach (char c in s) { h ^= c; h *= 16777619; }
        // Stirs high bits into the low ones. Skin's remainder by 8 keeps just the lowest three
        // bits, which the loop alone derives from the lowest three bits of each character.
        h ^= h >> 15; h *= 0x2c1b3c6d; h ^= h >> 12;
        return h;
    }

    public static Color Cloth(uint h) => Cloths[h % (uint)Cloths.Length];
    public static Color Skin(uint h) => Skins[h % (uint)Skins.Length];

    /// <summary>
    /// Clamps before the cast because a byte can't hold more than 255, and drops fractions: Gold at
    /// 0.8 becomes (192, 156, 48).
    /// </summary>
    public static Color Shade(Color c, float f) => new(
        (byte)Math.Clamp(c.R * f, 0f, 255f), (byte)Math.Clamp(c.G * f, 0f, 255f), (byte)Math.Clamp(c.B * f, 0f, 255f), c.A);

    /// <summary>
    /// Replaces the alpha rather than scaling it, so the old value is lost; 0.5 gives 127.
    /// </summary>
    public static Color Alpha(Color c, float a) => new(c.R, c.G, c.B, (byte)Math.Clamp(a * 255f, 0f, 255f));

    /// <summary>Moves a colour towards white by <paramref name="f"/> (0 unchanged, 1 white).</summary>
    public static Color Lighten(Color c, float f) => new(
        (byte)Math.Clamp(c.R + (255 - c.R) * f, 0f, 255f), (byte)Math.Clamp(c.G + (255 - c.G) * f, 0f, 255f),
        (byte)Math.Clamp(c.B + (255 - c.B) * f, 0f, 255f), c.A);

    /// <summary>Mixes two colours (0 all <paramref name="a"/>, 1 all <paramref name="b"/>).</summary>
    public static Color Mix(Color a, Color b, float t) => new(
        (byte)Math.Clamp(a.R + (b.R - a.R) * t, 0f, 255f), (byte)Math.Clamp(a.G + (b.G - a.G) * t, 0f, 255f),
        (byte)Math.Clamp(a.B + (b.B - a.B) * t, 0f, 255f), (byte)Math.Clamp(a.A + (b.A - a.A) * t, 0f, 255f));

    /// <summary>A colour from the hue wheel (0..1), for shots, fx and icons.</summary>
    public static Color Hue(float hue, float sat = 0.7f, float val = 0.95f)
    {
        // Wraps any finite hue into one turn, so -0.25 acts as 0.75, then splits the wheel into
        // six sectors.
        float h = (hue - MathF.Floor(hue)) * 6f;
        float c = val * sat, x = c * (1f - MathF.Abs(h % 2f - 1f)), m = val - c;
        // The last arm takes sector 5 and also 6, which rounding can produce for a tiny negative
        // hue. With the default arguments, hue 0.5 lands in sector 3 and gives (73, 242, 242).
        var (r, g, b) = (int)h switch { 0 => (c, x, 0f), 1 => (x, c, 0f), 2 => (0f, c, x), 3 => (0f, x, c), 4 => (x, 0f, c), _ => (c, 0f, x) };
        return new Color((byte)MathF.Round((r + m) * 255f), (byte)MathF.Round((g + m) * 255f), (byte)MathF.Round((b + m) * 255f), (byte)255);
    }
}
