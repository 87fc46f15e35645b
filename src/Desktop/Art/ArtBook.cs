namespace MageLegions.Desktop.Art;

/// <summary>
/// Which painter paints a sprite key, and into what cell: one row per key family (grammar in
/// <see cref="SpriteKey"/>). Keys that need no picture (plain rectangles, panels) resolve to other
/// <see cref="ArtKind"/>s. A new family is a new row here and a painter of its own.
/// </summary>
public static class ArtBook
{
    private sealed record Family(int Width, int Height, bool Outline, bool Flashes, Action<ArtPainter, SpriteKey> Paint);

    /// <summary>Pixels of a unit cell; a unit is drawn about one and a half times its sprite size, some 45 to 70 pixels.</summary>
    public const int UnitCell = 160;

    /// <summary>
    /// Pixels of a ring cell: a ring is drawn <see cref="Rendering.WorldRenderer.RingScale"/> of its unit's sprite
    /// size and the unit cell <see cref="Rendering.WorldRenderer.UnitArtScale"/> of it, so painted this size a ring
    /// is drawn at the same scale as the figure above it and both are read from the same mipmap level.
    /// </summary>
    public static readonly int RingCell = (int)MathF.Round(UnitCell * Rendering.WorldRenderer.RingScale / Rendering.WorldRenderer.UnitArtScale);

    private static readonly Dictionary<string, Family> Families = new(StringComparer.Ordinal)
    {
        ["unit"] = new(UnitCell, UnitCell, true, true, (p, k) => UnitArt.Draw(p, UnitLook.FromName(k.Kind.Length == 0 ? "unit" : k.Kind), k.Pose)),
        ["obstacle"] = new(256, 256, true, false, (p, k) => ObstacleArt.Draw(p, k.Lower)),
        ["map"] = new(512, 320, false, false, (p, k) => MapArt.Draw(p, k.Lower)),
        ["shot"] = new(64, 64, true, true, (p, k) => ShotArt.Draw(p, k.Lower)),
        ["fx"] = new(128, 128, false, false, (p, k) => EffectArt.Draw(p, k.Lower)),
        ["spell"] = new(128, 128, false, false, (p, k) => SpellArt.Draw(p, k.Lower)),
        ["spellfx"] = new(128, 128, false, false, (p, k) => SpellEffectArt.Draw(p, k.Lower)),
        ["icon"] = new(128, 128, true, false, (p, k) => IconArt.Draw(p, k.Parts)),
        ["portrait"] = new(256, 256, true, false, (p, k) => PortraitArt.Draw(p, k.Name)),
        ["mage"] = new(256, 256, true, false, (p, k) => PortraitArt.Draw(p, k.Name)),
        ["bg"] = new(GroundArt.Width, GroundArt.Height, false, false, (p, k) => GroundArt.Draw(p, k.Lower)),
        ["ring"] = new(RingCell, RingCell, false, false, (p, k) => ShapeArt.Ring(p, ShapeArt.RingSide(k.Lower))),
        ["shape"] = new(128, 128, false, false, (p, k) => ShapeArt.Draw(p, k.Lower)),
        ["ui"] = new(64, 64, true, false, (p, k) => ShapeArt.Ui(p, k.Parts)),
    };

    /// <summary>
    /// Families drawn many at a time in the world, trimmed to their pictures' own bounds so a quad covers the
    /// figure and not its cell's clear margin. Screen pictures keep their whole cell, as the layout places it.
    /// </summary>
    private static readonly HashSet<string> Trimmed = new(StringComparer.Ordinal) { "unit", "ring", "shot", "fx", "spellfx", "obstacle" };

    private static readonly Family Unknown = new(128, 128, true, false, (p, _) => ShapeArt.Unknown(p));

    /// <summary>UI keys drawn without a picture: plain rectangles, and panels drawn at their size (corner roundness, border).</summary>
    private static readonly Dictionary<string, (ArtKind Kind, float Roundness, bool Bordered)> UiShapes = new(StringComparer.Ordinal)
    {
        ["white"] = (ArtKind.Flat, 0f, false), ["fill"] = (ArtKind.Flat, 0f, false), ["bar"] = (ArtKind.Flat, 0f, false),
        ["flat"] = (ArtKind.Flat, 0f, false), ["background"] = (ArtKind.Flat, 0f, false),
        ["panel"] = (ArtKind.Panel, 0.12f, true), ["button"] = (ArtKind.Panel, 0.35f, true),
        ["highlight"] = (ArtKind.Panel, 0.35f, false),
        ["frame"] = (ArtKind.Panel, 0.2f, true), ["slot"] = (ArtKind.Panel, 0.2f, true), ["box"] = (ArtKind.Panel, 0f, false),
    };

    /// <summary>How a key is drawn when it is not an atlas picture; null when it is one.</summary>
    public static (ArtKind Kind, float Roundness, bool Bordered)? ShapeOf(SpriteKey k)
    {
        if (k.Family is "" or "bar" or "flat") return (ArtKind.Flat, 0f, false);
        if (k.Family == "ui" && UiShapes.TryGetValue(k.Parts.FirstOrDefault() ?? "", out var shape)) return shape;
        return null;
    }

    /// <summary>The recipe of an atlas picture (unknown families paint a visible placeholder).</summary>
    public static ArtRecipe RecipeFor(SpriteKey k)
    {
        var f = Families.GetValueOrDefault(k.Family, Unknown);
        bool unit = k.Family == "unit", standing = unit && k.Pose == UnitPose.Standing;
        return new ArtRecipe(f.Width, f.Height, f.Outline, f.Flashes, p => f.Paint(p, k))
        {
            IsUnit = unit,
            Pose = unit ? k.Pose : UnitPose.Standing,
            RimWidth = standing ? UnitArt.SideRimWidth : 0f,
            RimSide = standing && !k.Bare ? UnitArt.SideOf(k.Kind) : ArtSide.None,
            RingSide = standing && k.Ringed ? UnitArt.SideOf(k.Kind) : ArtSide.None,
            Trim = Trimmed.Contains(k.Family),
        };
    }
}
