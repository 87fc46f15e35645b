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

    private delegate ref bool TypeFlag(UnitStats s);

    /// <summary>The flag of each type, in the order the flags are tested; the first ticked one names the type.</summary>
    private static readonly (PlayerUnitType Type, TypeFlag Field)[] Flags =
    [
        new(PlayerUnitType.DwarvenWarrior, s => ref s.dwarf),
        new(PlayerUnitType.Footman, s => ref s.footman),
        new(PlayerUnitType.Cultist, s => ref s.cultist),
        new(PlayerUnitType.ElvenWarrior, s => ref s.elfwarrior),
        new(PlayerUnitType.BanditLeader, s => ref s.bandit),
        new(PlayerUnitType.Priest, s => ref s.priest),
        new(PlayerUnitType.Centaur, s => ref s.centaur),
        new(PlayerUnitType.DwarfMiner, s => ref s.miner),
        new(PlayerUnitType.Gladiator, s => ref s.gladiator),
        new(PlayerUnitType.Cherub, s => ref s.cherub),
        new(PlayerUnitType.Knight, s => ref s.knight),
        new(PlayerUnitType.PlagueDoctor, s => ref s.plaguedoctor),
        new(PlayerUnitType.Griffin, s => ref s.griffin),
        new(PlayerUnitType.Golem, s => ref s.golem),
        new(PlayerUnitType.Paladin, s => ref s.paladin),
        new(PlayerUnitType.RoyalGuard, s => ref s.royalguard),
        new(PlayerUnitType.ArchAngel, s => ref s.archangel),
        new(PlayerUnitType.FrostGiant, s => ref s.frostgiant),
        new(PlayerUnitType.DwarvenConstruct, s => ref s.construct),
        new(PlayerUnitType.ElvenArcher, s => ref s.archer),
        new(PlayerUnitType.Alchemist, s => ref s.alchemist),
        new(PlayerUnitType.Apprentice, s => ref s.apprentice),
        new(PlayerUnitType.Pyromancer, s => ref s.pyromancer),
        new(PlayerUnitType.Necromancer, s => ref s.necromancer),
        new(PlayerUnitType.Cyclops, s => ref s.cyclop),
        new(PlayerUnitType.UndeadDwarf, s => ref s.undeadDwarf),
    ];

    /// <summary>The types in the order their flags are tested.</summary>
    public static IEnumerable<PlayerUnitType> FlagOrder => Flags.Select(f => f.Type);

    private const string NL = "\n";

    /// <summary>Ticks the flag of one type (scene building and tests).</summary>
    public UnitStats Show(PlayerUnitType type)
    {
        Array.Find(Flags, f => f.Type == type).Field(this) = true;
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
        foreach (var (type, field) in Flags)
            if (field(this)) return PlayerUnitTable.Of(type);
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
}
