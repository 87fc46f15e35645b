/*
 * Turns words found in a unit's name into changes to its UnitLook. UnitLook.FromName hands Apply a
 * look already filled from the name's hash; Apply splits the name, walks the Rules table once from
 * top to bottom and lets the lambda of each matching row write to that same object. A field that
 * no matching row touches keeps its hashed or default value, and a field written by several rows
 * keeps the last value, so a row's place in the table is part of its meaning. Matches picks the
 * rows, and two closing checks in Apply remove the shield where the final look rules it out.
 */
using Raylib_cs;
using static MageLegions.Desktop.Art.UnitBody;
using static MageLegions.Desktop.Art.UnitHead;
using static MageLegions.Desktop.Art.UnitWeapon;

namespace MageLegions.Desktop.Art;

/// <summary>
/// The words that shape a unit's look, applied in table order (later rows refine earlier ones, so
/// "skeletonKing" is a skeleton with a crown and "frostGiant" a giant in ice colours). A word matches
/// when a word of the name starts with it; words of four letters or more also match inside a run-together
/// name ("royalguard", "elfwarrior").
/// </summary>
public static class UnitWords
{
    /// <summary>
    /// Alpha is fixed at 255. This matters for Glow, which UnitLook starts at alpha 0: a row that
    /// sets it through this helper makes it opaque, while a look whose rows leave Glow alone keeps
    /// it fully transparent. The byte parameters also make the compiler reject a constant outside 0
    /// to 255.
    /// </summary>
    private static Color C(byte r, byte g, byte b) => new(r, g, b, (byte)255);

