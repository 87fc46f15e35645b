/*
 * Ties each card spell to its titles and to its fields on the card and in the offer, so other code
 * can walk the spells in a loop. First finds a card's spell through its flags, and Of finds the
 * entry for a spell type. The entries must stay declared above the order arrays: static fields are
 * initialised from top to bottom, and an array built earlier would hold nulls.
 */
using static MageLegions.Game.Spells.AbilitiesCooldown;

namespace MageLegions.Game.Progression;

/// <summary>The eleven spells of the upgrade cards, with the orders in which the cards and the offer walk them.</summary>
public static class SpellCards
{
    /// <summary>
    /// The lambdas return references, so a caller reads the current field of the card or offer it
    /// passes in and can also assign to it.
    /// </summary>
    public static readonly SpellCard Bless = new(SpellTypes.HealAndBuff, "Bless", "祝福", false, c => ref c.bless, s => ref s.bless);
    public static readonly SpellCard RainOfDeath = new(SpellTypes.DeathFromAbove, "Rain of Death", "死亡之雨", true, c => ref c.rainOfDeath, s => ref s.rainOfDeath);
    public static readonly SpellCard ToxicBlast = new(SpellTypes.GreenExplode, "Toxic Blast", "毒性爆发", true, c => ref c.toxicBlast, s => ref s.toxicBlast);
    public static readonly SpellCard FireTornado = new(SpellTypes.FireTornado, "Fire Tornado", "烈焰龙卷", true, c => ref c.fireTornado, s => ref s.fireTornado);
    public static readonly SpellCard ChainLightning = new(SpellTypes.ChainLightning, "Chain Lightning", "连锁闪电", true, c => ref c.chainLightning, s => ref s.chainLightning);
    public static readonly SpellCard ImpendingDoom = new(SpellTypes.DeadlySacrifice, "Impending Doom", "毁灭迫近", true, c => ref c.impendingDoom, s => ref s.impendingDoom);
    public static readonly SpellCard SummonMelee = new(SpellTypes.SummonMelee, "Summon Melee", "召唤近战单位", true, c => ref c.summonMelee, s => ref s.summonMelee);
    public static readonly SpellCard SummonRanged = new(SpellTypes.SummonRanged, "Summon Ranged", "召唤远程单位", false, c => ref c.summonRanged, s => ref s.summonRanged);
    /// <summary>
    /// The card's flag is chainHealing, while the offer's field is healingWave.
    /// </summary>
    public static readonly SpellCard HealingWave = new(SpellTypes.ChainHeal, "Healing Wave", "治愈之波", true, c => ref c.chainHealing, s => ref s.healingWave);
    public static readonly SpellCard FrostShock = new(SpellTypes.FrostShock, "Frost Shock", "冰霜震击", true, c => ref c.frostShock, s => ref s.frostShock);
    public static readonly SpellCard Teleport = new(SpellTypes.Teleport, "Teleport", "传送", false, c => ref c.teleport, s => ref s.teleport);

    /// <summary>The order in which a chosen card tests its spell flags.</summary>
    public static readonly SpellCard[] ChoiceOrder =
        [Bless, RainOfDeath, ToxicBlast, FireTornado, ChainLightning, ImpendingDoom, SummonMelee, SummonRanged, HealingWave, FrostShock, Teleport];

    /// <summary>The order in which a card's texts are written.</summary>
    public static readonly SpellCard[] TextOrder =
        [RainOfDeath, Bless, ToxicBlast, FireTornado, ChainLightning, ImpendingDoom, SummonMelee, SummonRanged, HealingWave, FrostShock, Teleport];

    /// <summary>The order in which learned spells come back after the fourth spell closes the new ones.</summary>
    public static readonly SpellCard[] ReturnOrder =
        [RainOfDeath, Bless, FireTornado, ChainLightning, ToxicBlast, ImpendingDoom, HealingWave, SummonMelee, SummonRanged, FrostShock, Teleport];

    /// <summary>
    /// Returns the first spell in the given order whose flag is set, or null when none is. The
    /// order decides if several are set: with bless and rainOfDeath both true, ChoiceOrder gives
    /// Bless and TextOrder gives RainOfDeath.
    /// </summary>
    public static SpellCard? First(OnClickUpgrade card, SpellCard[] order)
    {
        foreach (var s in order)
        {
            if (s.IsSet(card)) return s;
        }
        return null;
    }

    /// <summary>
    /// Throws InvalidOperationException for a spell missing from ChoiceOrder, so a new card must be
    /// added there to be found.
    /// </summary>
    public static SpellCard Of(SpellTypes spell) => ChoiceOrder.First(s => s.Spell == spell);
}
