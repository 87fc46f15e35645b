using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Texts;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Core;

namespace MageLegions.Game.Info;

/// <summary>
/// The unit info panel of one unit card: the stat card, the tier card of the shop's count pop-up and, in
/// Chinese, the unit's name and ability line, composed each time the card is shown from the run's current
/// health and damage multipliers. The card ticks one unit flag.
/// </summary>
public class UnitStats : Component
{
    public Text? upgrades;
    public Text? titleOfUnit;
    public Text? upgradesChooseNumber;
    public Text? info;
    /// <summary>The run-state record; looked up again each time the card is shown (a reload replaces it).</summary>
    public GameManager? gm;

    public bool dwarf, archer, footman, cultist, elfwarrior, bandit, priest, centaur, alchemist, miner, cherub, knight,
        apprentice, plaguedoctor, gladiator, griffin, golem, paladin, royalguard, archangel, construct, frostgiant, cyclop,
        pyromancer, necromancer, undeadDwarf;

    /// <summary>The order the flags are tested in; the first ticked one names the type.</summary>
    public static readonly string[] FlagOrder =
    [
        "dwarf", "footman", "cultist", "elfwarrior", "bandit", "priest", "centaur", "miner", "gladiator", "cherub", "knight",
        "plaguedoctor", "griffin", "golem", "paladin", "royalguard", "archangel", "frostgiant", "construct", "archer",
        "alchemist", "apprentice", "pyromancer", "necromancer", "cyclop", "undeadDwarf",
    ];

    private const string NL = "\n";

    /// <summary>Ticks the flag of one type (scene building and tests).</summary>
    public UnitStats Show(string flag)
    {
        Flag(flag) = true;
        return this;
    }

    protected override void OnEnable()
    {
        gm = GameManager.instance ?? gm;
        if (gm == null) return;
        if (gm.chinese) ChineseUnitStats();
        else EnglishUnitStats();
    }

    /// <summary>The type of the first ticked flag, or null with none ticked.</summary>
    public PlayerUnitBaseStats? ChosenType()
    {
        foreach (var f in FlagOrder)
            if (Flag(f)) return PlayerUnitTable.ByFlag(f);
        return null;
    }

    public void EnglishUnitStats() => Compose(false);

    public void ChineseUnitStats() => Compose(true);

    private void Compose(bool chinese)
    {
        if (gm == null || ChosenType() is not { } u) return;
        var t = UnitInfoTexts.Of(u.Type);
        string h = Health(gm, u), d = Damage(gm, u);
        if (chinese)
        {
            Write(titleOfUnit, t.ChineseName);
            Write(info, t.ChineseInfo?.Invoke(d) ?? "");
        }
        Write(upgrades, UnitInfoTexts.RangeWord(u.Range, chinese) + NL
            + h + (chinese ? UnitInfoTexts.ChineseHealth : UnitInfoTexts.EnglishHealth) + NL
            + d + (chinese ? UnitInfoTexts.ChineseDamage : UnitInfoTexts.EnglishDamage) + NL
            + UnitInfoTexts.SpeedLine(u.AttackSpeed, chinese));
        if (u.Tier is not { } tier) return; // the summoned Undead Dwarf has no tier card
        Write(upgradesChooseNumber, UnitInfoTexts.TierLabel(tier, u.Kind, chinese) + NL
            + UnitInfoTexts.TierLead(u, chinese) + h
            + (chinese ? UnitInfoTexts.ChineseTierHealth(u.Type) + d + t.ChineseTail(d)
                : UnitInfoTexts.EnglishTierHealth + d + t.EnglishTail(gm, d)));
    }

    /// <summary>The health a unit of the type fielded now has, as the card writes it.</summary>
    public static string Health(GameManager g, PlayerUnitBaseStats u) =>
        NumberFormat.Plain(NumberFormat.RoundHalfEven(g.healthUpgrade * u.BaseHealth));

    /// <summary>The damage a unit of the type fielded now deals, as the card writes it.</summary>
    public static string Damage(GameManager g, PlayerUnitBaseStats u) =>
        NumberFormat.Plain(NumberFormat.RoundHalfEven(
            (u.Kind == UnitKind.Melee ? g.meleeDamageUpgrade : g.rangedDamageUpgrade) * u.BaseDamage));

    private static void Write(Text? t, string s)
    {
        if (t != null) t.text = s;
    }

    private ref bool Flag(string f)
    {
        switch (f)
        {
            case "dwarf": return ref dwarf;
            case "archer": return ref archer;
            case "footman": return ref footman;
            case "cultist": return ref cultist;
            case "elfwarrior": return ref elfwarrior;
            case "bandit": return ref bandit;
            case "priest": return ref priest;
            case "centaur": return ref centaur;
            case "alchemist": return ref alchemist;
            case "miner": return ref miner;
            case "cherub": return ref cherub;
            case "knight": return ref knight;
            case "apprentice": return ref apprentice;
            case "plaguedoctor": return ref plaguedoctor;
            case "gladiator": return ref gladiator;
            case "griffin": return ref griffin;
            case "golem": return ref golem;
            case "paladin": return ref paladin;
            case "royalguard": return ref royalguard;
            case "archangel": return ref archangel;
            case "construct": return ref construct;
            case "frostgiant": return ref frostgiant;
            case "cyclop": return ref cyclop;
            case "pyromancer": return ref pyromancer;
            case "necromancer": return ref necromancer;
            case "undeadDwarf": return ref undeadDwarf;
            default: throw new KeyNotFoundException($"No unit flag '{f}'.");
        }
    }
}