    /// <summary>
    /// Some rows read what rows above them wrote, so moving one can change looks. For "bugbear" the
    /// bugbear row sets a Giant body and a club; the "bear" row, found inside the same name, then
    /// sees a body that is not Humanoid and only recolours skin and cloth. Likewise "elder"
    /// recolours a Dragon but gives other bodies a beard, and "were" keeps a Rat body. "king"
    /// multiplies the scale by 1.15 up to 1: a rat's 0.72 becomes 0.828, a giant's 0.98 stops at 1.
    /// None is written with its enum name because UnitHead and UnitWeapon both define it.
    /// </summary>
    private static readonly (string word, Action<UnitLook> shape)[] Rules =
    [
        // folk whose body the other words dress
        ("rat", l => { l.Body = Rat; l.Tail = true; l.AnimalEars = true; l.Skin = C(150, 130, 120); l.Scale = 0.72f; }),
        ("fish", l => { l.Body = Fish; l.Skin = C(80, 150, 190); l.Cloth = C(230, 200, 120); }),
        // what the unit is
        ("footman", l => { l.Head = Helmet; l.Weapon = Spear; l.Shield = true; l.Cloth = C(70, 90, 160); }),
        ("warrior", l => { l.Head = Helmet; l.Weapon = Sword; l.Shield = true; }),
        ("knight", l => { l.Head = PlumedHelmet; l.Weapon = Sword; l.Shield = true; l.Cloth = C(90, 100, 130); l.Metal = C(200, 205, 215); }),
        ("paladin", l => { l.Head = Helmet; l.Weapon = Hammer; l.Shield = true; l.Cloth = C(235, 230, 210); l.Trim = ArtPalette.Gold; l.Metal = C(230, 215, 150); }),
        ("guard", l => { l.Head = PlumedHelmet; l.Weapon = Spear; l.Shield = true; l.Cloth = C(170, 30, 40); l.Trim = ArtPalette.Gold; }),
        ("gladiator", l => { l.Head = Helmet; l.Weapon = Trident; l.Shield = true; l.Cloth = C(150, 90, 50); l.Skin = ArtPalette.TanSkin; }),
        ("bandit", l => { l.Head = Hood; l.Weapon = Dagger; l.Shield = false; l.Cloth = C(70, 60, 55); l.Trim = C(160, 40, 40); }),
        ("rogue", l => { l.Head = Hood; l.Weapon = Dagger; l.Shield = false; l.Cloth = C(45, 45, 60); }),
        ("leader", l => { l.Trim = ArtPalette.Gold; l.Weapon = Sword; }),
        ("archer", l => { l.Head = Hood; l.Weapon = Bow; l.Shield = false; l.Cloth = C(60, 130, 60); }),
        ("ranger", l => { l.Head = Hood; l.Weapon = Bow; l.Shield = false; l.Cloth = C(70, 110, 50); }),
        ("elf", l => { l.ElfEars = true; l.Skin = ArtPalette.FairSkin; l.Cloth = C(60, 140, 80); l.Trim = C(220, 200, 120); }),
        ("elven", l => { l.ElfEars = true; l.Skin = ArtPalette.FairSkin; }),
        ("dwar", l => { l.Beard = true; l.Head = Helmet; l.Weapon = Axe; l.Scale = 0.7f; l.Skin = C(225, 170, 130); l.Cloth = C(140, 80, 40); }),
        ("miner", l => { l.Head = MinerHelmet; l.Weapon = Pick; l.Shield = false; l.Cloth = C(110, 85, 60); }),
        ("cultist", l => { l.Head = Hood; l.Robe = true; l.Weapon = Dagger; l.Shield = false; l.Cloth = C(120, 25, 35); l.Glow = C(200, 40, 60); }),
        ("priest", l => { l.Head = Hood; l.Robe = true; l.Weapon = Staff; l.Shield = false; l.Cloth = C(235, 235, 225); l.Trim = ArtPalette.Gold; l.Glow = C(255, 240, 140); }),
        ("healer", l => { l.Head = Hood; l.Robe = true; l.Weapon = Staff; l.Cloth = C(235, 235, 225); l.Glow = C(140, 255, 140); }),
        ("mage", l => { l.Head = WizardHat; l.Robe = true; l.Weapon = Staff; l.Shield = false; l.Cloth = C(60, 70, 190); l.Glow = C(120, 180, 255); }),
        ("wizard", l => { l.Head = WizardHat; l.Robe = true; l.Weapon = Staff; l.Shield = false; l.Cloth = C(70, 60, 170); l.Glow = C(150, 150, 255); }),
        ("apprentice", l => { l.Head = WizardHat; l.Robe = true; l.Weapon = Staff; l.Shield = false; l.Cloth = C(70, 130, 210); l.Glow = C(140, 210, 255); l.Scale = 0.76f; }),
        ("pyro", l => { l.Head = Hood; l.Robe = true; l.Weapon = Staff; l.Shield = false; l.Cloth = C(200, 70, 30); l.Trim = C(255, 190, 60); l.Glow = C(255, 120, 30); }),
        ("necro", l => { l.Head = Hood; l.Robe = true; l.Weapon = Scythe; l.Shield = false; l.Cloth = C(40, 35, 50); l.Trim = C(110, 220, 110); l.Glow = C(90, 255, 120); l.Skull = true; }),
        ("witch", l => { l.Head = WizardHat; l.Robe = true; l.Weapon = Staff; l.Shield = false; l.Cloth = C(40, 30, 50); l.Skin = C(140, 190, 110); l.Glow = C(170, 255, 90); }),
        ("alchemist", l => { l.Head = UnitHead.None; l.Weapon = Flask; l.Shield = false; l.Cloth = C(120, 90, 160); l.Glow = C(120, 255, 160); }),
        ("plague", l => { l.Head = BeakMask; l.Robe = true; l.Weapon = Flask; l.Shield = false; l.Cloth = C(35, 35, 40); l.Glow = C(150, 230, 60); }),
        ("cherub", l => { l.Head = Halo; l.Wings = true; l.Weapon = Sword; l.Shield = false; l.Scale = 0.68f; l.Cloth = C(250, 250, 240); l.Skin = C(250, 215, 185); }),
        ("angel", l => { l.Head = Halo; l.Wings = true; l.Weapon = Sword; l.Shield = false; l.Cloth = C(250, 250, 240); l.Trim = ArtPalette.Gold; l.Glow = C(255, 245, 170); }),
        ("archangel", l => { l.Scale = 0.95f; l.Metal = ArtPalette.Gold; l.Cloth = C(255, 240, 200); }),
        ("young", l => { l.Scale = MathF.Min(l.Scale, 0.68f); }),
        ("centaur", l => { l.Body = Centaur; l.Weapon = Spear; l.Cloth = C(150, 100, 60); l.Skin = ArtPalette.TanSkin; }),
        ("griffin", l => { l.Body = Griffin; l.Weapon = Claws; l.Skin = C(200, 160, 90); l.Cloth = C(240, 235, 220); l.Wings = true; }),
        ("golem", l => { l.Body = Construct; l.Weapon = UnitWeapon.None; l.Skin = C(140, 135, 125); l.Cloth = C(110, 105, 100); l.Glow = C(120, 220, 255); l.Scale = 0.92f; }),
        ("construct", l => { l.Body = Construct; l.Weapon = UnitWeapon.None; l.Skin = C(180, 120, 60); l.Cloth = C(140, 90, 40); l.Glow = C(255, 140, 40); l.Scale = 0.95f; }),
        ("giant", l => { l.Body = Giant; l.Weapon = Club; l.Scale = 0.98f; }),
        ("cyclop", l => { l.Body = Giant; l.OneEye = true; l.Weapon = Club; l.Skin = C(190, 150, 110); l.Cloth = C(110, 80, 50); l.Scale = 0.96f; }),
        ("troll", l => { l.Body = Giant; l.Weapon = Club; l.Skin = C(100, 150, 90); l.Cloth = C(90, 70, 50); l.Scale = 0.9f; }),
        ("ogre", l => { l.Body = Giant; l.Weapon = Club; l.Skin = C(190, 160, 100); l.Cloth = C(120, 80, 50); l.Scale = 0.92f; }),
        ("yeti", l => { l.Body = Giant; l.Weapon = Claws; l.Skin = C(235, 240, 250); l.Cloth = C(200, 215, 235); l.Scale = 0.92f; }),
        ("wendigo", l => { l.Body = Giant; l.Head = Antlers; l.Weapon = Claws; l.Skin = C(170, 160, 150); l.Cloth = C(90, 80, 75); l.Ribs = true; l.Scale = 0.9f; }),
        ("minotaur", l => { l.Body = Giant; l.Head = Horns; l.Weapon = Axe; l.Skin = C(130, 80, 50); l.Cloth = C(90, 60, 40); l.Scale = 0.92f; }),
        ("bugbear", l => { l.Body = Giant; l.AnimalEars = true; l.Weapon = Club; l.Skin = C(150, 100, 50); l.Cloth = C(110, 70, 40); l.Scale = 0.86f; }),
        ("umber", l => { l.Body = Beast; l.Weapon = Claws; l.Skin = C(90, 65, 50); l.Cloth = C(60, 45, 35); l.Scale = 0.95f; }),
        ("hulk", l => { l.Scale = 0.96f; }),
        ("orc", l => { l.Skin = C(110, 160, 80); l.Weapon = Axe; l.Head = Helmet; l.Cloth = C(100, 70, 50); }),
        ("gnoll", l => { l.AnimalEars = true; l.Tail = true; l.Skin = C(190, 160, 100); l.Weapon = Spear; l.Cloth = C(120, 80, 50); }),
        ("ghoul", l => { l.Skin = C(150, 170, 140); l.Weapon = Claws; l.Head = UnitHead.None; l.Cloth = C(80, 80, 70); l.Ribs = true; }),
        ("skeleton", l => { l.Skin = ArtPalette.Bone; l.Ribs = true; l.Cloth = C(80, 75, 70); l.Beard = false; }),
        ("zombie", l => { l.Skin = C(140, 170, 110); l.Cloth = C(90, 80, 70); l.Weapon = Claws; }),
        ("undead", l => { l.Skin = C(160, 175, 150); l.Glow = C(90, 255, 120); }),
        ("bullywug", l => { l.Skin = C(110, 170, 70); l.Weapon = Spear; l.Head = UnitHead.None; l.Cloth = C(150, 120, 60); l.Scale = 0.72f; }),
        ("shroom", l => { l.Body = Mushroom; l.Weapon = UnitWeapon.None; l.Skin = C(240, 230, 210); l.Cloth = C(200, 50, 50); }),
        ("shard", l => { l.Body = Ghost; l.Weapon = Claws; l.Skin = C(170, 120, 230); l.Cloth = C(110, 60, 190); l.Glow = C(210, 170, 255); }),
        ("soul", l => { l.Body = Ghost; }),
        ("banshee", l => { l.Body = Ghost; l.Weapon = UnitWeapon.None; l.Skin = C(200, 230, 255); l.Cloth = C(150, 190, 230); l.Glow = C(200, 240, 255); }),
        ("ghost", l => { l.Body = Ghost; l.Weapon = UnitWeapon.None; l.Skin = C(220, 230, 240); l.Cloth = C(190, 200, 220); }),
        ("ifrit", l => { l.Body = Ghost; l.Weapon = Claws; l.Skin = C(255, 150, 50); l.Cloth = C(230, 70, 30); l.Glow = C(255, 200, 80); l.Head = Horns; }),
        ("slime", l => { l.Body = Blob; l.Weapon = UnitWeapon.None; l.Skin = C(110, 220, 110); }),
        ("wolf", l => { l.Body = Beast; l.Weapon = Claws; l.Skin = C(130, 130, 140); l.Cloth = C(100, 100, 110); l.AnimalEars = true; l.Tail = true; }),
        ("bear", l => { if (l.Body == Humanoid) { l.Body = Beast; l.Weapon = Claws; } l.Skin = C(120, 80, 45); l.Cloth = C(100, 65, 40); }),
        ("dragon", l => { l.Body = Dragon; l.Weapon = UnitWeapon.None; l.Wings = true; l.Skin = C(190, 50, 40); l.Cloth = C(240, 190, 90); l.Scale = 1f; }),
        ("elder", l => { if (l.Body == Dragon) { l.Skin = C(110, 40, 120); l.Cloth = C(230, 170, 80); } else l.Beard = true; }),
        ("forest", l => { if (l.Body == Dragon) { l.Skin = C(60, 150, 60); l.Cloth = C(200, 230, 110); } }),
        ("frost", l => { l.Skin = C(150, 200, 240); l.Cloth = C(90, 140, 210); l.Metal = C(210, 235, 255); l.Glow = C(190, 240, 255); }),
        ("ice", l => { l.Skin = C(170, 215, 245); l.Glow = C(200, 245, 255); }),
        ("fire", l => { l.Glow = C(255, 130, 40); l.Trim = C(255, 170, 40); }),
        // rat and fish trades
        ("were", l => { l.Body = l.Body == Rat ? Rat : Beast; l.Weapon = Claws; l.Skin = C(110, 90, 80); l.Scale = 0.86f; }),
        ("farmer", l => { l.Weapon = Pitchfork; l.Head = UnitHead.None; l.Cloth = C(150, 120, 70); l.Shield = false; }),
        ("axe", l => { l.Weapon = Axe; }),
        ("berserker", l => { l.Weapon = Axe; l.Skin = C(200, 90, 70); l.Shield = false; }),
        ("glutmon", l => { l.Body = Fish; l.Weapon = UnitWeapon.None; l.Skin = C(140, 110, 170); l.Scale = 0.95f; }),
        ("jelly", l => { l.Body = Jelly; l.Weapon = UnitWeapon.None; l.Skin = C(240, 140, 220); l.Glow = C(255, 200, 250); }),
        ("hypno", l => { l.Weapon = Staff; l.Skin = C(170, 90, 200); l.Glow = C(240, 140, 255); l.OneEye = true; }),
        ("brute", l => { l.Weapon = Club; l.Scale = MathF.Max(l.Scale, 0.92f); l.Skin = ArtPalette.Shade(l.Skin, 0.8f); }),
        ("whip", l => { l.Weapon = Whip; l.Shield = false; }),
        // titles and gear that refine any kind
        ("king", l => { l.Head = Crown; l.Trim = ArtPalette.Gold; l.Cloth = l.Body == Rat ? C(130, 40, 150) : l.Cloth; l.Scale = MathF.Min(1f, l.Scale * 1.15f); }),
        ("queen", l => { l.Head = Crown; l.Trim = ArtPalette.Gold; }),
        ("spear", l => { l.Weapon = Spear; }),
        ("bow", l => { l.Weapon = Bow; l.Shield = false; }),
        ("sword", l => { l.Weapon = Sword; }),
        ("hammer", l => { l.Weapon = Hammer; }),
    ];

