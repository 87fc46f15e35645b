namespace MageLegions.Desktop.Art;

/// <summary>Which army a unit picture belongs to; told by its base ring.</summary>
public enum ArtSide { None, Player, Enemy }

/// <summary>
/// A parsed sprite key. The grammar (family and side case-insensitive, '/' between parts, an optional '@side' at the end):
/// <code>
/// unit/&lt;kind&gt;[/&lt;pose&gt;][@player|@enemy]   a unit; any kind name works (camelCase or words), known words
///                               shape the look; pose: fall (the death clip's first frame), dead (lying corpse),
///                               bare (standing without the rim in its side's colour, for a tinted figure),
///                               ringed (standing with its rim and, under its feet, its side's ring: the field
///                               draws both as one picture)
/// obstacle/&lt;kind&gt;              a map obstacle: pillar, rock, tree, pine, bush, stump (<see cref="ObstacleArt"/>)
/// map/&lt;name&gt;                   a small picture of a map with its obstacles: arena, forest
/// shot/&lt;kind&gt;                   a projectile: arrow, bolt, fireball, flask, rock, bone, spear, frost, magic, ...
/// fx/&lt;kind&gt;                     an effect: explosion, hit, spark, heal, frost, toxic, fire, tornado, lightning,
///                               bless, doom, smoke, blood, summon, teleport, bomb, marker, ...
/// spell/&lt;reticle|toxic|frost|ice&gt; the spells' own pictures, drawn light for the scene's tint: the cast reticle,
///                               the Toxic Blast cloud, the Frost Shock burst, the ice on a frozen unit
/// spellfx/&lt;name&gt;                the spells' moving effects: bolt, healbolt, blessmarker, doommarker, wings,
///                               doommark, doomblast, tornado, tornadoblast, bomb, bombblast, summonring, portal
/// icon/spell/&lt;n|name&gt;          a spell icon, by number (0 Toxic Blast ... 10 Teleport) or by name
/// icon/&lt;thing&gt;                 gold, shard, lock, star, sword, shield, heart, speed, gear, plus, minus, ...
/// portrait/&lt;mage&gt;              a mage's portrait, derived from the name (mage/&lt;name&gt; is the same)
/// bg/&lt;map&gt;                     a battlefield floor: arena, forest
/// ui/&lt;kind&gt;                    panel, button, highlight (a chosen card's rounded glow), frame, slot, white, circle,
///                               cursor/blue, cursor/red, ...
/// bar/back, bar/fill            health-bar parts (flat)
/// ring/player, ring/enemy       the base ring under a unit
/// shape/&lt;circle|square|triangle|diamond|star|ring|hexagon&gt;   plain white shapes, tinted by the colour
/// </code>
/// Unknown keys draw a visible magenta placeholder; nothing ever fails on a key.
/// </summary>
public readonly record struct SpriteKey(string Family, string Name, ArtSide Side)
{
    public static SpriteKey Parse(string? key)
    {
        string k = (key ?? "").Trim();
        var side = ArtSide.None;
        int at = k.LastIndexOf('@');
        if (at >= 0)
        {
            side = k[(at + 1)..].ToLowerInvariant() switch { "player" => ArtSide.Player, "enemy" => ArtSide.Enemy, _ => ArtSide.None };
            k = k[..at];
        }
        // The family is case-blind; the name keeps its case, since "axeRat" splits into words by it.
        int slash = k.IndexOf('/');
        return slash < 0
            ? new SpriteKey(k.ToLowerInvariant(), "", side)
            : new SpriteKey(k[..slash].ToLowerInvariant(), k[(slash + 1)..], side);
    }

    /// <summary>The parts of the name after the family, lower case ("Spell/3" gives "spell", "3").</summary>
    public string[] Parts => Name.ToLowerInvariant().Split('/', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The name in lower case, for matching words.</summary>
    public string Lower => Name.ToLowerInvariant();

    /// <summary>The pose a unit key names with its last part ("unit/archer/dead"); standing when none.</summary>
    public UnitPose Pose => LastPart switch { "dead" => UnitPose.Dead, "fall" => UnitPose.Falling, _ => UnitPose.Standing };

    /// <summary>A standing unit painted without its rim ("unit/archer/bare").</summary>
    public bool Bare => LastPart == "bare";

    /// <summary>A standing unit painted over its side's ring ("unit/archer/ringed").</summary>
    public bool Ringed => LastPart == "ringed";

    /// <summary>The kind a unit key names, without its pose ("unit/archer/dead" gives "archer").</summary>
    public string Kind => Pose == UnitPose.Standing && !Bare && !Ringed ? Name : Name[..Name.LastIndexOf('/')];

    private string LastPart
    {
        get
        {
            int slash = Name.LastIndexOf('/');
            return slash < 0 ? "" : Name[(slash + 1)..].ToLowerInvariant();
        }
    }

    /// <summary>The key without its side, which is what is baked (the ring is drawn apart).</summary>
    public string BakeKey => Name.Length == 0 ? Family : Family + "/" + Name;
}
