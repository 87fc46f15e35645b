
/*
 * Maps a unit kind to the sound of its attack or its death, and plays that sound on the audio
 * sources of the GameManager passed in. The two static tables hold UnitSound records made by the
 * record's small factory methods; a caller looks a kind up and calls Play, which resolves the
 * source and then branches on the record's SoundWay. The records keep delegates instead of audio
 * sources, so the tables can be filled once, before any GameManager exists, and serve every later
 * one. Keys are matched with upper and lower case counted, and a key written twice in a table does
 * not throw: the later entry replaces the earlier one.
 */
using MageLegions.Engine.Audio;
using MageLegions.Game.Core;

namespace MageLegions.Game.Units;

/// <summary>How a unit sound is played on its <see cref="GameManager"/> source.</summary>
public enum SoundWay
{
    /// <summary>Play from the start, cutting what the source plays.</summary>
    Restart,
    /// <summary>Restart, unless the source is already playing.</summary>
    RestartUnlessPlaying,
    /// <summary>Play the source's clip once more over whatever it plays.</summary>
    Layered,
    /// <summary>Layered, unless the source is already playing.</summary>
    LayeredUnlessPlaying,
    /// <summary>A random variant, through the named picker of <see cref="GameManager"/>.</summary>
    Picker,
}

/// <summary>
/// One sound of a unit kind. <paramref name="Source"/> reads the hub's audio source; a picker calls the
/// hub's random-variant method instead. <paramref name="Alternative"/>: a second source tried when the first is playing.
/// <paramref name="ClipOf"/>: the source whose clip is layered on <paramref name="Source"/> in place of its own.
/// </summary>
public sealed record UnitSound(
    SoundWay Way,
    Func<GameManager, AudioSource?>? Source = null,
    Action<GameManager>? Picker = null,
    Func<GameManager, AudioSource?>? Alternative = null,
    Func<GameManager, AudioSource?>? ClipOf = null)
{
    /// <summary>
    /// The delegate is stored, not called: the hub's field is read at each Play, so a source
    /// assigned or replaced after the table was built is still found. The factories below work the
    /// same way.
    /// </summary>
    public static UnitSound Restart(Func<GameManager, AudioSource?> s) => new(SoundWay.Restart, s);
    /// <summary>
    /// Without orElse, a request made while the source is busy is dropped. With it, one more sound
    /// can overlap the first: the death of "rogueRat" names ratRogueDeathTwo as its second source.
    /// </summary>
    public static UnitSound RestartUnlessPlaying(Func<GameManager, AudioSource?> s, Func<GameManager, AudioSource?>? orElse = null) =>
        new(SoundWay.RestartUnlessPlaying, s, Alternative: orElse);
    /// <summary>
    /// ClipOf stays null here, which makes Play take the clip from the same source that it plays
    /// on.
    /// </summary>
    public static UnitSound Layered(Func<GameManager, AudioSource?> s) => new(SoundWay.Layered, s);
    /// <summary>
    /// Only the source is set. Play consults neither Alternative nor ClipOf for this way, so
    /// setting them on such a record would have no effect.
    /// </summary>
    public static UnitSound LayeredUnlessPlaying(Func<GameManager, AudioSource?> s) => new(SoundWay.LayeredUnlessPlaying, s);
    /// <summary>
    /// Source stays null, because the picker method of the hub chooses and plays by itself. Play
    /// has to test for this way before it asks for a source, or the record would end as one with a
    /// missing source and stay silent.
    /// </summary>
    public static UnitSound Random(Action<GameManager> picker) => new(SoundWay.Picker, Picker: picker);
    /// <summary>
    /// Both parameters have the same type and come in the reverse of the record's order, so swapped
    /// arguments would still compile. Name them at the call, as the "necromancer" death does: the
    /// clip is taken from necroDeath and is played on the pyroDeath source.
    /// </summary>
    public static UnitSound LayeredClipOf(Func<GameManager, AudioSource?> clipOf, Func<GameManager, AudioSource?> on) =>
        new(SoundWay.Layered, on, ClipOf: clipOf);

    /// <summary>
    /// Plays the sound once according to Way and returns at once, with no result that tells whether
    /// anything was heard. A source that the hub does not have gives silence and no exception, so a
    /// kind can be listed before its audio is present. The delegates read their fields straight
    /// from gm, so it must not be null.
    /// </summary>
    public void Play(GameManager gm)
    {
        // Handled ahead of the source lookup because picker records have no Source and would be
        // stopped by the null test below.
        if (Way == SoundWay.Picker)
        {
            // A record of this way built without a picker does nothing. The hub is handed over
            // whole, so one parameterless call such as RandomIfritDeathSound fits the same
            // delegate type as the others.
            Picker?.Invoke(gm);
            return;
        }
        // Null comes from two cases that are treated alike: the record has no Source delegate, or
        // the delegate ran and the hub's field is empty.
        var src = Source?.Invoke(gm);
        if (src == null) return;
        // There is no default branch: a value added to SoundWay plays nothing until it gets a case
        // here. Picker needs none, since it has already returned.
        switch (Way)
        {
            case SoundWay.Restart:
                // The cut works per source, not per unit. "elvenWarrior" and "elvenArcher" both
                // name elvenWarriorDeath, so an archer dying just after a warrior breaks off the
                // warrior's sound and starts it again.
                src.Play();
                break;
            case SoundWay.RestartUnlessPlaying:
                // Example with two sources, as for "rogueRat": the first death finds ratRogueDeath
                // idle and plays it; a second one during that sound goes to the else branch and
                // plays ratRogueDeathTwo; a third while both are busy is dropped. A missing
                // alternative counts the same as a busy one, because the pattern fails on null.
                if (!src.isPlaying) src.Play();
                else if (Alternative?.Invoke(gm) is { } alt && !alt.isPlaying) alt.Play();
                break;
            case SoundWay.Layered:
                // The choice depends on whether ClipOf is set, not on what it returns: if it is
                // set but its source is missing, null is passed on and the clip of src is not used
                // as a fallback. Since the sound is laid over the others, "pyromancer" and
                // "necromancer" deaths can share the pyroDeath source without cutting each other.
                src.PlayOneShot(ClipOf != null ? ClipOf(gm)?.clip : src.clip);
                break;
            case SoundWay.LayeredUnlessPlaying:
                // The gate keeps a fast or crowded attack from piling up copies: while
                // cherubAttack is playing, further attacks of "youngAngel" add no sound. Unlike
                // the case above, the clip can only be the source's own.
                if (!src.isPlaying) src.PlayOneShot(src.clip);
                break;
        }
    }
}

