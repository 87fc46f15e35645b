namespace MageLegions.Game.Content.Units;

/// <summary>
/// How one unit template plays on the field, beside its health and damage (which come from
/// <see cref="PlayerUnitTable"/> and <see cref="EnemyTable"/>).
/// </summary>
/// <param name="Template">the <c>GameManager</c> template field</param>
/// <param name="MoveSpeed">path speed in world units per second of game time</param>
/// <param name="BodyRadius">radius of the solid body collider; the sprite is <see cref="UnitTuning.SpritePerRadius"/> times it</param>
/// <param name="Range">attack reach from centre to centre; null takes the range class's reach</param>
/// <param name="AttackRate">seconds between attacks; null takes the attack-speed class's interval</param>
public sealed record UnitTuningRow(
    string Template,
    float MoveSpeed,
    float BodyRadius,
    float? Range = null,
    float? AttackRate = null);

/// <summary>
/// Tuning of the unit templates: reach, attack interval, walking speed, body size and the moments
/// in the attack clip at which blows land. One place for every number a battle's feel depends on.
/// </summary>
/// <remarks>
/// <para>Reach by range class (world units, centre to centre). A melee reach of 1.2 is more than two of
/// the largest ordinary bodies touching (2 x 0.45) and than an ordinary body touching a dragon (0.45 + 0.7),
/// so a unit pushed against its target always stands in reach; the dragons carry their own longer reach. The ranged classes step up by about 1.5 a
/// class: Short 3.5, Medium 5, High 6.5, Very high 8.5. Units with a range roll up with
/// <c>shootRangeUpgrade</c> when they start.</para>
/// <para>Attack interval by speed class (seconds): Very slow 2.2, Slow 1.8, Medium 1.4, Fast 1.1,
/// Very fast 0.8. Units that roll their interval when created (archers, apprentices, cyclopes, mage rats,
/// pyromancers, necromancers) overwrite this.</para>
/// <para>Walking speed (units per second): foot soldiers about 1.8 to 2, heavy units 1.4 to 1.6, light
/// and flying units 2.2 to 2.6. The two armies start about 31 units apart (player melee at x -16,
/// enemies at x 15), so the lines meet after some 7 to 9 s; the rogue rat sprints at 5 and walks at 3.5
/// once its sprint ends. With these numbers the first level of either map is decided well within a minute
/// at combat speed 1.</para>
/// <para>Attack clip: <see cref="AttackClipLength"/> long, the blow or shot landing at
/// <see cref="HitTime"/>, the clip's sound event with it. The clip is shorter than the quickest attack
/// interval (0.8 s, 0.67 s for ranged units with Gus), so a unit always finishes one swing before the
/// next starts.</para>
/// </remarks>
public static class UnitTuning
{
    public const float MeleeReach = 1.2f;
    public const float ShortReach = 3.5f;
    public const float MediumReach = 5f;
    public const float HighReach = 6.5f;
    public const float VeryHighReach = 8.5f;

    /// <summary>Sprite size (width and height) per unit of body radius: a 0.3 body draws about 0.8 across.</summary>
    public const float SpritePerRadius = 2.6f;

    public const float AttackClipLength = 0.6f;
    public const float HitTime = 0.35f;
    public const float WalkClipLength = 0.6f;
    public const float IdleClipLength = 1f;
    public const float DeathClipLength = 0.5f;

    /// <summary>
    /// Seconds between the necro rat's casts: each raises a zombie rat, so a column of them raises a small horde;
    /// at the common 1.4 s a level's necro rats would outnumber the rest of the wave within a minute.
    /// </summary>
    public const float NecroRatCastInterval = 3.5f;

    /// <summary>Speed the rogue rat keeps after its sprint to the backline.</summary>
    public const float RogueRatAfterSprintSpeed = 3.5f;

    /// <summary>
    /// Health bar: size, and height above the unit's position, in world units. The window draws an ordinary
    /// unit some 1.6 units tall (about 40 pixels at 1280x720 and the nearest zoom), its middle at its position
    /// and its head, rim included, some 1.1 of its sprite size above it; the bar sits just over the head
    /// (<see cref="HealthBarPerSprite"/> of the sprite size and <see cref="HealthBarGap"/> more), about 24 x 4 pixels.
    /// </summary>
    public const float HealthBarWidth = 0.8f;
    public const float HealthBarHeight = 0.13f;
    public const float HealthBarPerSprite = 1.23f;
    public const float HealthBarGap = 0.06f;

    /// <summary>Mass of a unit body; melee units become 1000 when they start attacking, so walkers flow around them.</summary>
    public const float BodyMass = 1f;

    public static float ReachOf(RangeClass range) => range switch
    {
        RangeClass.Short => ShortReach,
        RangeClass.Medium => MediumReach,
        RangeClass.High => HighReach,
        RangeClass.VeryHigh => VeryHighReach,
        _ => MeleeReach,
    };

    public static float IntervalOf(AttackSpeedClass speed) => speed switch
    {
        AttackSpeedClass.VerySlow => 2.2f,
        AttackSpeedClass.Slow => 1.8f,
        AttackSpeedClass.Medium => 1.4f,
        AttackSpeedClass.Fast => 1.1f,
        AttackSpeedClass.VeryFast => 0.8f,
        _ => 1.4f,
    };

