using System.Numerics;
using MageLegions.Desktop.Art;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Core;
using Raylib_cs;

namespace MageLegions.Desktop.Rendering;

/// <summary>
/// Draws the world's sprites through its main camera: sorted by layer, order and height, tinted, flipped,
/// turned, flashing white when their material says so, and standing units over a ring and inside a rim in their
/// side's colour. Everything is one tint a quad, drawn with <see cref="FlatTintShader"/>.
/// </summary>
public sealed class WorldRenderer : IDisposable
{
    /// <summary>
    /// How much larger than its sprite size a unit picture is drawn: the figure fills about two thirds of its
    /// picture, so an ordinary unit (sprite 0.73) stands some 1.6 world units tall, about 40 pixels at
    /// 1280x720 with the nearest zoom (the battle view holding the whole field between the interface strips,
    /// some 24 pixels a unit); in a column one unit apart each figure's feet stand behind the one below it.
    /// </summary>
    public const float UnitArtScale = 3.2f;
    /// <summary>
    /// How far a unit picture is drawn above its position, as a share of its drawn height: the figure's feet sit
    /// low in its picture, so lifted this much its middle is where the unit is (where shots land and effects play).
    /// </summary>
    public const float UnitArtLift = 0.06f;
    /// <summary>The ring under a unit, as a share of its sprite size.</summary>
    public const float RingScale = 1.1f;
    /// <summary>How far below the middle of a unit's drawn picture its ring's middle is, as a share of the picture's height.</summary>
    public const float RingDrop = 0.4f;

    /// <summary>How a standing unit is drawn, by its side, its painted rim's side, its tint and its flash.</summary>
    public enum StandingLook
    {
        /// <summary>One picture: the figure with its rim over its ring (or, flashing, its white silhouette over it).</summary>
        Ringed,
        /// <summary>Its side's ring, then its own rim, then the bare figure tinted.</summary>
        BareOverRimAndRing,
        /// <summary>Its side's ring, then the picture as painted (or its white silhouette).</summary>
        PaintedOverRing,
    }

    private readonly ProceduralArt art;
    private readonly Dictionary<string, string> bareKeys = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> ringedKeys = new(StringComparer.Ordinal);
    private readonly TextDrawer texts;
    private readonly List<SpriteRenderer> sorted = new();
    private readonly List<DrawOrderKey> spriteKeys = new();
    private readonly List<TextMesh> sortedTexts = new();
    private readonly List<DrawOrderKey> textKeys = new();
    private static readonly Func<string, int> LayerRank = SortingLayers.Rank;
    /// <summary>Pages read from level 0 alone for the pictures drawn large this frame; mipmapped again at its end.</summary>
    private readonly PageSampling sampling = new();
    private readonly List<uint> restore = new();
    private readonly FlatTintShader flatTint = new();

    public WorldRenderer(ProceduralArt art, TextDrawer texts)
    {
        this.art = art;
        this.texts = texts;
    }

    /// <summary>Sprites drawn in the last frame (after culling).</summary>
    public int DrawnCount { get; private set; }

    /// <summary>Pixels of the quads drawn in the last frame (before clipping to the window): what the renderer had to fill.</summary>
    public double FillPixels { get; private set; }

    /// <summary>Paints pictures that are new this frame, before anything is drawn.</summary>
    public void Prepare(World world)
    {
        world.Renderers.SortedForDrawing(sorted, spriteKeys, LayerRank);
        world.Renderers.TextsSortedForDrawing(sortedTexts, textKeys, LayerRank);
        foreach (var r in sorted)
        {
            var e = art.Get(r.sprite);
            if (!e.IsUnit || e.IsCorpse) continue;
            var side = SideOf(r, e);
            switch (LookOf(e.RimSide, side, r.color, r.material == SpriteMaterial.WhiteFlash))
            {
                case StandingLook.Ringed: art.Get(PoseKey(r.sprite, "/ringed", ringedKeys)); break;
                case StandingLook.BareOverRimAndRing: art.Get(RingKey(side)); art.Get(PoseKey(r.sprite, "/bare", bareKeys)); break;
                default: art.Get(RingKey(side)); break;
            }
        }
    }

