using System.Collections;
using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>
/// Owner of the upgrade-card pool: deals the after-round offer and keeps the side lists in which
/// cards wait for a spell rank or a unit tier.
/// </summary>
public class ShuffleUpgrades : Component
{
    public GameManager? gm;

    /// <summary>The pool; after a deal its first three (four) entries are the cards on screen.</summary>
    public List<GameObject> upgrades = new();
    public List<GameObject> chosenSpells = new();
    public List<GameObject> availableSpells = new();
    public List<GameObject> rankTwoSpells = new();
    public List<GameObject> rankThreeSpells = new();
    public List<GameObject> rankFourSpells = new();

    public GameObject? upgradeCanvas;
    public GameObject? victory;
    public GameObject? levelComplete;
    public GameObject? unitsAndShopRoom;

    // The eleven spell cards.
    public GameObject? rainOfDeath;
    public GameObject? bless;
    public GameObject? impendingDoom;
    public GameObject? chainLightning;
    public GameObject? toxicBlast;
    public GameObject? fireTornado;
    public GameObject? healingWave;
    public GameObject? summonMelee;
    public GameObject? summonRanged;
    public GameObject? frostShock;
    public GameObject? teleport;

    public GameObject? victoryGoldWindow;
    /// <summary>The reroll counter on the card screen.</summary>
    public Text? rerollsLeft;

    /// <summary>Deals the after-round offer two seconds from now.</summary>
    public void DelayShuffleUpgrades() => StartCoroutine(DelayShuffle());

    private IEnumerator DelayShuffle()
    {
        yield return new WaitForSeconds(2f);
        ShuffleAllUpgrades(-1);
    }

    /// <summary>
    /// Deals an offer. With no cards in the pool there is nothing to choose from, so the victory panels
    /// close and the shop room opens at once.
    /// </summary>
    public void ShuffleAllUpgrades(int shuffleOrigin)
    {
        _ = shuffleOrigin;
        if (upgrades.Count > 0 && upgradeCanvas != null)
        {
            upgradeCanvas.SetActive(true);
        }
        else if (unitsAndShopRoom != null)
        {
            unitsAndShopRoom.SetActive(true);
        }
        victory?.SetActive(false);
        levelComplete?.SetActive(false);
        victoryGoldWindow?.SetActive(false);
    }

    // Starting-spell removals: the mage's spell card waits among the rank-two cards.
    public void RemoveRainOfDeath() => ParkStartingSpell(rainOfDeath);
    public void RemoveToxicBlast() => ParkStartingSpell(toxicBlast);
    public void RemoveFrostShock() => ParkStartingSpell(frostShock);
    public void RemoveTeleport() => ParkStartingSpell(teleport);
    public void RemoveChainLightning() => ParkStartingSpell(chainLightning);
    public void RemoveHealingWave() => ParkStartingSpell(healingWave);
    public void RemoveSummonMelee() => ParkStartingSpell(summonMelee);
    public void RemoveImpendingDoom() => ParkStartingSpell(impendingDoom);
    public void RemoveFireTornado() => ParkStartingSpell(fireTornado);

    private void ParkStartingSpell(GameObject? card)
    {
        if (card == null) return;
        rankTwoSpells.Add(card);
        upgrades.Remove(card);
        rankTwoSpells[0].SetActive(false);
    }

    /// <summary>Takes every spell card out of the pool (the mage without a starting spell).</summary>
    public void RemoveAllSpells()
    {
        foreach (var card in new[] { teleport, rainOfDeath, frostShock, summonMelee, summonRanged, bless, healingWave, toxicBlast, fireTornado, chainLightning, impendingDoom })
        {
            if (card != null) upgrades.Remove(card);
        }
        chainLightning?.SetActive(false);
        rainOfDeath?.SetActive(false);
        bless?.SetActive(false);
        impendingDoom?.SetActive(false);
    }
}