    /// <summary>
    /// Changes the look in place, so the hashed values must be filled in before the call; set
    /// afterwards, they would overwrite what the words chose. For "elfArcher" the archer row gives
    /// a hood, a bow and green cloth, then the elf row adds its ears, fair skin, cloth and trim,
    /// while the hood and bow stay. A name without a known word passes through the table unchanged
    /// and meets only the shield checks.
    /// </summary>
    public static void Apply(string name, UnitLook look)
    {
        // The separate words serve the prefix test and their concatenation serves the substring
        // test. Joining drops the word boundaries, so a key of four letters or more can also match
        // across two neighbouring words. Both are built once here and reused for the whole table.
        var words = NameWords.Split(name);
        string joined = string.Concat(words);
        foreach (var (word, shape) in Rules)
            if (Matches(word, words, joined)) shape(look);
        // This runs after the table because the weapon is settled only once the last row has run.
        // Some rows rely on it: "healer" sets a robe and "hypno" a staff without clearing the
        // shield themselves. It also covers names that match nothing, since the hash can pair a
        // shield with a bow or a staff.
        if (look.Robe || look.Weapon is Bow or Staff or Flask or Scythe) look.Shield = false;
        // Only these three bodies may keep a shield, whichever row or hash bit granted it. For
        // "wolfGuard" the guard row sets the shield, the later wolf row changes the body to Beast,
        // and the shield goes here. A new UnitBody value loses its shield unless it is added to
        // this list.
        if (look.Body is not (Humanoid or Rat or Giant)) look.Shield = false;
    }

    /// <summary>
    /// Decides whether one row applies; Apply asks it for each key with the same words and joined
    /// text. Several keys may fit one name: "archangel" contains "angel" and also starts with its
    /// own key, so the angel row gives the halo and wings first, and the archangel row below it
    /// then changes scale, metal and cloth.
    /// </summary>
    private static bool Matches(string word, List<string> words, string joined)
    {
        // A prefix is enough, so the clipped key "dwar" covers both "dwarf" and "dwarven", and
        // "cyclop" covers "cyclops". The ordinal comparison is case-sensitive and the keys are
        // lowercase, so matching depends on the casing of the words Split returns. The first hit
        // ends the search, which means a row runs at most once even if its word occurs twice in
        // the name.
        foreach (var w in words) if (w.StartsWith(word, StringComparison.Ordinal)) return true;
        // Keys of three letters stop at the prefix test, so "rat" does not fire inside "pirate",
        // nor "ice" inside "police". The longer "shroom" is found inside "mushroom" although no
        // word starts with it. Lowering the limit would let short keys reshape unrelated names.
        return word.Length >= 4 && joined.Contains(word, StringComparison.Ordinal);
    }
}