    public void Draw(World world)
    {
        DrawnCount = 0;
        FillPixels = 0;
        var cam = world.MainCamera;
        if (cam == null || !cam.isActiveAndEnabled)
        {
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            return;
        }
        var bg = cam.backgroundColor;
        Raylib.ClearBackground(DrawBlend.Straight(bg.r, bg.g, bg.b, 1f));

        var screen = world.ScreenSize;
        float ppu = 1f / cam.UnitsPerPixel;
        var c = cam.transform.position;
        // The camera's position is drawn at its viewport's centre (the middle of the screen unless framed in a part of it).
        var centre = cam.ScreenCentre;
        float halfW = centre.X, halfH = centre.Y;

        DrawBlend.Premultiplied();
        flatTint.Begin();
        int nextText = 0;
        for (int i = 0; i < sorted.Count; i++)
        {
            var r = sorted[i];
            if (!r || !r.isActiveAndEnabled) continue;
            // The world texts that sort before this sprite are drawn under it; one that sorts with it (a sign's
            // words, on their board's layer and order and at its height) over it.
            while (nextText < sortedTexts.Count && textKeys[nextText].CompareTo(spriteKeys[i]) < 0)
                DrawText(sortedTexts[nextText++], c, ppu, halfW, halfH);
            var t = r.transform;
            var pos = t.position;
            var scale = t.lossyScale;
            float w = r.size.X * MathF.Abs(scale.X) * ppu, h = r.size.Y * MathF.Abs(scale.Y) * ppu;
            float sx = halfW + (pos.X - c.X) * ppu, sy = halfH - (pos.Y - c.Y) * ppu;
            var col = r.color;
            if (col.a <= 0f) continue;
            var e = art.Get(r.sprite);
            float reach = MathF.Max(w, h) * (e.IsUnit ? UnitArtScale : 1f);
            if (sx + reach < 0f || sx - reach > screen.X || sy + reach < 0f || sy - reach > screen.Y) continue;

            bool flash = r.material == SpriteMaterial.WhiteFlash;
            var side = ArtSide.None;
            if (e.IsUnit)
            {
                // A unit's figure fills only the middle of its picture: drawn larger, it reads at battle scale.
                w *= UnitArtScale;
                h *= UnitArtScale;
                sy -= h * UnitArtLift;
                // A corpse lies on the ground without its side's ring or rim.
                if (!e.IsCorpse)
                {
                    side = SideOf(r, e);
                    var look = LookOf(e.RimSide, side, col, flash);
                    if (look == StandingLook.Ringed) e = art.Get(PoseKey(r.sprite, "/ringed", ringedKeys));
                    else DrawRing(side, sx, sy, w, h, col.a);
                    // A tinted figure (or one whose painted rim is not its side's) is drawn bare over a rim of its own.
                    if (look == StandingLook.BareOverRimAndRing) e = art.Get(PoseKey(r.sprite, "/bare", bareKeys));
                    else side = ArtSide.None;
                }
            }
            var tint = flash ? DrawBlend.Premultiply(1f, 1f, 1f, col.a) : DrawBlend.Premultiply(col.r, col.g, col.b, col.a);
            float degrees = -t.rotationZ;
            if (e.Kind == ArtKind.Atlas)
            {
                var src = flash ? e.WhiteSource : e.Source;
                bool flipX = r.flipX ^ (scale.X < 0f), flipY = r.flipY ^ (scale.Y < 0f);
                if (flipX) src.Width = -src.Width;
                if (flipY) src.Height = -src.Height;
                // Only the picture's own part of its cell is drawn, where the whole cell would have been.
                var (dest, origin) = e.Around(sx, sy, w, h, flipX, flipY);
                Sample(e.Texture, dest, e.Source);
                if (side != ArtSide.None)
                {
                    // The rim: the figure's silhouette in its side's colour just behind it, whatever tints the figure.
                    var rim = e.WhiteSource;
                    if (flipX) rim.Width = -rim.Width;
                    if (flipY) rim.Height = -rim.Height;
                    var sc = ArtPalette.SideColour(side);
                    var rimTint = DrawBlend.Premultiply(sc.R / 255f, sc.G / 255f, sc.B / 255f, col.a);
                    flatTint.Use(rimTint);
                    Raylib.DrawTexturePro(e.WhiteTexture, rim, dest, origin, degrees, rimTint);
                    FillPixels += OnScreen(dest.X - origin.X, dest.Y - origin.Y, dest.Width, dest.Height, screen);
                }
                flatTint.Use(tint);
                Raylib.DrawTexturePro(flash ? e.WhiteTexture : e.Texture, src, dest, origin, degrees, tint);
                FillPixels += OnScreen(dest.X - origin.X, dest.Y - origin.Y, dest.Width, dest.Height, screen);
            }
            else
            {
                flatTint.Use(default);
                Raylib.DrawRectanglePro(new Rectangle(sx, sy, w, h), new Vector2(w / 2f, h / 2f), degrees, tint);
                FillPixels += OnScreen(sx - w / 2f, sy - h / 2f, w, h, screen);
            }
            DrawnCount++;
        }
        while (nextText < sortedTexts.Count) DrawText(sortedTexts[nextText++], c, ppu, halfW, halfH);
        DrawBlend.Alpha();
        flatTint.End();
        RestoreMipmaps();
    }

    public void Dispose() => flatTint.Dispose();

    /// <summary>
    /// Reads the picture's page from level 0 alone when it is drawn at <see cref="ArtAtlasPage.LevelZeroScale"/>
    /// or larger (the same pixels, filled faster) and <see cref="PageSampling"/> lets it, through its mipmaps
    /// otherwise; a change flushes the batch.
    /// </summary>
    private void Sample(Texture2D page, Rectangle dest, Rectangle source)
    {
        if (!sampling.Draws(page.Id, ArtAtlasPage.ReadsLevelZero(dest, source), out bool levelZero)) return;
        Rlgl.DrawRenderBatchActive();
        ArtAtlasPage.Sample(page, levelZero);
    }

