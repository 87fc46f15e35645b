
/*
 * Holds the nullable scene references that the rest of GameManager works through. No field has an
 * initial value here, so each is null until it is filled, and users either test for null or call
 * through "?.". Battle placement copies the unit templates and switches menu objects and corner
 * texts, the movement-speed handlers pass their labels and arrows to shared helpers, and the music
 * fades drive the audio sources. Names do not follow one pattern across the groups: the same
 * spell, unit or enemy may be shortened, reordered or capitalised differently, so check the exact
 * field name before use.
 */
using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.UI;
using MageLegions.Game.Options;
using MageLegions.Game.Progression;
using MageLegions.Game.Shop;
using MageLegions.Game.Spells;

namespace MageLegions.Game.Core;

/// <summary>
/// The record's references to the content of the game scene: components, screens, texts, unit templates
/// and sounds. The scene wires every one of them; code only replaces <see cref="spellIcons"/> (looked up by
/// name at start) and <see cref="matWhite"/> (loaded when the record is created). Rich texts are texts with
/// markup switched on; particle effects are the objects that carry them.
/// </summary>
public partial class GameManager
{
    // Components of the scene ---------------------------------------------------------------
    public Strategy? strategyScript;
    /// <summary>
    /// Told of each battle through EnterBattle: after the first wave is placed in the first battle
    /// of a run, but before the waves start in later ones. Both calls use "?.", so a battle still
    /// starts without it.
    /// </summary>
    public AbilitiesCooldown? abilitiesCD;
    /// <summary>
    /// The spell scripts are named after the spell, not after their class: "bless" is HealAndBuff
    /// here, and the icon, hotkey and gem fields use "bless" too.
    /// </summary>
    public HealAndBuff? blessScript;
    public DeadlySacrifice? sacrificeScript;
    /// <summary>
    /// "Rain of death" is the field prefix throughout; the class behind it is DeathFromAboveSpell.
    /// </summary>
    public DeathFromAboveSpell? rainOfDeathScript;
    public ChainLightningSpell? chainLightningScript;
    /// <summary>
    /// "Toxic blast" in the field names is the class GreenExplodeSpell.
    /// </summary>
    public GreenExplodeSpell? toxicBlastScript;
    public SummonMelee? summonMeleeScript;
    public SummonRanged? summonRangedScript;
    /// <summary>
    /// The script, icon and caster say "fireTornado", while the hotkey label and the gems say just
    /// "tornado"; search for both when changing this spell.
    /// </summary>
    public FireTornado? fireTornadoScript;
    /// <summary>
    /// One spell under two names: "healingWave" for the script, hotkey label and gems, "chainHeal"
    /// for the icon and caster object, as in the class ChainHealSpell.
    /// </summary>
    public ChainHealSpell? healingWaveScript;
    public FrostShockSpell? frostShockScript;
    public TeleportSpell? teleportScript;
    /// <summary>
    /// Besides its own work it gives access to the rerolls-left label, which EnterBattleStart
    /// writes when at least one reroll remains. If it is empty only that text is skipped; the
    /// reroll objects are still switched.
    /// </summary>
    public ShuffleUpgrades? shuffleUpgrades;
    public UnitsAndShopRoom? shopRoom;
    public PowerUpScript? powerUpScript;
    public EnableMages? enableMagesScript;
    public Settings? settings;
    public ShowDifficultyText? showDifficultyText;

