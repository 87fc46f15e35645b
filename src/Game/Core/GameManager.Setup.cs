using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;
using static MageLegions.Game.Spells.AbilitiesCooldown;

namespace MageLegions.Game.Core;

/// <summary>
/// Run set-up before the first battle: the mage, the map and the starting army, each chosen by a button
/// of the new-game screens. The mage's starting spell and bonus take effect when the first battle starts.
/// </summary>
public partial class GameManager
{
    // Mage choice ---------------------------------------------------------------------------------
    public void ProcellusChosen() => ChooseMage(ref procellusChosen);
    public void AstrinaChosen() => ChooseMage(ref astrinaChosen);
    public void IscarChosen() => ChooseMage(ref iscarChosen);
    public void GusChosen() => ChooseMage(ref gusChosen);
    public void MedelaChosen() => ChooseMage(ref medelaChosen);
    public void SinonChosen() => ChooseMage(ref sinonChosen);
    public void GeryonChosen() => ChooseMage(ref geryonChosen);
    public void EfferoChosen() => ChooseMage(ref efferoChosen);
    public void ExekiasChosen() => ChooseMage(ref exekiasChosen);

    private void ChooseMage(ref bool chosen)
    {
        procellusChosen = astrinaChosen = iscarChosen = gusChosen = medelaChosen = false;
        sinonChosen = geryonChosen = efferoChosen = exekiasChosen = false;
        chosen = true;
    }

    /// <summary>Whether a mage has been chosen for this run (a run starts only with one).</summary>
    public bool MageChosen => procellusChosen || astrinaChosen || iscarChosen || gusChosen || medelaChosen
        || sinonChosen || geryonChosen || efferoChosen || exekiasChosen;

    /// <summary>The forest map is open once level 35 has been won on Normal (the arena's first final victory).</summary>
    public static bool ForestUnlockedInStore => PrefKeys.Beaten[0].Get() == 1;

    /// <summary>The mage is picked: on to the map choice.</summary>
    public void MagePicked() => chooseMapScreen?.SetActive(true);

    // Map choice ----------------------------------------------------------------------------------
    public void ArenaPicked()
    {
        arenaMap = true;
        forestMap = false;
        PrefKeys.LastMapPlayed.Set(0);
    }

    public void ForestPicked()
    {
        arenaMap = false;
        forestMap = true;
        PrefKeys.LastMapPlayed.Set(1);
        nextForest?.SetActive(true);
        nextArena?.SetActive(false);
        forestPanel?.SetActive(true);
        arenaPanel?.SetActive(false);
        arenaMapGrid?.SetActive(false);
        forestMapGrid?.SetActive(true);
    }

    /// <summary>Re-scans the path-finding graph, so path agents see the obstacles of the map now shown.</summary>
    public void ScanPath() => World.Current.Paths.Scan();

    public void UnselectForestStartingUnits()
    {
        World.Current.Ui.SetSelectedGameObject(null);
        armyOnePanel?.SetActive(false);
        armyTwoPanel?.SetActive(false);
        armyThreePanel?.SetActive(false);
        armyFourPanel?.SetActive(false);
        armyFivePanel?.SetActive(false);
    }

    // Starting armies -----------------------------------------------------------------------------
    // Every count is set both as owned and as fielded. D = dwarfsBoughtBonus, A = archersBoughtBonus.

    /// <summary>8 + A archers, D dwarven warriors; 3 gold.</summary>
    public void ArchersChosen()
    {
        SetUnitsToZero();
        elvenArchers = archersUsed = 8 + archersBoughtBonus;
        dwarvenWarriors = dwarvenWarriorsUsed = dwarfsBoughtBonus;
        elvenWarriors = elvenWarriorsUsed = 0;
        archersWaveOne = 8 + archersBoughtBonus;
        dwarvenWarriorsWaveOne = dwarfsBoughtBonus;
        elvenWarriorsWaveOne = 0;
        currentGold = 3;
        currentFood = dwarfsBoughtBonus + 8 + archersBoughtBonus;
    }

    /// <summary>4 + D dwarven warriors, A archers; 26 gold.</summary>
    public void DwarfsChosen()
    {
        SetUnitsToZero();
        dwarvenWarriors = dwarvenWarriorsUsed = 4 + dwarfsBoughtBonus;
        elvenArchers = archersUsed = archersBoughtBonus;
        elvenWarriors = elvenWarriorsUsed = 0;
        dwarvenWarriorsWaveOne = 4 + dwarfsBoughtBonus;
        archersWaveOne = archersBoughtBonus;
        elvenWarriorsWaveOne = 0;
        currentGold = 26;
        currentFood = 4 + dwarfsBoughtBonus + archersBoughtBonus;
    }

