
/*
 * Steps a unit type's walking-speed factor up or down when an option arrow is used. The public
 * Increase and Decrease handlers only bind one type's factor field, label and two arrows, then
 * pass them to FasterMoveSpeed or SlowerMoveSpeed, which change the field in place through ref,
 * redraw the label and set the arrows. MoveSpeedFactors reaches the same fields by unit type, so a
 * reader holding a PlayerUnitType sees a changed factor at once, with nothing to copy back. A
 * further type needs a handler pair, a dictionary entry, and its own label and arrows.
 */
using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Units;

namespace MageLegions.Game.Core;

/// <summary>
/// The per-unit-type movement-speed options: a factor from 0.5 to 1.5 in steps of 0.25 on each type's
/// path speed, shown as a percentage between a slower (left) and a faster (right) arrow. A unit reads its
/// type's factor when it starts, so a change applies to units placed afterwards.
/// </summary>
public partial class GameManager
{
    /// <summary>
    /// SlowerMoveSpeed steps only while the factor is above this. The floor stays above zero, so
    /// stepping down slows a type but cannot bring its factor to 0.
    /// </summary>
    public const float MinMoveSpeedFactor = 0.5f;
    /// <summary>
    /// Must lie a whole number of steps above the minimum: (1.5 - 0.5) / 0.25 = 4 steps, which
    /// gives the five settings 0.5, 0.75, 1, 1.25 and 1.5.
    /// </summary>
    public const float MaxMoveSpeedFactor = 1.5f;
    /// <summary>
    /// A quarter is exact in binary floating point, so repeated adding and subtracting lands
    /// exactly on the limits and the plain comparisons below hold. A step such as 0.1 would gather
    /// rounding error and could end just short of a limit, which would allow one step too many.
    /// </summary>
    public const float MoveSpeedStep = 0.25f;

    /// <summary>The walking-speed factor of each shop type (the raised Undead Dwarf has none).</summary>
    public static readonly IReadOnlyDictionary<PlayerUnitType, RecordRef<float>> MoveSpeedFactors = new Dictionary<PlayerUnitType, RecordRef<float>>
    {
        [PlayerUnitType.DwarvenWarrior] = g => ref g.dwarfMS,
        [PlayerUnitType.ElvenArcher] = g => ref g.archerMS,
        [PlayerUnitType.Footman] = g => ref g.footmanMS,
        [PlayerUnitType.Cultist] = g => ref g.cultistMS,
        [PlayerUnitType.ElvenWarrior] = g => ref g.elvenWarriorMS,
        [PlayerUnitType.BanditLeader] = g => ref g.banditMS,
        [PlayerUnitType.Priest] = g => ref g.priestMS,
        [PlayerUnitType.Centaur] = g => ref g.centaurMS,
        [PlayerUnitType.Alchemist] = g => ref g.alchemistMS,
        [PlayerUnitType.DwarfMiner] = g => ref g.minerMS,
        [PlayerUnitType.Cherub] = g => ref g.cherubMS,
        [PlayerUnitType.Knight] = g => ref g.knightMS,
        [PlayerUnitType.Apprentice] = g => ref g.apprenticeMS,
        [PlayerUnitType.PlagueDoctor] = g => ref g.plaguedoctorms,
        [PlayerUnitType.Gladiator] = g => ref g.gladiatorms,
        [PlayerUnitType.Griffin] = g => ref g.griffinms,
        [PlayerUnitType.Golem] = g => ref g.golemms,
        [PlayerUnitType.Paladin] = g => ref g.paladinms,
        [PlayerUnitType.RoyalGuard] = g => ref g.royalguardms,
        [PlayerUnitType.Pyromancer] = g => ref g.pyromancerms,
        [PlayerUnitType.ArchAngel] = g => ref g.archangelms,
        [PlayerUnitType.DwarvenConstruct] = g => ref g.constructms,
        [PlayerUnitType.FrostGiant] = g => ref g.frostgiantms,
        [PlayerUnitType.Cyclops] = g => ref g.cyclopms,
        [PlayerUnitType.Necromancer] = g => ref g.necromancerms,
    };

