using MageLegions.Engine.Core;
using MageLegions.Engine.UI;
using MageLegions.Game.Content.Texts;
using MageLegions.Game.Core;
using MageLegions.Game.Progression;
using MageLegions.Game.Spells;
using MageLegions.Game.Units;
using static MageLegions.Game.Spells.AbilitiesCooldown;

namespace MageLegions.Game.Info;

/// <summary>
/// The spell info panel: one spell's title and description with the numbers the spell has now in this
/// run (damage after the multipliers, cooldown, the wording of its level), composed each time the panel is
/// shown. The panel ticks one spell flag. Numbers go through <see cref="NumberFormat"/>; the thread's
/// culture is never touched.
/// </summary>
public class SpellDescriptions : Component
{
    public bool bless, rainOfDeath, fireTornado, toxicBlast, chainLightning, impendingDoom, chainHealing, tranquility,
        summonRanged, summonMelee, frostShock, teleport;

    /// <summary>The run-state record and the cooldowns; looked up again each time the panel is shown.</summary>
    public GameManager? gm;
    public AbilitiesCooldown? abilityCD;

    public Text? rainOfDeathTitle, rainOfDeathText, toxicBlastTitle, toxicBlastText, summonMeleeTitle, summonMeleeText,
        summonRangedTitle, summonRangedText, healingWaveTitle, healingWaveText, blessTitle, blessText, impendingDoomTitle,
        impendingDoomText, tornadoTitle, tornadoText, frostShockTitle, frostShockText, teleportText, teleportTitle,
        chainLightningTitle, chainLightningText;

    protected override void OnEnable()
    {
        gm = GameManager.instance ?? gm;
        abilityCD = gm?.abilitiesCD ?? abilityCD;
        if (gm == null || abilityCD == null) return;
        if (gm.chinese) ChineseDescriptions();
        else EnglishDescriptions();
    }

    public void EnglishDescriptions() => Compose(false);

    public void ChineseDescriptions() => Compose(true);

    private delegate ref bool Flag(SpellDescriptions d);
    private delegate ref Text? Label(SpellDescriptions d);
    private sealed record Row(SpellTypes Spell, Flag Ticked, Label Title, Label Text);

    /// <summary>Each spell's flag and its two labels, in the order the panel reads its flags.</summary>
    private static readonly Row[] Rows =
    {
        new(SpellTypes.SummonMelee, d => ref d.summonMelee, d => ref d.summonMeleeTitle, d => ref d.summonMeleeText),
        new(SpellTypes.DeathFromAbove, d => ref d.rainOfDeath, d => ref d.rainOfDeathTitle, d => ref d.rainOfDeathText),
        new(SpellTypes.ChainLightning, d => ref d.chainLightning, d => ref d.chainLightningTitle, d => ref d.chainLightningText),
        new(SpellTypes.HealAndBuff, d => ref d.bless, d => ref d.blessTitle, d => ref d.blessText),
        new(SpellTypes.FireTornado, d => ref d.fireTornado, d => ref d.tornadoTitle, d => ref d.tornadoText),
        new(SpellTypes.SummonRanged, d => ref d.summonRanged, d => ref d.summonRangedTitle, d => ref d.summonRangedText),
        new(SpellTypes.DeadlySacrifice, d => ref d.impendingDoom, d => ref d.impendingDoomTitle, d => ref d.impendingDoomText),
        new(SpellTypes.ChainHeal, d => ref d.chainHealing, d => ref d.healingWaveTitle, d => ref d.healingWaveText),
        new(SpellTypes.GreenExplode, d => ref d.toxicBlast, d => ref d.toxicBlastTitle, d => ref d.toxicBlastText),
        new(SpellTypes.FrostShock, d => ref d.frostShock, d => ref d.frostShockTitle, d => ref d.frostShockText),
        new(SpellTypes.Teleport, d => ref d.teleport, d => ref d.teleportTitle, d => ref d.teleportText),
    };

    /// <summary>The spells in the order the panel reads its flags.</summary>
    public static IEnumerable<SpellTypes> PanelOrder => Rows.Select(r => r.Spell);

    private static Row RowOf(SpellTypes s) => Rows.FirstOrDefault(r => r.Spell == s) ?? Rows[^1];

    /// <summary>The spell of the first ticked flag in the panel's order, or null with none.</summary>
    public SpellTypes? ChosenSpell() => Rows.FirstOrDefault(r => r.Ticked(this)) is { } row ? row.Spell : null;

    /// <summary>Ticks the flag of one spell (scene building and tests).</summary>
    public SpellDescriptions Show(SpellTypes s)
    {
        if (Rows.FirstOrDefault(r => r.Spell == s) is { } row) row.Ticked(this) = true;
        return this;
    }