    // Spell bar -------------------------------------------------------------------------------
    // Hotkey labels (Teleport has none)
    // "summmonMeleeHotkey" (three m) is the name the scene wires; keep the spelling.
    public Text? toxicBlastHotkey, rainOfDeathHotkey, blessHotkey, summmonMeleeHotkey, summonRangedHotkey;
    /// <summary>
    /// With the line above this makes ten labels, one for each spell that also has a caster object.
    /// "doom" here is "impendingDoom" among the icons and casters.
    /// </summary>
    public Text? tornadoHotkey, doomHotkey, healingWaveHotkey, chainLightningHotkey, frostShockHotkey;
    // Spell icons, each carrying its draggable icon; goldOverlay is the shop's interest-coin overlay
    public GameObject? teleportIcon;
    public GameObject? goldOverlay;
    public GameObject? chainLightningIcon, rainOfDeathIcon, blessIcon, fireTornadoIcon, toxicBlastIcon, impendingDoomIcon;
    /// <summary>
    /// Ten spells plus Teleport have an icon. "chainHealIcon" belongs with healingWaveHotkey and
    /// the healingWave gems.
    /// </summary>
    public GameObject? frostShockIcon, chainHealIcon, summonRangedIcon, summonMeleeIcon;
    // Caster objects (Teleport has none); switching one on makes its caster active
    public GameObject? chainLightningSpell, rainOfDeathSpell, toxicBlastSpell, frostShockSpell, blessSpell;
    /// <summary>
    /// These are scene objects, not the script components declared at the top, so a spell can have
    /// both a "...Spell" and a "...Script" field.
    /// </summary>
    public GameObject? fireTornadoSpell, impendingDoomSpell, chainHealSpell, summonMeleeSpell, summonRangedSpell;
    /// <summary>The scene object "Spell Icons", parent of the icons; looked up by name at start.</summary>
    public GameObject? spellIcons;
    /// <summary>Parent of the four spell slots.</summary>
    public GameObject? spellBarPanel;
    /// <summary>
    /// Objects to be switched on and off, unlike the Text labels above that are named after spells.
    /// EnterBattleStart switches on the first one only.
    /// </summary>
    public GameObject? hotkeyOne, hotkeyTwo, hotkeyThree, hotkeyFour;
    // Rank gems, eight per spell
    public GameObject? toxicBlastGemOne, toxicBlastGemTwo, toxicBlastGemThree, toxicBlastGemFour, toxicBlastGreyedGemOne, toxicBlastGreyedGemTwo;
    /// <summary>
    /// Each spell has GemOne to GemFour and GreyedGemOne to GreyedGemFour. Most sets run over two
    /// lines, so read on to the next line before concluding that a gem is missing.
    /// </summary>
    public GameObject? toxicBlastGreyedGemThree, toxicBlastGreyedGemFour;
    public GameObject? rainOfDeathGemOne, rainOfDeathGemTwo, rainOfDeathGemThree, rainOfDeathGemFour, rainOfDeathGreyedGemOne, rainOfDeathGreyedGemTwo;
    public GameObject? rainOfDeathGreyedGemThree, rainOfDeathGreyedGemFour;
    public GameObject? blessGemOne, blessGemTwo, blessGemThree, blessGemFour, blessGreyedGemOne, blessGreyedGemTwo, blessGreyedGemThree, blessGreyedGemFour;
    public GameObject? summonMeleeGemOne, summonMeleeGemTwo, summonMeleeGemThree, summonMeleeGemFour, summonMeleeGreyedGemOne, summonMeleeGreyedGemTwo;
    public GameObject? summonMeleeGreyedGemThree, summonMeleeGreyedGemFour;
    public GameObject? summonRangedGemOne, summonRangedGemTwo, summonRangedGemThree, summonRangedGemFour, summonRangedGreyedGemOne, summonRangedGreyedGemTwo;
    public GameObject? summonRangedGreyedGemThree, summonRangedGreyedGemFour;
    /// <summary>
    /// The gem prefix is "tornado", not "fireTornado" as for the icon and the caster object.
    /// </summary>
    public GameObject? tornadoGemOne, tornadoGemTwo, tornadoGemThree, tornadoGemFour, tornadoGreyedGemOne, tornadoGreyedGemTwo, tornadoGreyedGemThree;
    public GameObject? tornadoGreyedGemFour;
    /// <summary>
    /// The gem prefix is "doom", matching doomHotkey; the icon and caster fields say
    /// "impendingDoom".
    /// </summary>
    public GameObject? doomGemOne, doomGemTwo, doomGemThree, doomGemFour, doomGreyedGemOne, doomGreyedGemTwo, doomGreyedGemThree, doomGreyedGemFour;
    public GameObject? healingWaveGemOne, healingWaveGemTwo, healingWaveGemThree, healingWaveGemFour, healingWaveGreyedGemOne, healingWaveGreyedGemTwo;
    public GameObject? healingWaveGreyedGemThree, healingWaveGreyedGemFour;
    public GameObject? chainLightningGemOne, chainLightningGemTwo, chainLightningGemThree, chainLightningGemFour, chainLightningGreyedGemOne, chainLightningGreyedGemTwo;
    public GameObject? chainLightningGreyedGemThree, chainLightningGreyedGemFour;
    public GameObject? frostShockGemOne, frostShockGemTwo, frostShockGemThree, frostShockGemFour, frostShockGreyedGemOne, frostShockGreyedGemTwo;
    public GameObject? frostShockGreyedGemThree, frostShockGreyedGemFour;
    /// <summary>
    /// Teleport has a full set of eight gems although it has no hotkey label or caster object. It
    /// is the eleventh set, which makes 88 gem fields in all.
    /// </summary>
    public GameObject? teleportGemOne, teleportGemTwo, teleportGemThree, teleportGemFour, teleportGreyedGemOne, teleportGreyedGemTwo, teleportGreyedGemThree;
    public GameObject? teleportGreyedGemFour;
    // Shop entries hidden for the mage Gus
    public GameObject? rankTwoSpellsInShop, spellCooldownInShop, spellDamageInShop;