    /// <summary>The screens draw from the same pages at their own sizes: every page goes back to its mipmaps.</summary>
    private void RestoreMipmaps()
    {
        sampling.EndFrame(restore);
        if (restore.Count == 0) return;
        Rlgl.DrawRenderBatchActive();
        foreach (uint id in restore) ArtAtlasPage.Sample(new Texture2D { Id = id }, levelZeroOnly: false);
        restore.Clear();
    }

    /// <summary>A world text in its box around its object, at the camera's scale; texts draw with straight alpha.</summary>
    private void DrawText(TextMesh text, Vector3 cam, float ppu, float halfW, float halfH)
    {
        if (!text || !text.isActiveAndEnabled || text.color.a <= 0f) return;
        var pos = text.transform.position;
        var scale = text.transform.lossyScale;
        float w = text.size.X * MathF.Abs(scale.X) * ppu, h = text.size.Y * MathF.Abs(scale.Y) * ppu;
        float sx = halfW + (pos.X - cam.X) * ppu, sy = halfH - (pos.Y - cam.Y) * ppu;
        flatTint.Use(default);
        DrawBlend.Alpha();
        texts.Draw(text, new Rectangle(sx - w / 2f, sy - h / 2f, w, h), text.characterSize * MathF.Abs(scale.Y) * ppu);
        DrawBlend.Premultiplied();
        DrawnCount++;
    }

    /// <summary>The ring under the feet of a figure drawn <paramref name="w"/> by <paramref name="h"/> around (<paramref name="sx"/>, <paramref name="sy"/>).</summary>
    private void DrawRing(ArtSide side, float sx, float sy, float w, float h, float alpha)
    {
        var ring = art.Get(RingKey(side));
        float size = MathF.Min(w, h) / UnitArtScale * RingScale;
        // Under the feet of the enlarged figure: the ring's ellipse, the middle of its square cell, centred there.
        var cell = new Rectangle(sx - size / 2f, sy + h * RingDrop - size / 2f, size, size);
        var dest = ring.Inside(cell);
        Sample(ring.Texture, dest, ring.Source);
        var tint = DrawBlend.Premultiply(1f, 1f, 1f, alpha);
        flatTint.Use(tint);
        Raylib.DrawTexturePro(ring.Texture, ring.Source, dest, Vector2.Zero, 0f, tint);
        FillPixels += OnScreen(dest.X, dest.Y, dest.Width, dest.Height, new Vector2(float.MaxValue, float.MaxValue));
    }

    /// <summary>Pixels of an unturned quad inside the window (a turned one counts as its unturned box).</summary>
    private static float OnScreen(float x, float y, float w, float h, Vector2 screen)
    {
        float wide = MathF.Min(x + w, screen.X) - MathF.Max(x, 0f), high = MathF.Min(y + h, screen.Y) - MathF.Max(y, 0f);
        return wide > 0f && high > 0f ? wide * high : 0f;
    }

    /// <summary>
    /// How a standing unit on <paramref name="side"/> is drawn, its picture's rim painted in <paramref name="rimSide"/>'s
    /// colour: as painted over its ring where the rim is its side's and nothing tints it; bare inside a rim of its
    /// side's where a tint would colour the rim or the painted rim is another side's; flashing, white over the ring.
    /// A unit of no side keeps its painted rim over a neutral ring.
    /// </summary>
    public static StandingLook LookOf(ArtSide rimSide, ArtSide side, Engine.Rendering.Color tint, bool flash)
    {
        if (side == ArtSide.None) return StandingLook.PaintedOverRing;
        if (side == rimSide && (flash || (tint.r >= 1f && tint.g >= 1f && tint.b >= 1f))) return StandingLook.Ringed;
        return flash ? StandingLook.PaintedOverRing : StandingLook.BareOverRimAndRing;
    }

    /// <summary>A standing unit's key in another pose ("unit/knight@player" and "/bare" give "unit/knight/bare@player").</summary>
    private static string PoseKey(string? key, string pose, Dictionary<string, string> known)
    {
        key ??= "";
        if (known.TryGetValue(key, out var posed)) return posed;
        int at = key.LastIndexOf('@');
        posed = at < 0 ? key + pose : key[..at] + pose + key[at..];
        known[key] = posed;
        return posed;
    }

    private static string RingKey(ArtSide side) => side switch { ArtSide.Player => "ring/player", ArtSide.Enemy => "ring/enemy", _ => "ring/neutral" };

    /// <summary>The side of a unit: the one its key names, else its physics layer, else its tag.</summary>
    private static ArtSide SideOf(SpriteRenderer r, ArtEntry e)
    {
        if (e.Side != ArtSide.None) return e.Side;
        var o = r.gameObject;
        if (o.layer == UnitCatalogue.PlayerLayer || o.CompareTag(GameManager.PlayerUnitsTag)) return ArtSide.Player;
        if (o.layer == UnitCatalogue.EnemyLayer || o.CompareTag(GameManager.EnemyUnitsTag)) return ArtSide.Enemy;
        return ArtSide.None;
    }
}