/// <summary>
/// The attack and dying sounds of every unit kind, keyed by the kind flag's name. Kinds not listed make
/// no sound.
/// </summary>
public static class UnitSounds
{
    /// <summary>What <c>NPCAI.AttackingSound</c> plays, by the behaviour's kind flag.</summary>
    public static IReadOnlyDictionary<string, UnitSound> Attack { get; } = new Dictionary<string, UnitSound>
    {
        // restart the source
        ["dwarvenWarrior"] = UnitSound.Restart(g => g.dwarvenWarriorAttack),
        ["minotaur"] = UnitSound.Restart(g => g.minotaurAttack),
        ["skeletonWarrior"] = UnitSound.Restart(g => g.skeletonWarriorAttack),
        ["griffin"] = UnitSound.Restart(g => g.griffinAttack),
        ["frog"] = UnitSound.Restart(g => g.spearHit),
        ["farmerRat"] = UnitSound.Restart(g => g.spearHit),
        ["wereRat"] = UnitSound.Restart(g => g.wereRatAttack),
        ["knightRat"] = UnitSound.Restart(g => g.ratKnightAttack),
        ["kingRat"] = UnitSound.Restart(g => g.ratKingAttack),
        ["mushroom"] = UnitSound.Restart(g => g.mushroomHit),
        ["gladiator"] = UnitSound.Restart(g => g.gladiatorAttack),
        ["cultists"] = UnitSound.Restart(g => g.cultistsAttack),
        ["footman"] = UnitSound.Restart(g => g.footmanAttack),
        ["centaur"] = UnitSound.Restart(g => g.centaurAttack),
        ["priest"] = UnitSound.Restart(g => g.priestAttack),
        ["miner"] = UnitSound.Restart(g => g.minerAttack),
        ["plagueDoctor"] = UnitSound.Restart(g => g.plagueDoctorAttack),
        ["ogre"] = UnitSound.Restart(g => g.ogreAttack),
        ["orcWarrior"] = UnitSound.Restart(g => g.orcWarriorAttack),
        ["bugBear"] = UnitSound.Restart(g => g.bugBearAttack),
        ["umberHulk"] = UnitSound.Restart(g => g.umberHulkAttack),
        ["ifrit"] = UnitSound.Restart(g => g.ifritAttack),
        ["undeadDwarf"] = UnitSound.Restart(g => g.undeadAttack),
        ["zombieRat"] = UnitSound.Restart(g => g.ratZombieAttack),
        // restart unless already playing
        ["ghoul"] = UnitSound.RestartUnlessPlaying(g => g.ghoulAttack),
        ["paladin"] = UnitSound.RestartUnlessPlaying(g => g.paladinAttack),
        ["glutmonFish"] = UnitSound.RestartUnlessPlaying(g => g.glutmonAttack),
        ["warriorRat"] = UnitSound.RestartUnlessPlaying(g => g.ratWarriorAttack),
        ["archAngel"] = UnitSound.RestartUnlessPlaying(g => g.archAngelAttack),
        ["banshee"] = UnitSound.RestartUnlessPlaying(g => g.bansheeAttack),
        // layered
        ["shardSoul"] = UnitSound.Layered(g => g.shardSoulAttack),
        ["banditLeader"] = UnitSound.Layered(g => g.banditLeaderAttack),
        ["troll"] = UnitSound.Layered(g => g.trollAttack),
        ["wendigo"] = UnitSound.Layered(g => g.wendigoAttack),
        ["yeti"] = UnitSound.Layered(g => g.yetiAttack),
        ["knight"] = UnitSound.Layered(g => g.knightAttack),
        ["golem"] = UnitSound.Layered(g => g.golemAttack),
        ["royalGuard"] = UnitSound.Layered(g => g.royalGuardAttack),
        ["frostGiant"] = UnitSound.Layered(g => g.frostGiantAttack),
        ["dwarwenGuardian"] = UnitSound.Layered(g => g.dwarvenGuardianAttack),
        // layered unless already playing
        ["youngAngel"] = UnitSound.LayeredUnlessPlaying(g => g.cherubAttack),
        // random variant
        ["skeletonKing"] = UnitSound.Random(g => g.RandomMonarchSwingSound()),
        ["rogueRat"] = UnitSound.Random(g => g.RandomRogueAttackSound()),
        ["axeRat"] = UnitSound.Random(g => g.RandomAxeAttackSound()),
    };