    // Mage portraits in battle ---------------------------------------------------------------
    public GameObject? iscarIconBattle, astrinaIconBattle, procellusIconBattle, medelaIconBattle, geryonIconBattle;
    public GameObject? sinonIconBattle, efferoIconBattle, exekiasIconBattle, gusIconBattle;

    // Unit templates ----------------------------------------------------------------------------
    // Player unit types; undeadDwarf is raised by necromancers
    // "cyclop" (the cyclops' template) is the name the wave scripts and the unit catalogue use; keep the spelling.
    public GameObject? dwarfWarriorPlayer, elvenWarriorPlayer, footman, elvenArcher, cyclop, banditLeader, centaur, alchemist;
    /// <summary>
    /// Placement finds a template through the roster's TemplateField, so these names need not match
    /// PlayerUnitType: the type Cherub, for one, has no field of that name here. If a template is
    /// empty, PlaceUnit logs an error but still uses up the place in the column and counts the
    /// unit.
    /// </summary>
    public GameObject? youngAngel, knight, griffin, paladin, golem, royalGuard, dwarfMiner, priest, archAngel, dwarvenConstruct;
    /// <summary>
    /// undeadDwarf is not in PlacementTypes, so the placement waves do not field it. It has no
    /// entry in MoveSpeedFactors either.
    /// </summary>
    public GameObject? frostGiant, plagueDoctor, cultist, gladiator, apprentice, necromancer, pyromancer, undeadDwarf;
    /// <summary>
    /// PlacementTypes and MoveSpeedFactors name no adventurer, so this template takes no part in
    /// the wave order or in the speed options.
    /// </summary>
    public GameObject? adventurerPlayer;
    // Arena enemies
    public GameObject? witch, mushroom, shardSoulEnemy, ghoulEnemy, gnollEnemy, bullywugEnemy, orcWarrior, troll, bugBear;
    public GameObject? ogre, umberHulk, minotaur, wendigo, yeti, skeletonWarrior, skeletonKing, skeletonMage, ifrit, elderDragon;
    /// <summary>
    /// Despite its name, forestDragon is listed with the arena enemies and not with the forest ones
    /// below.
    /// </summary>
    public GameObject? banshee, forestDragon;
    // Forest enemies
    public GameObject? axeRat, farmerRat, necroRat, mageRat, priestRat, wereRat, kingRat, warriorRat, zombieRat, rangerRat;
    /// <summary>
    /// Most rat templates put the kind first, as in knightRat, while most of their sounds put "rat"
    /// first, as in ratKnightAttack. The fish keep the same order in both.
    /// </summary>
    public GameObject? rogueRat, knightRat, glutmon, bruteFish, hypnoFish, knightFish, whipFish, berserkerFish, jellyFish;
    public GameObject? priestFish;
    // Points behind the player's lines that the rogue rat runs to
    public GameObject? backline, backlineTwo, backlineThree, backlineFour;