    // dwarven warrior
    public void IncreaseDwarfMS() => FasterMoveSpeed(ref dwarfMS, dwarfMSText, dwarfmsright, dwarfmsleft);
    /// <summary>
    /// Both helpers take the right arrow before the left one, whichever way they step. The two
    /// arguments have the same type, so swapping them still compiles but hides the wrong arrow at a
    /// limit.
    /// </summary>
    public void DecreaseDwarfMS() => SlowerMoveSpeed(ref dwarfMS, dwarfMSText, dwarfmsright, dwarfmsleft);

    // elven warrior
    public void IncreaseElvenWarriorMS() => FasterMoveSpeed(ref elvenWarriorMS, elvenWarriorMSText, elvenwarriormsright, elvenwarriormsleft);
    // "DecreaseElvenWarrorMS" is the handler name the count pop-up's arrow calls; keep the spelling.
    public void DecreaseElvenWarrorMS() => SlowerMoveSpeed(ref elvenWarriorMS, elvenWarriorMSText, elvenwarriormsright, elvenwarriormsleft);

    // footman
    public void IncreasefootmanMS() => FasterMoveSpeed(ref footmanMS, footmanMSText, footmanmsright, footmanmsleft);
    public void DecreasefootmanMS() => SlowerMoveSpeed(ref footmanMS, footmanMSText, footmanmsright, footmanmsleft);

    // archer
    public void IncreasearcherMS() => FasterMoveSpeed(ref archerMS, archerMSText, archermsright, archermsleft);
    /// <summary>
    /// archerMS is the field that MoveSpeedFactors lists under ElvenArcher.
    /// </summary>
    public void DecreasearcherMS() => SlowerMoveSpeed(ref archerMS, archerMSText, archermsright, archermsleft);

    // cultist
    public void IncreasecultistMS() => FasterMoveSpeed(ref cultistMS, cultistMSText, cultistmsright, cultistmsleft);
    public void DecreasecultistMS() => SlowerMoveSpeed(ref cultistMS, cultistMSText, cultistmsright, cultistmsleft);

    // bandit
    public void IncreasebanditMS() => FasterMoveSpeed(ref banditMS, banditMSText, banditmsright, banditmsleft);
    /// <summary>
    /// The short name "bandit" stands for the BanditLeader entry of MoveSpeedFactors.
    /// </summary>
    public void DecreasebanditMS() => SlowerMoveSpeed(ref banditMS, banditMSText, banditmsright, banditmsleft);

    // alchemist
    public void IncreasealchemistMS() => FasterMoveSpeed(ref alchemistMS, alchemistMSText, alchemistmsright, alchemistmsleft);
    public void DecreasealchemistMS() => SlowerMoveSpeed(ref alchemistMS, alchemistMSText, alchemistmsright, alchemistmsleft);

    // healer
    public void IncreasepriestMS() => FasterMoveSpeed(ref priestMS, priestMSText, priestmsright, priestmsleft);
    /// <summary>
    /// The "healer" here is the Priest type: its handlers change priestMS, the field behind that
    /// dictionary key.
    /// </summary>
    public void DecreasepriestMS() => SlowerMoveSpeed(ref priestMS, priestMSText, priestmsright, priestmsleft);

    // centaur
    public void IncreasecentaurMS() => FasterMoveSpeed(ref centaurMS, centaurMSText, centaurmsright, centaurmsleft);
    public void DecreasecentaurMS() => SlowerMoveSpeed(ref centaurMS, centaurMSText, centaurmsright, centaurmsleft);

