/*
 * Paints icons from a key already split into parts. Draw sends a "spell" key with a second part to
 * Spell, which paints a coloured tile with a picture on it, and anything else to Symbol, which
 * picks a shape by exact name. Spell pictures borrow from EffectArt, ShotArt and UnitArt. The
 * painter's Shading and Zoom are shared settings, changed for a stretch of drawing and then put
 * back to 0 and 1, so the order of these assignments matters.
 */
using Raylib_cs;
using static MageLegions.Desktop.Art.ArtPalette;

namespace MageLegions.Desktop.Art;

/// <summary>Icons: the eleven spells (by number or name) and small symbols for the screens.</summary>
public static class IconArt
{
    /// <summary>Spell names in the game's spell order (0 Toxic Blast ... 10 Teleport), with their other names.</summary>
    private static readonly string[][] SpellNames =
    [
        ["toxic", "greenexplode", "poison"], ["chainlightning", "lightning"], ["firetornado", "tornado"],
        ["bless", "healandbuff"], ["rainofdeath", "deathfromabove", "rain"], ["doom", "impendingdoom", "deadlysacrifice", "sacrifice"],
        ["healingwave", "chainheal", "heal"], ["summonranged", "ranged"], ["summonmelee", "melee"],
        ["frost", "frostshock", "shock"], ["teleport"],
    ];

    /// <summary>
    /// Runs parallel to SpellNames. SpellIndex checks numbers against that list's length alone, so
    /// a spell added there without a colour here would make Spell index past the end.
    /// </summary>
    private static readonly Color[] SpellColours =
    [
        new(70, 150, 40, 255), new(50, 90, 200, 255), new(210, 90, 30, 255), new(220, 180, 50, 255),
        new(140, 30, 40, 255), new(90, 30, 120, 255), new(40, 170, 90, 255), new(60, 120, 60, 255),
        new(150, 60, 50, 255), new(80, 170, 220, 255), new(40, 180, 190, 255),
    ];

    /// <summary>
    /// Returns the row number in SpellNames, or -1 when nothing fits, which Spell accepts as an
    /// unknown spell.
    /// </summary>
    public static int SpellIndex(string name)
    {
        // A numeric name is settled here and doesn't go on to the word search: "3" gives 3, while
        // "11" gives -1.
        if (int.TryParse(name, out int n)) return n >= 0 && n < SpellNames.Length ? n : -1;
        string s = name.Replace(" ", "").Replace("_", "").Replace("-", "");
        // The first row with a word inside the name wins. "heal_and_buff" becomes "healandbuff"
        // and stops at row 3, although row 6 would also match through "heal". Capitals are not
        // folded, so names must be lower case.
        for (int i = 0; i < SpellNames.Length; i++)
            foreach (var w in SpellNames[i])
                if (s.Contains(w, StringComparison.Ordinal)) return i;
        return -1;
    }

    public static void Draw(ArtPainter p, string[] parts)
    {
        p.Shading = 0.6f;
        // A lone "spell" with no second part is treated as a symbol name, and an empty array as an
        // empty one; both end in Symbol's default shape.
        if (parts.Length >= 2 && parts[0] == "spell") Spell(p, SpellIndex(parts[1]), parts[1]);
        else Symbol(p, parts.Length > 0 ? parts[0] : "");
        p.Shading = 0f;
    }