    /// <summary>Every template, player side first in the order of <see cref="PlayerUnitTable"/>, then the enemies in the order of <see cref="EnemyTable"/>.</summary>
    public static IReadOnlyList<UnitTuningRow> All { get; } =
    [
        //   template (or player type)              speed  radius  range   rate
        // Player side, by type
        Player(PlayerUnitType.DwarvenWarrior,    1.8f,  0.30f),
        Player(PlayerUnitType.ElvenArcher,       1.9f,  0.28f),
        Player(PlayerUnitType.Footman,           1.7f,  0.30f),
        Player(PlayerUnitType.Cultist,           1.9f,  0.28f),
        Player(PlayerUnitType.ElvenWarrior,      2.2f,  0.28f),
        Player(PlayerUnitType.BanditLeader,      2.0f,  0.30f),
        Player(PlayerUnitType.Priest,            1.8f,  0.28f),
        Player(PlayerUnitType.Centaur,           2.6f,  0.38f),
        Player(PlayerUnitType.Alchemist,         1.8f,  0.28f),
        Player(PlayerUnitType.DwarfMiner,        1.7f,  0.32f),
        Player(PlayerUnitType.Cherub,            2.4f,  0.28f),
        Player(PlayerUnitType.Knight,            2.0f,  0.34f),
        Player(PlayerUnitType.Apprentice,        1.8f,  0.28f),
        Player(PlayerUnitType.PlagueDoctor,      1.9f,  0.30f),
        Player(PlayerUnitType.Gladiator,         2.0f,  0.32f),
        Player(PlayerUnitType.Griffin,           2.6f,  0.40f),
        Player(PlayerUnitType.Golem,             1.4f,  0.45f),
        Player(PlayerUnitType.Paladin,           1.8f,  0.34f),
        Player(PlayerUnitType.RoyalGuard,        1.9f,  0.32f),
        Player(PlayerUnitType.Pyromancer,        1.8f,  0.28f),
        Player(PlayerUnitType.ArchAngel,         2.4f,  0.40f),
        Player(PlayerUnitType.DwarvenConstruct,  1.4f,  0.45f),
        Player(PlayerUnitType.FrostGiant,        1.5f,  0.45f),
        Player(PlayerUnitType.Cyclops,           1.5f,  0.45f),
        Player(PlayerUnitType.Necromancer,       1.7f,  0.30f),
        Player(PlayerUnitType.UndeadDwarf,       1.7f,  0.30f),
        // Enemy side: arena monsters
        new("bullywugEnemy",                        1.9f,  0.28f),
        new("mushroom",                             1.6f,  0.30f),
        new("witch",                                1.8f,  0.28f),
        new("gnollEnemy",                           2.1f,  0.30f),
        new("ghoulEnemy",                           2.1f,  0.30f),
        new("shardSoulEnemy",                       1.8f,  0.34f),
        new("skeletonWarrior",                      2.0f,  0.28f),
        new("skeletonMage",                         1.8f,  0.28f),
        new("skeletonKing",                         1.7f,  0.45f),
        new("troll",                                1.8f,  0.36f),
        new("ogre",                                 1.5f,  0.42f),
        new("ifrit",                                1.9f,  0.36f),
        new("minotaur",                             1.8f,  0.42f),
        new("bugBear",                              1.8f,  0.40f),
        new("orcWarrior",                           1.9f,  0.34f),
        new("banshee",                              2.2f,  0.32f),
        new("elderDragon",                          1.4f,  0.70f,  2.0f),
        new("umberHulk",                            1.5f,  0.45f),
        new("wendigo",                              2.2f,  0.38f),
        new("yeti",                                 1.5f,  0.45f),
        // Enemy side: forest rats
        new("axeRat",                               1.9f,  0.28f),
        new("farmerRat",                            1.9f,  0.26f),
        new("necroRat",                             1.7f,  0.26f,  null,  NecroRatCastInterval),
        new("mageRat",                              1.8f,  0.26f),
        new("wereRat",                              1.9f,  0.45f),
        new("knightRat",                            1.8f,  0.30f),
        new("kingRat",                              1.7f,  0.45f),
        new("priestRat",                            1.8f,  0.26f),
        new("rangerRat",                            1.9f,  0.26f),
        new("rogueRat",                             5.0f,  0.26f),
        new("warriorRat",                           1.9f,  0.28f),
        new("zombieRat",                            1.8f,  0.26f),
        // Enemy side: fish and the forest dragon
        new("berserkerFish",                        1.8f,  0.42f),
        new("glutmon",                              1.6f,  0.42f),
        new("jellyFish",                            1.8f,  0.38f),
        new("knightFish",                           1.8f,  0.36f),
        new("hypnoFish",                            1.8f,  0.34f),
        new("bruteFish",                            1.5f,  0.45f),
        new("whipFish",                             2.1f,  0.32f),
        new("priestFish",                           1.7f,  0.34f),
        new("forestDragon",                         1.5f,  0.65f,  1.9f),
    ];

    /// <summary>The row of a player type, named by its template.</summary>
    private static UnitTuningRow Player(PlayerUnitType type, float moveSpeed, float bodyRadius)
        => new(PlayerUnitTable.Of(type).Template, moveSpeed, bodyRadius);

    /// <summary>The row of a player type.</summary>
    public static UnitTuningRow Of(PlayerUnitType type) => Of(PlayerUnitTable.Of(type).Template);

    public static UnitTuningRow Of(string template)
        => All.FirstOrDefault(r => r.Template == template)
           ?? throw new KeyNotFoundException($"No tuning row for the template '{template}'.");
}