    // miner
    public void IncreaseminerMS() => FasterMoveSpeed(ref minerMS, minerMSText, minermsright, minermsleft);
    /// <summary>
    /// minerMS is the factor of the DwarfMiner type; dwarfMS belongs to DwarvenWarrior, so the two
    /// must not be mixed up.
    /// </summary>
    public void DecreaseminerMS() => SlowerMoveSpeed(ref minerMS, minerMSText, minermsright, minermsleft);

    // knight
    public void IncreaseknightMS() => FasterMoveSpeed(ref knightMS, knightmstext, knightmsright, knightmsleft);
    public void DecreaseknightMS() => SlowerMoveSpeed(ref knightMS, knightmstext, knightmsright, knightmsleft);

    // apprentice
    public void IncreaseapprenticeMS() => FasterMoveSpeed(ref apprenticeMS, apprenticemstext, apprenticemsright, apprenticemsleft);
    public void DecreaseapprenticeMS() => SlowerMoveSpeed(ref apprenticeMS, apprenticemstext, apprenticemsright, apprenticemsleft);

    // plague doctor
    public void IncreaseplaguedoctorMS() => FasterMoveSpeed(ref plaguedoctorms, plaguedoctormstext, plaguedoctormsright, plaguedoctormsleft);
    /// <summary>
    /// From this type on the factor fields end in a lower-case "ms", while the handler names keep
    /// "MS". C# is case-sensitive, so copying a pair for another type means checking each name.
    /// </summary>
    public void DecreaseplaguedoctorMS() => SlowerMoveSpeed(ref plaguedoctorms, plaguedoctormstext, plaguedoctormsright, plaguedoctormsleft);

    // cherub
    public void IncreasecherubMS() => FasterMoveSpeed(ref cherubMS, cherubmstext, cherubmsright, cherubmsleft);
    public void DecreasecherubMS() => SlowerMoveSpeed(ref cherubMS, cherubmstext, cherubmsright, cherubmsleft);

    // gladiator
    public void IncreasegladiatorMS() => FasterMoveSpeed(ref gladiatorms, gladiatormstext, gladiatormsright, gladiatormsleft);
    public void DecreasegladiatorMS() => SlowerMoveSpeed(ref gladiatorms, gladiatormstext, gladiatormsright, gladiatormsleft);

    // golem
    public void IncreasegolemMS() => FasterMoveSpeed(ref golemms, golemmstext, golemmsright, golemmsleft);
    public void DecreasegolemMS() => SlowerMoveSpeed(ref golemms, golemmstext, golemmsright, golemmsleft);

    // griffin
    public void IncreasegriffinMS() => FasterMoveSpeed(ref griffinms, griffinmstext, griffinmsright, griffinmsleft);
    public void DecreasegriffinMS() => SlowerMoveSpeed(ref griffinms, griffinmstext, griffinmsright, griffinmsleft);

    // royal guard
    public void IncreaseroyalguardMS() => FasterMoveSpeed(ref royalguardms, royalguardmstext, royalguardmsright, royalguardmsleft);
    public void DecreaseroyalguardMS() => SlowerMoveSpeed(ref royalguardms, royalguardmstext, royalguardmsright, royalguardmsleft);

    // paladin
    public void IncreasepaladinMS() => FasterMoveSpeed(ref paladinms, paladinmstext, paladinmsright, paladinmsleft);
    public void DecreasepaladinMS() => SlowerMoveSpeed(ref paladinms, paladinmstext, paladinmsright, paladinmsleft);

    // arch angel
    public void IncreasearchangelMS() => FasterMoveSpeed(ref archangelms, archangelmstext, archangelmsright, archangelmsleft);
    public void DecreasearchangelMS() => SlowerMoveSpeed(ref archangelms, archangelmstext, archangelmsright, archangelmsleft);

    // dwarven construct
    public void IncreaseconstructMS() => FasterMoveSpeed(ref constructms, constructmstext, constructmsright, constructmsleft);
    /// <summary>
    /// constructms is the factor that MoveSpeedFactors lists under DwarvenConstruct.
    /// </summary>
    public void DecreaseconstructMS() => SlowerMoveSpeed(ref constructms, constructmstext, constructmsright, constructmsleft);

