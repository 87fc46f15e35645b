/*
 * Checks how text names become the values that drawing goes by: sprite keys split into family,
 * name and side, unit keys further into kind and pose, names into words, and names into a figure's
 * traits. The tests compare strings and values only and paint nothing. They share no changing
 * state, so they can run in any order; the list of kinds serves the last test alone, which looks
 * for two kinds with the same look.
 */
using MageLegions.Desktop.Art;

namespace MageLegions.Desktop.Tests;

public class ArtNamingTests
{
    /// <summary>
    /// Only the first slash ends the family, so "icon/spell/3" keeps "spell/3" as its name. The
    /// side is read whatever its case, and a null key gives empty parts instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("unit/elvenArcher@player", "unit", "elvenArcher", ArtSide.Player)]
    [InlineData("UNIT/axeRat@Enemy", "unit", "axeRat", ArtSide.Enemy)]
    [InlineData("icon/spell/3", "icon", "spell/3", ArtSide.None)]
    [InlineData("fx", "fx", "", ArtSide.None)]
    [InlineData(null, "", "", ArtSide.None)]
    public void ParsesKeys(string? key, string family, string name, ArtSide side) =>
        Assert.Equal(new SpriteKey(family, name, side), SpriteKey.Parse(key));

    /// <summary>
    /// A last part counts as a pose only when it is a known word after a kind: "unit/dead" is a
    /// kind called "dead", and "parade" stays in the kind. "bare" is dropped from the kind but
    /// leaves the pose standing.
    /// </summary>
    [Theory]
    [InlineData("unit/elvenArcher/dead@enemy", "elvenArcher", UnitPose.Dead)]
    [InlineData("unit/elvenArcher/fall", "elvenArcher", UnitPose.Falling)]
    [InlineData("unit/elvenArcher", "elvenArcher", UnitPose.Standing)]
    [InlineData("unit/dead", "dead", UnitPose.Standing)]
    [InlineData("unit/knight/parade", "knight/parade", UnitPose.Standing)]
    [InlineData("unit/knight/bare@player", "knight", UnitPose.Standing)]
    public void UnitKeysNameAKindAndAPose(string key, string kind, UnitPose pose)
    {
        var k = SpriteKey.Parse(key);
        Assert.Equal((kind, pose), (k.Kind, k.Pose));
    }

    /// <summary>
    /// Words come out in lower case, and letters part from digits, so "v10" gives "v" and "10".
    /// Without a capital or separator nothing splits: "elfwarrior" stays one word.
    /// </summary>
    [Theory]
    [InlineData("dwarfWarriorPlayer", "dwarf", "warrior", "player")]
    [InlineData("frost giant", "frost", "giant")]
    [InlineData("axe_rat", "axe", "rat")]
    [InlineData("elfwarrior", "elfwarrior")]
    [InlineData("UnitDie2", "unit", "die", "2")]
    [InlineData("bow_release.v10", "bow", "release", "v", "10")]
    public void SplitsNamesIntoWords(string name, params string[] words) => Assert.Equal(words, NameWords.Split(name));

    [Fact]
    public void KnownWordsShapeTheLook()
    {
        Assert.Equal(UnitWeapon.Bow, UnitLook.FromName("elvenArcher").Weapon);
        Assert.True(UnitLook.FromName("elvenArcher").ElfEars);
        // One name must yield both traits, the crown and the ribs.
        var king = UnitLook.FromName("skeletonKing");
        Assert.Equal(UnitHead.Crown, king.Head);
        Assert.True(king.Ribs);
        var rat = UnitLook.FromName("axeRat");
        Assert.Equal((UnitBody.Rat, UnitWeapon.Axe), (rat.Body, rat.Weapon));
        Assert.Equal(UnitBody.Giant, UnitLook.FromName("frostGiant").Body);
        Assert.Equal(UnitBody.Dragon, UnitLook.FromName("elderDragon").Body);
        Assert.Equal(UnitBody.Jelly, UnitLook.FromName("jellyFish").Body);
        // "orc" is matched as a word, not inside "sorcerer"
        Assert.NotEqual(UnitLook.FromName("orcWarrior").Skin, UnitLook.FromName("sorcererWarrior").Skin);
    }

    /// <summary>
    /// Kept by hand, so a new kind is checked only once it is added here; a name listed twice would
    /// fail as its own double.
    /// </summary>
    private static readonly string[] Kinds =
    [
        "dwarfWarriorPlayer", "elvenArcher", "footman", "cultist", "elvenWarriorPlayer", "banditLeader", "priest", "centaur",
        "alchemist", "dwarfMiner", "youngAngel", "knight", "apprentice", "plagueDoctor", "gladiator", "griffin", "golem",
        "paladin", "royalGuard", "pyromancer", "archAngel", "dwarvenConstruct", "frostGiant", "cyclop", "necromancer", "undeadDwarf",
        "bullywugEnemy", "mushroom", "witch", "gnollEnemy", "ghoulEnemy", "shardSoulEnemy", "skeletonWarrior", "skeletonMage",
        "skeletonKing", "troll", "ogre", "ifrit", "minotaur", "bugBear", "orcWarrior", "banshee", "elderDragon", "umberHulk",
        "wendigo", "yeti", "axeRat", "farmerRat", "necroRat", "mageRat", "wereRat", "knightRat", "kingRat", "priestRat",
        "rangerRat", "rogueRat", "warriorRat", "zombieRat", "berserkerFish", "glutmon", "jellyFish", "knightFish",
        "hypnoFish", "bruteFish", "whipFish", "priestFish", "forestDragon",
    ];

    [Fact]
    public void EveryUnitKindOfTheGameLooksDifferent()
    {
        // Maps each look to the kind that had it first, so a failure can name both.
        var seen = new Dictionary<string, string>();
        foreach (var kind in Kinds)
        {
            var l = UnitLook.FromName(kind);
            // Only the traits joined here count: kinds that differ solely in some other trait
            // would be reported as alike.
            string look = string.Join(",", l.Body, l.Weapon, l.Head, l.Skin, l.Cloth, l.Trim, l.Metal, l.Glow, l.Shield, l.Beard,
                l.ElfEars, l.AnimalEars, l.Tail, l.Wings, l.OneEye, l.Ribs, l.Robe, l.Skull, l.Scale);
            Assert.False(seen.TryGetValue(look, out var other), $"{kind} looks exactly like {other}");
            seen[look] = kind;
        }
    }
}