    /// <summary>6 elven warriors, D dwarven warriors, A archers; 15 gold.</summary>
    public void ElfsChosen()
    {
        SetUnitsToZero();
        elvenWarriors = elvenWarriorsUsed = 6;
        dwarvenWarriors = dwarvenWarriorsUsed = dwarfsBoughtBonus;
        elvenArchers = archersUsed = archersBoughtBonus;
        elvenWarriorsWaveOne = 6;
        dwarvenWarriorsWaveOne = dwarfsBoughtBonus;
        archersWaveOne = archersBoughtBonus;
        currentGold = 15;
        currentFood = dwarfsBoughtBonus + 6 + archersBoughtBonus;
    }

    /// <summary>5 + A archers, 5 + D dwarven warriors; no gold.</summary>
    public void ArchersAndDwarvesChosen()
    {
        SetUnitsToZero();
        elvenArchers = archersUsed = 5 + archersBoughtBonus;
        dwarvenWarriors = dwarvenWarriorsUsed = 5 + dwarfsBoughtBonus;
        currentGold = 0;
        currentFood = dwarfsBoughtBonus + 10 + archersBoughtBonus;
    }

    /// <summary>A necromancer and an alchemist, then the bonus units.</summary>
    public void NecromancerChosen()
    {
        SetUnitsToZero();
        necromancers = necromancersUsed = 1;
        alchemists = alchemistsUsed = 1;
        necroAndAlchChosen = true;
        tierTwoLockedExplain?.SetActive(false);
        alchemistLock?.SetActive(false);
        StartWithBonusUnits(food: 2);
    }

    /// <summary>A pyromancer and an apprentice, then the bonus units.</summary>
    public void PyroAndAlchChosen()
    {
        SetUnitsToZero();
        pyromancers = pyromancersUsed = 1;
        apprentices = apprenticesUsed = 1;
        pyroAndApprenticeChosen = true;
        StartWithBonusUnits(food: 2);
    }

    /// <summary>Five centaurs, then the bonus units.</summary>
    public void CentaursUsed()
    {
        SetUnitsToZero();
        centaurs = centaursUsed = 5;
        centaurLock?.SetActive(false);
        tierTwoLockedExplain?.SetActive(false);
        StartWithBonusUnits(food: 5);
    }

    /// <summary>Two plague doctors and a knight, then the bonus units.</summary>
    public void PlagueDoctorsUsed()
    {
        SetUnitsToZero();
        plagueDoctors = plagueDoctorsUsed = 2;
        knights = knightsUsed = 1;
        StartWithBonusUnits(food: 3);
    }

    /// <summary>
    /// The first step of every starting army: resets every type any army uses, so a second choice
    /// replaces the first completely. Other types, <see cref="currentFood"/> and <see cref="maxFood"/> stay.
    /// </summary>
    public void SetUnitsToZero()
    {
        tierTwoLockedExplain?.SetActive(true);
        alchemistLock?.SetActive(true);
        centaurLock?.SetActive(true);
        pyroAndApprenticeChosen = false;
        necroAndAlchChosen = false;
        currentGold = 0;
        dwarvenWarriors = dwarvenWarriorsUsed = 0;
        elvenWarriors = elvenWarriorsUsed = 0;
        elvenArchers = archersUsed = 0;
        centaurs = centaursUsed = 0;
        alchemists = alchemistsUsed = 0;
        plagueDoctors = plagueDoctorsUsed = 0;
        knights = knightsUsed = 0;
        apprentices = apprenticesUsed = 0;
        pyromancers = pyromancersUsed = 0;
        necromancers = necromancersUsed = 0;
    }

    /// <summary>The end of the armies that start without gold: their own food, then the power-ups' units on top.</summary>
    private void StartWithBonusUnits(float food)
    {
        currentGold = 0;
        currentFood = food;
        AddBonusUnits();
    }

    /// <summary>The archers and dwarven warriors that the power-ups add to the starting army.</summary>
    public void AddBonusUnits()
    {
        elvenArchers += archersBoughtBonus;
        archersUsed += archersBoughtBonus;
        dwarvenWarriors += dwarfsBoughtBonus;
        dwarvenWarriorsUsed += dwarfsBoughtBonus;
        currentFood += archersBoughtBonus + dwarfsBoughtBonus;
    }