    /// <summary>
    /// The name matters just for an unknown spell, where it seeds the tile's colour; a known one is
    /// drawn entirely from its index.
    /// </summary>
    private static void Spell(ArtPainter p, int i, string name)
    {
        var bg = i >= 0 ? SpellColours[i] : Hue(Hash(name) % 360 / 360f, 0.6f, 0.7f);
        p.Box(0f, 0f, 0.9f, 0.9f, bg, 0.25f);
        p.Detail(() =>
        {
            p.Box(0f, -0.45f, 0.78f, 0.35f, Alpha(White, 0.12f), 0.4f);
            // Brightening stops at 255 per channel, so strong colours shift a little: (50, 90,
            // 200) becomes (70, 125, 255).
            p.Ring(0f, 0f, 0.82f, 0.9f, Shade(bg, 1.4f));
        });
        // Set after the tile and its rim, so that just the picture on top is affected; set any
        // earlier, it would apply to the tile as well.
        p.Zoom = 0.7f;
        switch (i)
        {
            // Effects are asked for by a fixed word, not by the spell's own name, which may be a
            // number or an alias. "sacrifice", for example, contains "ice" and would bring up the
            // snowflake instead of the skull.
            case 0: EffectArtSymbol(p, "toxic"); break;
            case 1: ShotArt.Zigzag(p, new Color(200, 230, 255, 255)); break;
            case 2: EffectArtSymbol(p, "tornado"); break;
            case 3: p.Polygon(0f, 0f, 5, 0.8f, -90f, Gold, 0.35f); break;
            case 4:
                // Three parallel strokes, each leaning 0.2 to the right over a fall of 1.2. Every
                // next one starts 0.5 further right and 0.15 lower.
                for (int k = 0; k < 3; k++) p.Line(-0.5f + k * 0.5f, -0.7f + k * 0.15f, -0.3f + k * 0.5f, 0.5f + k * 0.15f, 0.09f, Steel);
                break;
            case 5: EffectArtSymbol(p, "doom"); break;
            case 6: EffectArtSymbol(p, "heal"); break;
            case 7: UnitArt.Draw(p, UnitLook.FromName("archer")); break;
            case 8: UnitArt.Draw(p, UnitLook.FromName("knight")); break;
            case 9: EffectArtSymbol(p, "frost"); break;
            case 10: EffectArtSymbol(p, "teleport"); break;
            // Reached for -1: a diamond in a lighter shade of the tile's hashed colour.
            default: p.Polygon(0f, 0f, 4, 0.6f, 0f, Shade(bg, 1.5f)); break;
        }
        p.Zoom = 1f;
    }

    /// <summary>
    /// A recipe's painting runs once per pass, and effects are meant to have no outline, so the
    /// outline pass is skipped here.
    /// </summary>
    private static void EffectArtSymbol(ArtPainter p, string fx)
    {
        if (p.Pass == PaintPass.Outline) return;
        EffectArt.Draw(p, fx);
    }

