using Raylib_cs;

namespace MageLegions.Desktop.Art;

/// <summary>
/// Everything a unit picture is drawn from. <see cref="FromName"/> starts from a look hashed from the name,
/// then lets every known word in the name shape it (the rules in <see cref="UnitWords"/>), so any kind name
/// gets a stable, distinct picture and the common ones look like what they are.
/// </summary>
public sealed class UnitLook
{
    public UnitBody Body = UnitBody.Humanoid;
    public UnitWeapon Weapon = UnitWeapon.Sword;
    public UnitHead Head = UnitHead.None;
    public Color Skin = ArtPalette.FairSkin;
    public Color Cloth = new(60, 110, 200, 255);
    public Color Trim = ArtPalette.Gold;
    public Color Metal = ArtPalette.Steel;
    public Color Glow = new(0, 0, 0, 0);
    public bool Shield, Beard, ElfEars, AnimalEars, Tail, Wings, OneEye, Ribs, Robe, Skull;
    /// <summary>Part of the cell the figure fills (the sprite's world size still decides how big it is).</summary>
    public float Scale = 0.82f;

    public static UnitLook FromName(string name)
    {
        uint h = ArtPalette.Hash(name);
        var look = new UnitLook
        {
            Skin = ArtPalette.Skin(h >> 3),
            Cloth = ArtPalette.Cloth(h >> 7),
            Trim = ArtPalette.Cloth(h >> 11),
            Weapon = (UnitWeapon)(1 + (h >> 15) % 9),
            Head = (UnitHead)((h >> 19) % 6),
            Shield = ((h >> 23) & 3) == 0,
        };
        if (look.Trim.Equals(look.Cloth)) look.Trim = ArtPalette.Gold;
        UnitWords.Apply(name, look);
        return look;
    }
}