    // The mage's start, at the first battle ---------------------------------------------------------
    /// <summary>
    /// The chosen mage's starting spell and bonus (or Gus's miners and archers). Runs once per run, when
    /// the first battle starts; with no mage chosen nothing happens.
    /// </summary>
    private void SetUpChosenMage()
    {
        var cards = shuffleUpgrades;
        if (procellusChosen)
        {
            StartWithSpell(SpellTypes.ChainLightning,
                () => { cards?.RemoveChainLightning(); AddChosenSpell(cards?.chainLightning); },
                procellusIconBattle,
                () => { abilitiesCD?.ProcellusChosen(); spellCooldownUpgrade *= 0.94f; });
        }
        else if (astrinaChosen)
        {
            StartWithSpell(SpellTypes.DeathFromAbove,
                () => { cards?.RemoveRainOfDeath(); AddChosenSpell(cards?.rainOfDeath); },
                astrinaIconBattle,
                () => astrinaBonusFireDamage = 1.2f);
        }
        else if (iscarChosen)
        {
            StartWithSpell(SpellTypes.FrostShock,
                () => TakePowerUpSpellCard(frostShockBought, cards?.frostShock, () => cards?.RemoveFrostShock()),
                iscarIconBattle,
                () => freezeExtraDamage = 2f);
        }
        else if (gusChosen)
        {
            StartAsGus();
        }
        else if (medelaChosen)
        {
            StartWithSpell(SpellTypes.ChainHeal,
                () => { cards?.RemoveHealingWave(); AddChosenSpell(cards?.healingWave); },
                medelaIconBattle,
                () => { });
        }
        else if (geryonChosen)
        {
            // Geryon's extra summoned unit is read from his flag by the summon spell.
            StartWithSpell(SpellTypes.SummonMelee,
                () => { cards?.RemoveSummonMelee(); AddChosenSpell(cards?.summonMelee); },
                geryonIconBattle,
                () => { });
        }
        else if (sinonChosen)
        {
            StartWithSpell(SpellTypes.DeadlySacrifice,
                () => { cards?.RemoveImpendingDoom(); AddChosenSpell(cards?.impendingDoom); },
                sinonIconBattle,
                () => currentGold += 110);
        }
        else if (efferoChosen)
        {
            StartWithSpell(SpellTypes.GreenExplode,
                () => { cards?.RemoveToxicBlast(); AddChosenSpell(cards?.toxicBlast); },
                efferoIconBattle,
                () => shootRangeUpgrade += 0.4f);
        }
        else if (exekiasChosen)
        {
            // Exekias's reduced friendly fire is read from his flag by the units.
            StartWithSpell(SpellTypes.FireTornado,
                () => TakePowerUpSpellCard(tornadoBought, cards?.fireTornado, () => cards?.RemoveFireTornado()),
                exekiasIconBattle,
                () => { });
        }
    }

    /// <summary>The steps every mage with a starting spell takes, in order: the card bookkeeping, the spell learned into the first slot, the portrait, the bonus.</summary>
    private void StartWithSpell(SpellTypes spell, Action takeCard, GameObject? portrait, Action bonus)
    {
        takeCard();
        LearnSpell(spell);
        portrait?.SetActive(true);
        bonus();
    }

    private void AddChosenSpell(GameObject? card)
    {
        if (card != null) shuffleUpgrades?.chosenSpells.Add(card);
    }

    /// <summary>
    /// Frost Shock and Fire Tornado are in the offer only when their power-up was bought. Otherwise the
    /// card joins the spell lists here; either way it waits among the rank-two cards.
    /// </summary>
    private void TakePowerUpSpellCard(bool bought, GameObject? card, Action remove)
    {
        var cards = shuffleUpgrades;
        if (bought)
        {
            remove();
            AddChosenSpell(card);
            return;
        }
        if (cards == null || card == null) return;
        cards.availableSpells.Add(card);
        cards.chosenSpells.Add(card);
        cards.rankTwoSpells.Add(card);
        cards.rankTwoSpells[0].SetActive(false);
    }

    /// <summary>Gus has no spell: two miners and four more archers instead, and no spell in the shop or the offer.</summary>
    private void StartAsGus()
    {
        miners = 2;
        minersUsed = 2;
        elvenArchers += 4;
        archersUsed += 4;
        currentFood += 6;
        gusIconBattle?.SetActive(true);
        spellCooldownInShop?.SetActive(false);
        spellDamageInShop?.SetActive(false);
        rankTwoSpellsInShop?.SetActive(false);
        shuffleUpgrades?.RemoveAllSpells();
    }
}