    /// <summary>
    /// Unlike SpellIndex, this compares whole names, case included, so "goldcoin" is not "gold" and
    /// falls through to the default.
    /// </summary>
    private static void Symbol(ArtPainter p, string s)
    {
        switch (s)
        {
            case "gold": case "coin": case "coins":
                p.Circle(0f, 0f, 0.75f, Gold);
                p.Detail(() => { p.Ring(0f, 0f, 0.5f, 0.6f, Shade(Gold, 0.8f)); p.Box(0f, 0f, 0.08f, 0.3f, Shade(Gold, 0.8f), 0f); });
                break;
            case "shard": case "bloodshard": case "shards": case "gem":
                p.Triangle(0f, -0.85f, 0.5f, -0.1f, -0.5f, -0.1f, new Color(220, 40, 60, 255));
                // Shares its top edge with the triangle above; the darker red makes it look like
                // the gem's lower facet.
                p.Triangle(-0.5f, -0.1f, 0.5f, -0.1f, 0f, 0.85f, new Color(160, 20, 40, 255));
                p.Detail(() => p.Triangle(0f, -0.7f, 0.2f, -0.15f, -0.15f, -0.15f, Alpha(White, 0.5f)));
                break;
            case "lock":
                // Angles grow clockwise on screen because y points down, so 180 to 360 is the
                // upper half of the ring.
                p.Ring(0f, -0.3f, 0.28f, 0.42f, Steel, 180f, 360f);
                p.Box(0f, 0.25f, 0.55f, 0.42f, Gold, 0.2f);
                p.Detail(() => p.Circle(0f, 0.2f, 0.1f, new Color(60, 40, 20, 255)));
                break;
            case "star": p.Polygon(0f, 0f, 5, 0.85f, -90f, Gold, 0.38f); break;
            case "sword": p.Line(-0.6f, 0.6f, 0.6f, -0.6f, 0.16f, Steel); p.Line(-0.55f, 0.25f, -0.25f, 0.55f, 0.12f, Gold); break;
            case "shield":
                p.Triangle(-0.65f, -0.55f, 0.65f, -0.55f, 0f, 0.85f, Steel);
                // Centred on the triangle's top edge, this bar turns the sharp rim into a thick
                // band.
                p.Box(0f, -0.55f, 0.65f, 0.15f, Steel, 0.3f);
                p.Detail(() => p.Box(0f, -0.2f, 0.1f, 0.45f, new Color(60, 110, 200, 255), 0f));
                break;
            case "heart": case "health":
                p.Circle(-0.32f, -0.2f, 0.4f, new Color(220, 40, 50, 255));
                p.Circle(0.32f, -0.2f, 0.4f, new Color(220, 40, 50, 255));
                // Overlaps both circles in the same red, so the three shapes merge into one heart.
                p.Triangle(-0.7f, -0.05f, 0.7f, -0.05f, 0f, 0.8f, new Color(220, 40, 50, 255));
                break;
            case "speed": case "fast": case "forward":
                p.Triangle(-0.7f, -0.6f, -0.7f, 0.6f, 0f, 0f, White);
                p.Triangle(0f, -0.6f, 0f, 0.6f, 0.7f, 0f, White);
                break;
            case "gear": case "settings": case "options":
                p.Polygon(0f, 0f, 8, 0.8f, 0f, Steel, 0.6f);
                // The disc reaches the star's inner radius of 0.6 and rounds off the hub, leaving
                // the teeth to stand out by 0.2.
                p.Circle(0f, 0f, 0.6f, Steel);
                p.Detail(() => p.Circle(0f, 0f, 0.25f, DarkSteel));
                break;
            case "plus": p.Box(0f, 0f, 0.15f, 0.7f, White, 0f); p.Box(0f, 0f, 0.7f, 0.15f, White, 0f); break;
            case "minus": p.Box(0f, 0f, 0.7f, 0.15f, White, 0f); break;
            case "check": case "tick": p.Line(-0.6f, 0f, -0.15f, 0.5f, 0.18f, new Color(90, 220, 90, 255)); p.Line(-0.15f, 0.5f, 0.65f, -0.55f, 0.18f, new Color(90, 220, 90, 255)); break;
            case "cross": case "close": case "x": p.Line(-0.55f, -0.55f, 0.55f, 0.55f, 0.18f, new Color(230, 70, 60, 255)); p.Line(-0.55f, 0.55f, 0.55f, -0.55f, 0.18f, new Color(230, 70, 60, 255)); break;
            case "left": p.Triangle(0.5f, -0.7f, 0.5f, 0.7f, -0.6f, 0f, White); break;
            case "right": p.Triangle(-0.5f, -0.7f, -0.5f, 0.7f, 0.6f, 0f, White); break;
            case "skull": EffectArt.Draw(p, "doom"); break;
            case "crown":
                p.Box(0f, 0.35f, 0.7f, 0.2f, Gold, 0f);
                // Peaks stand at -0.5, 0 and 0.5. Their bases at y 0.2 dip 0.05 into the band,
                // whose top is at 0.15, so crown and band join.
                for (int i = -1; i <= 1; i++) p.Triangle(i * 0.5f - 0.22f, 0.2f, i * 0.5f + 0.22f, 0.2f, i * 0.5f, -0.6f, Gold);
                break;
            case "flag": case "army":
                p.Line(-0.5f, -0.8f, -0.5f, 0.8f, 0.1f, Wood);
                p.Triangle(-0.45f, -0.75f, -0.45f, 0.05f, 0.7f, -0.35f, new Color(60, 110, 200, 255));
                break;
            case "question": case "info":
                p.Circle(0f, 0f, 0.8f, new Color(60, 110, 200, 255));
                // The arc ends at 400 rather than 40 so that it runs on from 180 over the top and
                // past the right side, forming the hook of the question mark.
                p.Detail(() => { p.Ring(0f, -0.2f, 0.2f, 0.34f, White, 180f, 400f); p.Box(0.1f, 0.18f, 0.07f, 0.12f, White, 0f); p.Circle(0.05f, 0.5f, 0.08f, White); });
                break;
            default:
                {
                    // An unknown name still gets a steady look of its own, since its hash fixes
                    // the hue.
                    float hue = Hash(s) % 360 / 360f;
                    p.Polygon(0f, 0f, 6, 0.8f, 0f, Hue(hue, 0.6f, 0.85f));
                    // Turned by 30 degrees, half of a hexagon's 60-degree step, so the inner
                    // corners face the middles of the outer sides.
                    p.Detail(() => p.Polygon(0f, 0f, 6, 0.4f, 30f, Hue(hue, 0.3f, 1f)));
                    break;
                }
        }
    }
}