    // cyclops
    public void IncreasecyclopMS() => FasterMoveSpeed(ref cyclopms, cyclopmstext, cyclopmsright, cyclopmsleft);
    public void DecreasecyclopMS() => SlowerMoveSpeed(ref cyclopms, cyclopmstext, cyclopmsright, cyclopmsleft);

    // frost giant
    public void IncreasefrostgiantMS() => FasterMoveSpeed(ref frostgiantms, frostgiantmstext, frostgiantmsright, frostgiantmsleft);
    public void DecreasefrostgiantMS() => SlowerMoveSpeed(ref frostgiantms, frostgiantmstext, frostgiantmsright, frostgiantmsleft);

    // pyromancer
    public void IncreasepyromancerMS() => FasterMoveSpeed(ref pyromancerms, pyromancermstext, pyromancermsright, pyromancermsleft);
    public void DecreasepyromancerMS() => SlowerMoveSpeed(ref pyromancerms, pyromancermstext, pyromancermsright, pyromancermsleft);

    // necromancer
    public void IncreasenecromancerMS() => FasterMoveSpeed(ref necromancerms, necromancermstext, necromancermsright, necromancermsleft);
    public void DecreasenecromancerMS() => SlowerMoveSpeed(ref necromancerms, necromancermstext, necromancermsright, necromancermsleft);

    /// <summary>One step faster, up to 1.5; at the top the faster arrow hides.</summary>
    private static void FasterMoveSpeed(ref float factor, Text? label, GameObject? rightArrow, GameObject? leftArrow)
    {
        // At the top the factor and its label stay as they are, but the arrows below are still
        // set, so one more call corrects arrows that were out of step with the value.
        if (factor < MaxMoveSpeedFactor)
        {
            // The ref parameter makes this write the caller's own field. The sum is not clamped,
            // so the factor has to be on the quarter grid already: 1.25 becomes 1.5, while 1.4
            // would become 1.65.
            factor += MoveSpeedStep;
            ShowMoveSpeed(factor, label);
        }
        // After a step up there is room below again, so the slower arrow returns even if an
        // earlier step to 0.5 had hidden it.
        leftArrow?.SetActive(true);
        // Tests the factor after the step, so the arrow goes with the very click that reaches the
        // top: 1.25 becomes 1.5 and it hides at once.
        if (factor >= MaxMoveSpeedFactor) rightArrow?.SetActive(false);
    }

    /// <summary>One step slower, down to 0.5; at the bottom the slower arrow hides.</summary>
    private static void SlowerMoveSpeed(ref float factor, Text? label, GameObject? rightArrow, GameObject? leftArrow)
    {
        // Mirror of the faster case: at 0.5 nothing is subtracted and the label is not redrawn,
        // yet the arrows are still refreshed.
        if (factor > MinMoveSpeedFactor)
        {
            // Also unclamped and reliant on the quarter grid: 0.75 becomes exactly 0.5, and the
            // test at the end then hides the slower arrow.
            factor -= MoveSpeedStep;
            ShowMoveSpeed(factor, label);
        }
        // Shown before the lower limit is tested. As the two limits differ, at least one arrow is
        // left on after any call, and the player can always step back.
        rightArrow?.SetActive(true);
        if (factor <= MinMoveSpeedFactor) leftArrow?.SetActive(false);
    }

    /// <summary>
    /// Called only after the factor has changed, so it shows the new value; it changes no factor
    /// itself.
    /// </summary>
    private static void ShowMoveSpeed(float factor, Text? label)
    {
        // The factor is shown relative to normal speed: 0.75 * 100 = 75, with the percent sign
        // added. Without a label the text is skipped, but the new factor still counts.
        if (label != null) label.text = NumberFormat.Plain(factor * 100f) + "%";
    }
}