    /// <summary>What the death routine plays, by the health component's kind flag.</summary>
    public static IReadOnlyDictionary<string, UnitSound> Death { get; } = new Dictionary<string, UnitSound>
    {
        // random picker
        ["shardSoul"] = UnitSound.Random(g => g.RandomShardSoulDeathSound()),
        ["skeletonMage"] = UnitSound.Random(g => g.RandomSkeletonMageDeathSound()),
        ["skeletonWarrior"] = UnitSound.Random(g => g.RandomSkeletonWarriorDeathSound()),
        ["bullyWug"] = UnitSound.Random(g => g.RandomFrogDeathSound()),
        ["farmerRat"] = UnitSound.Random(g => g.RandomRatFarmerDeathSound()),
        ["rangerRat"] = UnitSound.Random(g => g.RandomRatMageDeathSound()),
        ["magicRat"] = UnitSound.Random(g => g.RandomRatMageDeathSound()),
        ["necroRat"] = UnitSound.Random(g => g.RandomRatNecroDeathSound()),
        ["priestRat"] = UnitSound.Random(g => g.RandomRatNecroDeathSound()),
        ["warriorRat"] = UnitSound.Random(g => g.RandomRatWarriorDeathSound()),
        ["mushroom"] = UnitSound.Random(g => g.RandomMushroomDeathSound()),
        ["skeletonKing"] = UnitSound.Random(g => g.RandomMonarchDeathSound()),
        ["ifrit"] = UnitSound.Random(g => g.RandomIfritDeathSound()),
        // play (restart)
        ["ghoul"] = UnitSound.Restart(g => g.ghoulDeath),
        ["elvenWarrior"] = UnitSound.Restart(g => g.elvenWarriorDeath),
        ["elvenArcher"] = UnitSound.Restart(g => g.elvenWarriorDeath),
        ["dwarvenWarrior"] = UnitSound.Restart(g => g.dwarvenWarriorDeath),
        ["minotaur"] = UnitSound.Restart(g => g.minotaurDeath),
        ["jellyFish"] = UnitSound.Restart(g => g.jellyFishDeath),
        ["knightFish"] = UnitSound.Restart(g => g.knightFishDeath),
        ["priestFish"] = UnitSound.Restart(g => g.priestFishDeath),
        // play unless playing
        ["whipFish"] = UnitSound.RestartUnlessPlaying(g => g.whipFishDeath),
        ["knightRat"] = UnitSound.RestartUnlessPlaying(g => g.ratKnightDeath),
        ["glutmonFish"] = UnitSound.RestartUnlessPlaying(g => g.glutmonDeath),
        ["hypnoFish"] = UnitSound.RestartUnlessPlaying(g => g.hypnoFishDeath),
        ["axeRat"] = UnitSound.RestartUnlessPlaying(g => g.ratAxeDeath),
        ["priest"] = UnitSound.RestartUnlessPlaying(g => g.priestDeath),
        ["witch"] = UnitSound.RestartUnlessPlaying(g => g.witchDeath),
        ["rogueRat"] = UnitSound.RestartUnlessPlaying(g => g.ratRogueDeath, orElse: g => g.ratRogueDeathTwo),
        // one-shot
        ["footman"] = UnitSound.Layered(g => g.footmanDeath),
        ["cyclops"] = UnitSound.Layered(g => g.cyclopsDeath),
        ["paladin"] = UnitSound.Layered(g => g.paladinDeath),
        ["banditLeader"] = UnitSound.Layered(g => g.banditLeaderDeath),
        ["troll"] = UnitSound.Layered(g => g.trollDeath),
        ["wendigo"] = UnitSound.Layered(g => g.wendigoDeath),
        ["yeti"] = UnitSound.Layered(g => g.yetiDeath),
        ["knight"] = UnitSound.Layered(g => g.knightDeath),
        ["cultists"] = UnitSound.Layered(g => g.cultistsDeath),
        ["griffin"] = UnitSound.Layered(g => g.griffinDeath),
        ["bruteFish"] = UnitSound.Layered(g => g.bruteFishDeath),
        ["berserkerFish"] = UnitSound.Layered(g => g.berserkerFishDeath),
        ["wereRat"] = UnitSound.Layered(g => g.wereRatDeath),
        ["kingRat"] = UnitSound.Layered(g => g.ratKingDeath),
        ["apprentice"] = UnitSound.Layered(g => g.apprenticeDeath),
        ["gladiator"] = UnitSound.Layered(g => g.gladiatorDeath),
        ["centaur"] = UnitSound.Layered(g => g.centaurDeath),
        ["miner"] = UnitSound.Layered(g => g.minerDeath),
        ["alchemist"] = UnitSound.Layered(g => g.alchemistDeath),
        ["youngAngel"] = UnitSound.Layered(g => g.cherubDeath),
        ["plagueDoctor"] = UnitSound.Layered(g => g.plagueDoctorDeath),
        ["gnoll"] = UnitSound.Layered(g => g.gnollDeath),
        ["ogre"] = UnitSound.Layered(g => g.ogreDeath),
        ["archAngel"] = UnitSound.Layered(g => g.archAngelDeath),
        ["golem"] = UnitSound.Layered(g => g.golemDeath),
        ["royalGuard"] = UnitSound.Layered(g => g.royalGuardDeath),
        ["frostGiant"] = UnitSound.Layered(g => g.frostGiantDeath),
        ["dwarvenGuardian"] = UnitSound.Layered(g => g.dwarvenGuardianDeath),
        ["banshee"] = UnitSound.Layered(g => g.bansheeDeath),
        ["orcWarrior"] = UnitSound.Layered(g => g.orcWarriorDeath),
        ["bugBear"] = UnitSound.Layered(g => g.bugBearDeath),
        ["umberHulk"] = UnitSound.Layered(g => g.umberHulkDeath),
        ["elderDragon"] = UnitSound.Layered(g => g.elderDragonDeath),
        ["greenDragon"] = UnitSound.Layered(g => g.elderDragonDeath),
        ["pyromancer"] = UnitSound.Layered(g => g.pyroDeath),
        ["undeadDwarf"] = UnitSound.Layered(g => g.undeadDeath),
        ["zombieRat"] = UnitSound.Layered(g => g.ratZombieDeath),
        ["necromancer"] = UnitSound.LayeredClipOf(clipOf: g => g.necroDeath, on: g => g.pyroDeath),
    };
}