    // Defeat --------------------------------------------------------------------------------------
    public GameObject? defeated, DefeatedImg;
    /// <summary>
    /// An Image component, while "defeated" and "DefeatedImg" are whole objects; the object fields
    /// can be switched with SetActive.
    /// </summary>
    public Image? defeatedBackground;
    public GameObject? quitButton;
    /// <summary>The double-reward ad button of the defeat screen.</summary>
    public Button? ColdFanBei;
    /// <summary>Shown for a few seconds when the double reward's video paid nothing (none was ready, or it was closed early).</summary>
    public GameObject? noVideoNotice;
    public Text? defeatedText, defeatedRoundText;
    public Text? bloodShardsEarnedText;
    public Image? bloodShardsEarnedImage;
    public GameObject? endgameDefeat;
    /// <summary>
    /// The endgame defeat has its own texts beside the normal ones. Mind the capital G in
    /// endGameBloodShardsEarnedText, which its neighbours do not have.
    /// </summary>
    public Text? endgameDefeatedRoundText, endGameBloodShardsEarnedText;
    public GameObject? interestGoldOverlayIngame;

    // Victory ---------------------------------------------------------------------------------------
    public GameObject? victory, levelComplete, victoryGoldWindow, levelCompleteEndgame, readyEndgameButton;
    public Text? currentLevelText, endgameRoundComplete;
    public Text? currentLevelGoldText, interestGoldText;
    /// <summary>The level-1 note shown in the free Blood Shard mode.</summary>
    public GameObject? levelFiftenBloodShardsAll;

    // Final victory and difficulty unlocks ----------------------------------------------------------
    public GameObject? finalVictoryScreen, finalvictbrutal, finalvictinsane, finalvictimpossible;
    /// <summary>
    /// Together with brutal, insane and impossible these make nine objects, the same nine suffixes
    /// that the level-31 pop-up uses for its roundThirtyVictory fields.
    /// </summary>
    public GameObject? finalvict160, finalvict220, finalvict280, finalvict340, finalvict400, finalvict500;
    public Text? ultVictOneChineseExperience, ultVictTwoChineseDifficulty, difficultyUnlockedRedText;
    public GameObject? boxEnabledBrutal, boxEnabledInsane, boxEnabledImpossible;
    public GameObject? boxEnabledImpPlusOne, boxEnabledImpPlusTwo, boxEnabledImpPlusThree;
    /// <summary>
    /// The boxes also number nine, but here the last six are counted as PlusOne to PlusSix and not
    /// by the figures used in the finalvict names.
    /// </summary>
    public GameObject? boxEnabledImpPlusFour, boxEnabledImpPlusFive, boxEnabledImpPlusSix;
    // Particle effects
    public GameObject? ultimateVictoryGemsOne, ultimateVictoryGemsTwo, ultimateVictoryGemsThree;
    public GameObject? victParticlesFour, victParticlesFive, victParticlesSix;

    // Level-31 pop-up -------------------------------------------------------------------------------
    public GameObject? allNormalLevelsDefeated, roundThirtyVictoryBrutal, roundThirtyVictoryInsane, roundThirtyVictoryImpossible;
    public GameObject? roundThirtyVictory160, roundThirtyVictory220, roundThirtyVictory280;
    /// <summary>
    /// The figures run 160, 220, 280, 340, 400, 500, so the last gap is wider than the others; do
    /// not build these names by adding a fixed step.
    /// </summary>
    public GameObject? roundThirtyVictory340, roundThirtyVictory400, roundThirtyVictory500;
    public Text? normalLevelsDefeatOne, normalLevelsDefeatTwo, normalLevelsDefeatThree, normalLevelsDefeatFour;
    public GameObject? forestImage;

    // Menus and level display -----------------------------------------------------------------------
    /// <summary>The pause menu.</summary>
    public GameObject? ingameMenu;
    /// <summary>The pause button's object.</summary>
    public GameObject? menuIngame;
    /// <summary>
    /// The Button component; menuIngame, which EnterBattleStart switches on, is a GameObject.
    /// </summary>
    public Button? menuIngameButton;
    /// <summary>The options screen.</summary>
    public GameObject? optionsIcons;
    /// <summary>
    /// Differs only by its capital letter from the method IntroScreen(), which
    /// SpawnPlayerUnitsWaveOne calls when the level is 1.
    /// </summary>
    public GameObject? introScreen;
    public GameObject? particlesEffects;
    public GameObject? shopScreen;
    /// <summary>
    /// Written at the first wave of each battle up to and including level 30; from level 31 the
    /// endgame text below is used instead. If this one is empty on a normal level, nothing is shown
    /// and the endgame text is not used in its place.
    /// </summary>
    public Text? currentLevelTextCorner;
    /// <summary>May be left empty by a scene; code checks it.</summary>
    public Text? currentEndgameRoundTextCorner;

