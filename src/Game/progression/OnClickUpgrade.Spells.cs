using System.Numerics;
using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>Spell cards: learning a new spell and raising a learned one, level by level.</summary>
public partial class OnClickUpgrade
{
    /// <summary>Where a newly learned spell's icon is put before it moves into its slot, by the spells learned before it.</summary>
    private static readonly Vector3[] LearnedIconPlaces = [new(-160.8f, -442.6f, 0f), new(102f, -449f, 0f), new(233f, -449f, 0f), new(363.8f, -449f, 0f)];

    private static readonly string[] SlotNames = ["SpellOne", "SpellTwo", "SpellThree", "SpellFour"];
    private static readonly string[] HotkeyLetters = ["Q", "W", "E", "R"];
    private static readonly string[] GemNames = ["", "", "Two", "Three", "Four"];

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
            SpellCards.Gem(s, g, "Gem" + GemNames[next])?.SetActive(true);
            SpellCards.Gem(s, g, "GreyedGem" + GemNames[next])?.SetActive(false);
            SpellRanks.Apply(s.Spell, next, g, abilityCD ?? g.abilitiesCD, rainOfDeathScript ?? g.rainOfDeathScript);
            if (next == g.spellRankAvailable || next == 4) RemoveSpellFromList();
        }
        s.LevelRef(g) += 1f;
    }

    private void Learn(GameManager g, SpellCard s)
    {
        s.LearnedRef(g) = true;
        var card = (Offer != null ? s.Card(Offer) : null) ?? gameObject;
        Offer?.chosenSpells.Add(card);
        Caster(s)?.gameObject.SetActive(true);
        if (g.spellRankAvailable == 1f) RemoveSpellFromList();

        int before = (int)g.numberOfSpells;
        var icon = s.Icon(g);
        if (g.numberOfSpells is 0f or 1f or 2f or 3f)
        {
            if (icon != null)
            {
                icon.SetActive(true);
                icon.transform.localPosition = LearnedIconPlaces[before];
            }
            g.numberOfSpells = before + 1;
            var hotkey = s.Hotkey(g);
            if (before == 0)
            {
                // Only Toxic Blast claims the first slot's flag and letter itself.
                if (s.Spell == AbilitiesCooldown.SpellTypes.GreenExplode)
                {
                    g.toxicBlastSpellOne = true;
                    if (hotkey != null) hotkey.text = HotkeyLetters[0];
                }
            }
            else
            {
                new[] { spellOneSlot, spellTwoSlot, spellThreeSlot, spellFourSlot }[before]?.SetActive(false);
                SpellCards.RecordField(s, SlotNames[before])?.SetValue(g, true);
                if (hotkey != null) hotkey.text = HotkeyLetters[before];
                new[] { g.hotkeyOne, g.hotkeyTwo, g.hotkeyThree, g.hotkeyFour }[before]?.SetActive(true);
                if (before == 3) Offer?.RemoveNewSpells();
            }
            if (icon != null) DraggableSpellIcon.AssignToFirstPossibleSlot(icon);
        }
        s.LevelRef(g) += 1f;
    }

    /// <summary>The caster this card switches on: the card's own reference, else the record's.</summary>
    private Component? Caster(SpellCard s)
    {
        var own = s.Caster(this);
        if (own != null) return own;
        var g = Gm;
        if (g == null) return null;
        return s.Spell switch
        {
            AbilitiesCooldown.SpellTypes.HealAndBuff => g.blessScript,
            AbilitiesCooldown.SpellTypes.DeathFromAbove => g.rainOfDeathScript,
            AbilitiesCooldown.SpellTypes.GreenExplode => g.toxicBlastScript,
            AbilitiesCooldown.SpellTypes.FireTornado => g.fireTornadoScript,
            AbilitiesCooldown.SpellTypes.ChainLightning => g.chainLightningScript,
            AbilitiesCooldown.SpellTypes.DeadlySacrifice => g.sacrificeScript,
            AbilitiesCooldown.SpellTypes.SummonMelee => g.summonMeleeScript,
            AbilitiesCooldown.SpellTypes.SummonRanged => g.summonRangedScript,
            AbilitiesCooldown.SpellTypes.ChainHeal => g.healingWaveScript,
            AbilitiesCooldown.SpellTypes.FrostShock => g.frostShockScript,
            _ => g.teleportScript,
        };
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
