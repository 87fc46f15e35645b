using System.Numerics;
using Raylib_cs;

namespace MageLegions.Desktop.Art;

/// <summary>
/// Turns sprite keys (grammar in <see cref="SpriteKey"/>) into pictures without image files: each key is
/// painted once from shapes into an atlas render texture, with its white hit-flash silhouette beside it,
/// and then drawn as textured quads. Needs the window (a GL context).
/// </summary>
public sealed class ProceduralArt : IDisposable
{
    private readonly Dictionary<string, ArtEntry> cache = new(StringComparer.Ordinal);
    private readonly List<ArtAtlasPage> pages = new();
    // Pictures of one size share pages, so that the many unit pictures stay on one texture and draw in one batch.
    private readonly Dictionary<int, ArtAtlasPage> pageForSize = new();
    private static readonly ArtEntry FlatEntry = new(ArtKind.Flat, default, default, default);

    public int BakedCount { get; private set; }
    public int PageCount => pages.Count;

    /// <summary>The picture for <paramref name="key"/>, painted now if it is new. Never fails.</summary>
    public ArtEntry Get(string? key)
    {
        key ??= "";
        if (cache.TryGetValue(key, out var e)) return e;
        var parsed = SpriteKey.Parse(key);
        e = Resolve(parsed, key);
        if (e.Kind == ArtKind.Atlas) e = e with { Side = parsed.Side };
        cache[key] = e;
        return e;
    }

    /// <summary>Regenerates the mipmaps of pages painted since the last call (before drawing a frame).</summary>
    public void FinishBaking()
    {
        foreach (var page in pages)
        {
            if (!page.MipmapsStale) continue;
            var tex = page.Target.Texture;
            Raylib.GenTextureMipmaps(ref tex);
            // Bilinear within the nearest mipmap level: sharp enough when units are drawn small, and much
            // cheaper than trilinear filtering on a software renderer.
            Rlgl.TextureParameters(tex.Id, 0x2801 /* min filter */, 0x2701 /* linear, nearest mipmap */);
            Rlgl.TextureParameters(tex.Id, 0x2800 /* mag filter */, 0x2601 /* linear */);
            page.MipmapsStale = false;
        }
    }

    private ArtEntry Resolve(SpriteKey k, string raw)
    {
        switch (k.Family)
        {
            case "":
            case "bar":
            case "flat":
                return FlatEntry;
            case "ui":
                switch (k.Parts.FirstOrDefault() ?? "")
                {
                    case "white": case "fill": case "bar": case "flat": case "background": return FlatEntry;
                    case "panel": return new ArtEntry(ArtKind.Panel, default, default, default, 0.12f, true);
                    case "button": return new ArtEntry(ArtKind.Panel, default, default, default, 0.35f, true);
                    case "frame": case "slot": return new ArtEntry(ArtKind.Panel, default, default, default, 0.2f, true);
                    case "box": return new ArtEntry(ArtKind.Panel, default, default, default, 0f, false);
                }
                break;
        }
        // The side only colours the ring drawn under a unit, so both sides share one painted body.
        string bakeKey = k.BakeKey;
        if (bakeKey != raw && cache.TryGetValue(bakeKey, out var shared)) return shared;
        var (size, outline) = k.Family switch
        {
            "unit" => (128, true),
            "portrait" or "mage" => (256, true),
            "bg" => (512, false),
            "shot" => (64, true),
            "fx" => (128, false),
            "spell" => (128, false),
            "icon" => (128, true),
            "ring" => (128, false),
            "shape" => (128, false),
            "ui" => (64, true),
            _ => (128, true),
        };
        // The shared entry is a unit picture too, whichever of its keys came first.
        var entry = Bake(size, outline, p => Paint(p, k, size)) with { IsUnit = k.Family == "unit" };
        cache[bakeKey] = entry;
        return entry;
    }

    private static void Paint(ArtPainter p, SpriteKey k, int size)
    {
        switch (k.Family)
        {
            case "unit": UnitArt.Draw(p, UnitLook.FromName(k.Name.Length == 0 ? "unit" : k.Name)); break;
            case "shot": ShotArt.Draw(p, k.Lower); break;
            case "fx": EffectArt.Draw(p, k.Lower); break;
            case "spell": SpellArt.Draw(p, k.Lower); break;
            case "icon": IconArt.Draw(p, k.Parts); break;
            case "portrait": case "mage": PortraitArt.Draw(p, k.Name); break;
            case "bg": GroundArt.Draw(p, k.Lower); break;
            case "ring": ShapeArt.Ring(p, k.Lower); break;
            case "shape": ShapeArt.Draw(p, k.Lower); break;
            case "ui": ShapeArt.Ui(p, k.Parts); break;
            default: ShapeArt.Unknown(p); break;
        }
    }

    private ArtEntry Bake(int size, bool outline, Action<ArtPainter> paint)
    {
        pageForSize.TryGetValue(size, out var page);
        int x = 0, y = 0, wx = 0, wy = 0;
        if (page == null || !page.TryPlace(size, out x, out y) || !page.TryPlace(size, out wx, out wy))
        {
            page = new ArtAtlasPage();
            pages.Add(page);
            pageForSize[size] = page;
            page.TryPlace(size, out x, out y);
            page.TryPlace(size, out wx, out wy);
        }
        float half = size / 2f;
        Raylib.BeginTextureMode(page.Target);
        // Premultiplied "over": colour weighted by alpha, alpha accumulated, so glows keep their strength.
        Rlgl.SetBlendFactorsSeparate(0x0302, 0x0303, 1, 0x0303, 0x8006, 0x8006);
        Raylib.BeginBlendMode(BlendMode.CustomSeparate);
        var at = new Vector2(x + half, y + half);
        if (outline) paint(new ArtPainter(at, half, PaintPass.Outline));
        paint(new ArtPainter(at, half, PaintPass.Fill));
        paint(new ArtPainter(new Vector2(wx + half, wy + half), half, PaintPass.White, outline ? 0.045f : 0f));
        Raylib.EndBlendMode();
        Raylib.EndTextureMode();
        Rendering.DrawBlend.Forget();
        page.MipmapsStale = true;
        BakedCount++;
        return new ArtEntry(ArtKind.Atlas, page.Target.Texture, ArtAtlasPage.SourceOf(x, y, size), ArtAtlasPage.SourceOf(wx, wy, size));
    }

    public void Dispose()
    {
        foreach (var p in pages) p.Unload();
        pages.Clear();
        cache.Clear();
    }
}