    /// <summary>Ticks one spell and wires its two labels (scene building).</summary>
    public SpellDescriptions For(SpellTypes s, Text title, Text text)
    {
        Show(s);
        var row = RowOf(s);
        (row.Title(this), row.Text(this)) = (title, text);
        return this;
    }

    private void Compose(bool chinese)
    {
        if (gm == null || abilityCD == null || ChosenSpell() is not { } s) return;
        var (title, text) = Labels(s);
        float level = Level(gm, s);
        if (title != null) title.text = SpellInfoTexts.Title(s, chinese) + NumberFormat.Plain(level);
        if (TextLevel(s, level) is not { } l || text == null) return;
        text.text = SpellInfoTexts.Description(s, l, Variant(gm, s, l), Numbers(gm, abilityCD, s, level), chinese);
    }

    /// <summary>
    /// The level whose text a stored level writes: Chain Lightning writes its level-4 text for every value but
    /// 1, 2 and 3; Rain of Death its level-1 text at 1, its level-2 text below 4, its level-4 text from 4 up;
    /// the others write a text only at exactly 1, 2, 3 or 4 (null: title only).
    /// </summary>
    public static int? TextLevel(SpellTypes s, float level) => s switch
    {
        SpellTypes.ChainLightning => level is 1f or 2f or 3f ? (int)level : 4,
        SpellTypes.DeathFromAbove => level == 1f ? 1 : level < 4f ? 2 : 4,
        _ => level is 1f or 2f or 3f or 4f ? (int)level : null,
    };

    /// <summary>Whether the mage that changes this spell's text leads the run (Exekias, Geryon or Iscar).</summary>
    private static bool Variant(GameManager g, SpellTypes s, int l) => s switch
    {
        SpellTypes.GreenExplode or SpellTypes.FireTornado or SpellTypes.DeathFromAbove or SpellTypes.DeadlySacrifice => g.exekiasChosen,
        SpellTypes.SummonMelee or SpellTypes.SummonRanged => g.geryonChosen,
        SpellTypes.FrostShock => g.iscarChosen && l == 1,
        _ => false,
    };

    public static float Level(GameManager g, SpellTypes s) => (SpellBook.Of(s) ?? SpellBook.Rows[^1]).Level(g);

    private (Text? title, Text? text) Labels(SpellTypes s) => (RowOf(s).Title(this), RowOf(s).Text(this));

    /// <summary>Every number the spell's text inserts, as the panel writes it.</summary>
    public static SpellNumbers Numbers(GameManager g, AbilitiesCooldown cd, SpellTypes s, float level)
    {
        static string R(float v) => NumberFormat.Plain(NumberFormat.RoundHalfEven(v));
        float fire = g.astrinaBonusFireDamage, dmg = g.spellDamageUpgrade;
        float volleys = SpellRanks.RainOfDeathVolleys + (level >= 4f ? 1f : 0f);
        return new SpellNumbers
        {
            Level = NumberFormat.Plain(level),
            CD = NumberFormat.Plain(NumberFormat.RoundHalfEven(cd.GetBaseCooldown(s) * 10f) / 10f),
            Hit = s switch
            {
                SpellTypes.GreenExplode => R(g.toxicBlastDamage * dmg),
                SpellTypes.ChainLightning => R(g.chainLightningDamage * dmg),
                SpellTypes.FrostShock => R(dmg * TakeDamage.FrostShockHit),
                _ => "",
            },
            Dot = R(g.toxicBlastDOTDamage * dmg),
            Burn = R(g.fireTornadoDamage * fire * dmg),
            BurnAlly = R(g.fireTornadoDamage * fire * dmg * (TakeDamage.TornadoAllyTouchShare / TakeDamage.TornadoTouchShare)),
            Blast = R(fire * TakeDamage.TornadoBlastEnemy * dmg),
            BlastAlly = R(fire * TakeDamage.TornadoBlastPlayer * dmg),
            Health = R(g.blessBonusHealth * g.healingUpgrade),
            Total = R(g.rainOfDeathDamage * fire * dmg * volleys),
            TotalAlly = R(g.rainOfDeathDamage * fire * dmg * volleys * TakeDamage.RainOfDeathAllyShare),
            Burst = R(g.impendingDoomDamage * fire * dmg),
            BurstAlly = R(g.impendingDoomDamage * fire * dmg * TakeDamage.DoomAllyShare),
            Heal = R(g.healingWaveHeal * g.healingUpgrade),
            Hot = R(g.healingWaveHOT * g.healingUpgrade),
            Freeze = NumberFormat.Plain(g.frostShockFreezeDuration),
            Extra = R((g.freezeExtraDamage - 1f) * 100f),
        };
    }
}