    // Run set-up ------------------------------------------------------------------------------------
    public GameObject? chooseMapScreen;
    public GameObject? armyOnePanel, armyTwoPanel, armyThreePanel, armyFourPanel, armyFivePanel;
    public GameObject? tierTwoLockedExplain;
    /// <summary>
    /// Only these seven types have a lock object here; the other types of the placement order have
    /// none.
    /// </summary>
    public GameObject? centaurLock, alchemistLock, knightLock, apprenticeLock, pyromancerLock, necromancerLock, plagueDoctorLock;
    /// <summary>
    /// Each of the two maps has three objects: a "next" one, a panel and a grid.
    /// </summary>
    public GameObject? nextForest, nextArena, forestPanel, arenaPanel, arenaMapGrid, forestMapGrid;

    // Error pop-ups ---------------------------------------------------------------------------------
    public GameObject? errorTextOne, errorTextTwo, errorTextThree, errorTextFour, errorTextFive;

    // Rerolls and power-up extras -------------------------------------------------------------------
    public GameObject? rerollStuff, rerollStuffFaded;
    public GameObject? pyromancerAnimBought, necromancerAnimBought;
    /// <summary>
    /// Both types have a button and a box, but the box names shorten them to "Pyro" and "Necro".
    /// </summary>
    public GameObject? explainButtonPyromancerPower, explainButtonNecromancerPower, explainBoxPyroPower, explainBoxNecroPower;

    // Gold in the arena -----------------------------------------------------------------------------
    public Text? currentGoldArena;

    // Movement-speed option labels and arrows -------------------------------------------------------
    public Text? dwarfMSText, elvenWarriorMSText, footmanMSText, archerMSText, cultistMSText, banditMSText, alchemistMSText;
    /// <summary>
    /// The first ten labels end in "MSText" and the fifteen from knightmstext on in "mstext".
    /// Together they cover the 25 types of MoveSpeedFactors, one label each.
    /// </summary>
    public Text? priestMSText, centaurMSText, minerMSText, knightmstext, apprenticemstext, plaguedoctormstext, cherubmstext;
    public Text? gladiatormstext, golemmstext, griffinmstext, royalguardmstext, paladinmstext, archangelmstext;
    public Text? constructmstext, cyclopmstext, frostgiantmstext, pyromancermstext, necromancermstext;
    /// <summary>
    /// Right arrows are the "faster" ones. FasterMoveSpeed hides a type's right arrow once its
    /// factor reaches 1.5, and any call of SlowerMoveSpeed shows it again.
    /// </summary>
    public GameObject? dwarfmsright, elvenwarriormsright, footmanmsright, archermsright, cultistmsright, banditmsright;
    public GameObject? alchemistmsright, priestmsright, centaurmsright, minermsright, knightmsright, apprenticemsright;
    public GameObject? plaguedoctormsright, cherubmsright, gladiatormsright, golemmsright, griffinmsright, royalguardmsright;
    public GameObject? paladinmsright, archangelmsright, constructmsright, cyclopmsright, frostgiantmsright, pyromancermsright;
    public GameObject? necromancermsright;
    /// <summary>
    /// Left arrows are the "slower" ones, hidden at a factor of 0.5 and shown again by any call of
    /// FasterMoveSpeed. As with the right arrows there are 25, so a new type needs one in each
    /// list.
    /// </summary>
    public GameObject? dwarfmsleft, elvenwarriormsleft, footmanmsleft, archermsleft, cultistmsleft, banditmsleft, alchemistmsleft;
    public GameObject? priestmsleft, centaurmsleft, minermsleft, knightmsleft, apprenticemsleft, plaguedoctormsleft, cherubmsleft;
    public GameObject? gladiatormsleft, golemmsleft, griffinmsleft, royalguardmsleft, paladinmsleft, archangelmsleft;
    public GameObject? constructmsleft, cyclopmsleft, frostgiantmsleft, pyromancermsleft, necromancermsleft;

