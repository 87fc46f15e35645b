
using MageLegions.Game.Core;

namespace MageLegions.Game.Progression;

/// <summary>Spell cards: learning a new spell and raising a learned one, level by level.</summary>
public partial class OnClickUpgrade
{

    public void UpgradeBless() => UpgradeSpell(SpellCards.Bless);
    public void UpgradeRainOfDeath() => UpgradeSpell(SpellCards.RainOfDeath);
    public void UpgradeToxicBlast() => UpgradeSpell(SpellCards.ToxicBlast);
    public void UpgradeFireTornado() => UpgradeSpell(SpellCards.FireTornado);
    public void UpgradeChainLightning() => UpgradeSpell(SpellCards.ChainLightning);
    public void UpgradeImpendingDoom() => UpgradeSpell(SpellCards.ImpendingDoom);
    public void UpgradeSummonMelee() => UpgradeSpell(SpellCards.SummonMelee);
    public void UpgradeSummonRanged() => UpgradeSpell(SpellCards.SummonRanged);
    public void UpgradeChainHeal() => UpgradeSpell(SpellCards.HealingWave);
    public void UpgradeFrostShock() => UpgradeSpell(SpellCards.FrostShock);
    public void UpgradeTeleport() => UpgradeSpell(SpellCards.Teleport);

    /// <summary>Teaches the spell (level 0) or raises it by one level; its card parks when the spell rank allows no more.</summary>
    internal void UpgradeSpell(SpellCard s)
    {
        var g = Gm;
        if (g == null) return;
        float level = s.Level(g);
        if (level == 0f)
        {
            Learn(g, s);
            return;
        }
        if (level is 1f or 2f or 3f)
        {
            int next = (int)level + 1;
            g.ShowGem(s.Book, next);
            SpellRanks.Apply(s.Spell, next, g, abilityCD ?? g.abilitiesCD, rainOfDeathScript ?? g.rainOfDeathScript);
            if (next == g.spellRankAvailable || next == 4) RemoveSpellFromList();
        }
        s.Book.Level(g) += 1f;
    }

    /// <summary>
    /// Learning: the spell joins the bar (caster on, icon in the next free slot, rank 1) and its card joins the
    /// learned ones; at spell rank 1 the card waits for rank 2; the fourth spell closes the offer of new spells.
    /// </summary>
    private void Learn(GameManager g, SpellCard s)
    {
        float before = g.numberOfSpells;
        if (!g.LearnSpell(s.Spell)) return;
        var card = (Offer != null ? s.Card(Offer) : null) ?? gameObject;
        Offer?.chosenSpells.Add(card);
        if (g.spellRankAvailable == 1f) RemoveSpellFromList();
        if (before == 3f) Offer?.RemoveNewSpells();
    }

    private ShuffleUpgrades? Offer => shuffleUpgrades ??= Gm?.shuffleUpgrades;

    /// <summary>
    /// Parks this card until the next spell rank (or, at rank 4, retires it for the run): it leaves the pool
    /// and is hidden. The card is found by reference, wherever it stands on the card screen.
    /// </summary>
    public void RemoveSpellFromList()
    {
        var offer = Offer;
        var g = Gm;
        if (offer == null || g == null) return;
        var list = g.spellRankAvailable switch
        {
            1f => offer.rankTwoSpells,
            2f => offer.rankThreeSpells,
            3f => offer.rankFourSpells,
            _ => null,
        };
        offer.Park(gameObject, list);
    }
}