    // Unused by code --------------------------------------------------------------------------------
    public Text? currentGoldText, numberShardSoulOwned, totalGoldEarnedText, currentGoldVictoryText;
    public GameObject? superElfs, goldOne;
    /// <summary>Sprite key of the cursor picture.</summary>
    public string? cursorTexture;

    /// <summary>The white hit-flash material; empty when the resource "WhiteFlash" is missing.</summary>
    public SpriteMaterial? matWhite;

    // Sounds ----------------------------------------------------------------------------------------
    // Music
    public AudioSource? menuMusic, battleMusic, victoryMusic, defeatMusic;
    // Run flow and spells
    public AudioSource? buyUpgrade, ultimateVictory, goodEffort, newUltVictory, blessSound, errorSound, doomExplosion;
    public AudioSource? heartbeat, tornadoSoundAudio;
    // Attacks
    public AudioSource? gladiatorAttack, footmanAttack, centaurAttack, priestAttack, plagueDoctorAttack, ogreAttack;
    public AudioSource? archAngelAttack, golemAttack, royalGuardAttack, dwarvenGuardianAttack, frostGiantAttack, bansheeAttack;
    public AudioSource? umberHulkAttack, elderDragonAttack, swordSwoosh, ghoulAttack, minotaurAttack, shardSoulAttack;
    public AudioSource? dwarvenWarriorAttack, paladinAttack, banditLeaderAttack, wendigoAttack, yetiAttack, trollAttack;
    /// <summary>
    /// The first sound of this family has no number and the others count from Two. Other families,
    /// such as rangerAttack, start at One, so the first name cannot be derived by one rule.
    /// </summary>
    public AudioSource? skeletonKingAttack, skeletonKingAttackTwo, skeletonKingAttackThree, skeletonKingAttackFour, griffinAttack;
    public AudioSource? cultistsAttack, skeletonWarriorAttack, knightAttack, ifritAttack, spearHit, mushroomHit, skeletonMageAttack;
    public AudioSource? skeletonMageAttackTwo, skeletonMageAttackThree, minerAttack, cherubAttack, orcWarriorAttack;
    public AudioSource? bugBearAttack;
    // Deaths
    public AudioSource? gladiatorDeath, centaurDeath, priestDeath, minerDeath, alchemistDeath, cherubDeath, plagueDoctorDeath;
    /// <summary>
    /// Sound names can differ from the unit templates: there is a dwarvenGuardianDeath, for
    /// example, but no template called dwarvenGuardian.
    /// </summary>
    public AudioSource? footmanDeath, gnollDeath, ogreDeath, archAngelDeath, golemDeath, dwarvenGuardianDeath, frostGiantDeath;
    public AudioSource? royalGuardDeath, bansheeDeath, orcWarriorDeath, bugBearDeath, umberHulkDeath, elderDragonDeath;
    public AudioSource? shardSoulDeath, ghoulDeath, elvenWarriorDeath, dwarvenWarriorDeath, adventurerDeath, minotaurDeath;
    public AudioSource? cyclopsDeath, paladinDeath, banditLeaderDeath, trollDeath, wendigoDeath, yetiDeath, frogDeath;
    public AudioSource? skeletonMageDeath, skeletonKingDeath, skeletonKingDeathTwo, skeletonKingDeathThree, griffinDeath;
    public AudioSource? cultistsDeath, skeletonWarriorDeath, knightDeath, mushroomDeath, witchDeath, ifritDeath, apprenticeDeath;
    /// <summary>
    /// Numbered from Two under the short prefix "skelMage"; the unnumbered death sound is
    /// skeletonMageDeath, above.
    /// </summary>
    public AudioSource? skelMageDeathTwo, skelMageDeathThree, skelMageDeathFour, skelMageDeathFive, skelMageDeathSix;
    /// <summary>
    /// Same scheme: skeletonWarriorDeath is the unnumbered one, and "skelWarr" carries Two to Six.
    /// </summary>
    public AudioSource? skelWarrDeathTwo, skelWarrDeathThree, skelWarrDeathFour, skelWarrDeathFive, skelWarrDeathSix;
    public AudioSource? ifritDeathTwo, ifritDeathThree, ifritDeathFour, ifritDeathFive, ifritDeathSix, frogDeathTwo;
    /// <summary>
    /// "shardDeath" also counts from Two; the unnumbered sound is shardSoulDeath.
    /// </summary>
    public AudioSource? frogDeathThree, frogDeathFour, frogDeathFive, frogDeathSix, shardDeathTwo, shardDeathThree, shardDeathFour;
    /// <summary>
    /// Families differ in length: the shard sounds go up to Six but the mushroom ones stop at Four,
    /// so code that picks a variant needs the right count for each.
    /// </summary>
    public AudioSource? shardDeathFive, shardDeathSix, mushroomDeathTwo, mushroomDeathThree, mushroomDeathFour;
    // Projectiles and hits
    public AudioSource? cyclopRockOne, cyclopRockTwo, cyclopRockThree, glassHit, glassHitTwo, glassHitThree, glassHitFour;
    /// <summary>
    /// The ifrit has these three shooting sounds besides ifritAttack in the attack group.
    /// </summary>
    public AudioSource? glassHitFive, arrowSound, arrowSoundTwo, arrowSoundThree, ifritShoot, ifritShootTwo, ifritShootThree;
    // Pyromancer, necromancer and raised dwarf
    public AudioSource? apprenticeAttackOne, apprenticeAttackTwo, apprenticeAttackThree, apprenticeAttackFour, pyromancerAttack;
    public AudioSource? pyromancerAttackTwo, pyromancerAttackThree, pyromancerAttackFour, pyromancerAttackFive, pyroDeath;
    /// <summary>
    /// The special and death sounds shorten the names to "pyro" and "necro", while the attack
    /// sounds spell them out.
    /// </summary>
    public AudioSource? pyroSpecial, pyroSpecialTwo, pyroSpecialThree, necromancerAttackOne, necromancerAttackTwo, necromancerAttackThree;
    public AudioSource? necromancerAttackFour, necromancerAttackFive, necroDeath, necroSpecial, necroSpecialTwo, necroSpecialThree;
    /// <summary>
    /// The raised dwarf's sounds say only "undead"; its template is undeadDwarf.
    /// </summary>
    public AudioSource? undeadAttack, undeadDeath;
    // Forest enemies
    public AudioSource? rangerAttackOne, rangerAttackTwo, rangerAttackThree, ratKnightAttack, ratFarmerAttack, ratKingAttack;
    public AudioSource? ratRogueAttack, ratRogueAttackTwo, ratRogueAttackThree, ratRogueAttackFour, ratWarriorAttack;
    public AudioSource? ratMageAttack, ratMageAttackTwo, ratMageAttackThree, ratMageAttackFour, ratMageAttackFive, ratNecroAttack;
    public AudioSource? ratAxeAttack, ratAxeAttackTwo, ratAxeAttackThree, ratAxeAttackFour, wereRatAttack, ratZombieAttack;
    public AudioSource? ratKnightDeath, ratFarmerDeath, ratFarmerDeathTwo, ratFarmerDeathThree, ratKingDeath, ratRogueDeath;
    public AudioSource? ratRogueDeathTwo, ratWarriorDeath, ratWarriorDeathTwo, ratWarriorDeathThree, ratMageDeath, ratMageDeathTwo;
    public AudioSource? ratMageDeathThree, ratMageDeathFour, ratNecroDeath, ratNecroDeathTwo, ratNecroDeathThree, ratAxeDeath;
    public AudioSource? wereRatDeath, ratZombieDeath, rangerDeath, bruteFishAttack, hypnoFishAttack, berserkerFishAttack;
    /// <summary>
    /// "bersekerFishSpecial" lacks an r that the attack and death fields of the same fish have, so
    /// a search for "berserkerFish" does not find it.
    /// </summary>
    public AudioSource? bersekerFishSpecial, whipFishAttack, glutmonAttack, priestFishAttack, priestFishAttackTwo, priestFishAttackThree;
    public AudioSource? knightFishAttack, jellyFishAttack, ratPriestAttack, bruteFishDeath, hypnoFishDeath, berserkerFishDeath;
    public AudioSource? whipFishDeath, glutmonDeath, priestFishDeath, knightFishDeath, jellyFishDeath, ratPriestDeath;
}
