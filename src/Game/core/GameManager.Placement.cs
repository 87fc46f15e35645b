using System.Collections;
using System.Numerics;
using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>
/// Placing the player's army when a battle starts: copies of the unit templates in a fixed type order,
/// melee at x -16 and ranged at x -20, in waves of at most 20 units. Also the battle-start lock-out
/// routines of the summon and Teleport spells.
/// </summary>
public partial class GameManager
{
    /// <summary>Units per placement wave; the running totals are capped at 20, 40 ... 300.</summary>
    public const int UnitsPerWave = 20;

    /// <summary>Waves of a later battle, the first included.</summary>
    public const int MaxPlacementWaves = 15;

    private delegate ref float CountField(GameManager g);

    private enum ArmyColumn { Melee, Ranged }

    /// <summary>One player unit type as the placement sees it: its column, template and three counts.</summary>
    private sealed record ArmyUnitType(
        string Name,
        ArmyColumn Column,
        Func<GameManager, GameObject?> Template,
        CountField Used,
        CountField Spawned,
        CountField Stored);

    /// <summary>The order in which the types are placed. Plague doctors first, from their own start.</summary>
    private static readonly ArmyUnitType[] PlacementOrder =
    [
        new("plague doctor", ArmyColumn.Melee, g => g.plagueDoctor, g => ref g.plagueDoctorsUsed, g => ref g.plagueDoctorsSpawned, g => ref g.storePlagueDoctorsUsed),
        new("dwarven construct", ArmyColumn.Melee, g => g.dwarvenConstruct, g => ref g.dwarvenConstructsUsed, g => ref g.dwarvenConstructsSpawned, g => ref g.storeDwarvenConstructsUsed),
        new("frost giant", ArmyColumn.Melee, g => g.frostGiant, g => ref g.frostGiantsUsed, g => ref g.frostGiantsSpawned, g => ref g.storeFrostGiantsUsed),
        new("arch angel", ArmyColumn.Melee, g => g.archAngel, g => ref g.archAngelsUsed, g => ref g.archAngelsSpawned, g => ref g.storeArchAngelsUsed),
        new("golem", ArmyColumn.Melee, g => g.golem, g => ref g.golemsUsed, g => ref g.golemsSpawned, g => ref g.storeGolemsUsed),
        new("paladin", ArmyColumn.Melee, g => g.paladin, g => ref g.paladinsUsed, g => ref g.paladinsSpawned, g => ref g.storePaladinsUsed),
        new("knight", ArmyColumn.Melee, g => g.knight, g => ref g.knightsUsed, g => ref g.knightsSpawned, g => ref g.storeKnightsUsed),
        new("griffin", ArmyColumn.Melee, g => g.griffin, g => ref g.griffinsUsed, g => ref g.griffinsSpawned, g => ref g.storeGriffinsUsed),
        new("royal guard", ArmyColumn.Melee, g => g.royalGuard, g => ref g.royalGuardsUsed, g => ref g.royalGuardsSpawned, g => ref g.storeRoyalGuardsUsed),
        new("gladiator", ArmyColumn.Melee, g => g.gladiator, g => ref g.gladiatorsUsed, g => ref g.gladiatorsSpawned, g => ref g.storeGladiatorsUsed),
        new("cherub", ArmyColumn.Melee, g => g.youngAngel, g => ref g.cherubsUsed, g => ref g.cherubsSpawned, g => ref g.storeCherubsUsed),
        new("miner", ArmyColumn.Melee, g => g.dwarfMiner, g => ref g.minersUsed, g => ref g.minerSpawned, g => ref g.storeMinersUsed),
        new("bandit", ArmyColumn.Melee, g => g.banditLeader, g => ref g.banditsUsed, g => ref g.banditsSpawned, g => ref g.storeBanditsUsed),
        new("footman", ArmyColumn.Melee, g => g.footman, g => ref g.footmenUsed, g => ref g.footmenSpawned, g => ref g.storeFootmenUsed),
        new("dwarven warrior", ArmyColumn.Melee, g => g.dwarfWarriorPlayer, g => ref g.dwarvenWarriorsUsed, g => ref g.dwarvenWarriorsSpawned, g => ref g.storeDwarvenWarriorsUsed),
        new("centaur", ArmyColumn.Melee, g => g.centaur, g => ref g.centaursUsed, g => ref g.centaursSpawned, g => ref g.storeCentaursUsed),
        new("cultist", ArmyColumn.Melee, g => g.cultist, g => ref g.cultistsUsed, g => ref g.cultistsSpawned, g => ref g.storeCultistsUsed),
        new("healer", ArmyColumn.Melee, g => g.priest, g => ref g.healersUsed, g => ref g.healersSpawned, g => ref g.storeHealersUsed),
        new("elven warrior", ArmyColumn.Melee, g => g.elvenWarriorPlayer, g => ref g.elvenWarriorsUsed, g => ref g.elvenWarriorsSpawned, g => ref g.storeElvenWarriorsUsed),
        new("necromancer", ArmyColumn.Ranged, g => g.necromancer, g => ref g.necromancersUsed, g => ref g.necromancersSpawned, g => ref g.storeNecromancersUsed),
        new("alchemist", ArmyColumn.Ranged, g => g.alchemist, g => ref g.alchemistsUsed, g => ref g.alchemistsSpawned, g => ref g.storeAlchemistsUsed),
        new("pyromancer", ArmyColumn.Ranged, g => g.pyromancer, g => ref g.pyromancersUsed, g => ref g.pyromancersSpawned, g => ref g.storePyromancersUsed),
        new("apprentice", ArmyColumn.Ranged, g => g.apprentice, g => ref g.apprenticesUsed, g => ref g.apprenticesSpawned, g => ref g.storeApprenticesUsed),
        new("archer", ArmyColumn.Ranged, g => g.elvenArcher, g => ref g.archersUsed, g => ref g.archersSpawned, g => ref g.storeArchersUsed),
        new("cyclops", ArmyColumn.Ranged, g => g.cyclop, g => ref g.cyclopsUsed, g => ref g.cyclopsSpawned, g => ref g.storeCyclopsUsed),
    ];

    private static readonly Vector3 PlagueDoctorStart = new(-16f, 7f, 0f);
    private static readonly Vector3 MeleeStart = new(-16f, 12f, 0f);
    private static readonly Vector3 RangedStart = new(-20f, 12f, 0f);

    /// <summary>
    /// A later battle's placement has stored the fielded counts and is counting them down; they must be
    /// restored from the stored copies when it ends.
    /// </summary>
    private bool armyPlacementRunning;

    // Battle start ----------------------------------------------------------------------------------
    /// <summary>The first battle of a run: the mage's start, then one wave of at most 20 units.</summary>
    public void EnterBattleStart()
    {
        menuIngame?.SetActive(true);
        enteredArena = true;
        canCastSpells = true;
        hotkeyOne?.SetActive(true);

        if (rerollNumber >= 1)
        {
            rerollStuff?.SetActive(true);
            rerollStuffFaded?.SetActive(false);
            var label = shuffleUpgrades?.rerollsLeft;
            if (label != null)
            {
                var n = NumberFormat.Plain(rerollNumber);
                label.text = chinese ? "剩余 " + n + " 次刷新"
                    : rerollNumber == 1 ? n + " reroll left"
                    : n + " rerolls left";
            }
        }

        SetUpChosenMage();

        playerSpawnPosition = new Vector3(-13.6f, 12f, 0f);
        SpawnPlayerUnitsWaveOne();

        playerSpawnPosition = new Vector3(-16f, 13f, 0f);
        rangedSpawnPosition = new Vector3(-20f, 12f, 0f);
        abilitiesCD?.EnterBattle();
    }

    /// <summary>Every later battle: the army comes in waves, one every <see cref="timeBetweenFriendlySpawns"/>.</summary>
    public void EnterBattle()
    {
        abilitiesCD?.EnterBattle();
        playerSpawnPosition = new Vector3(-16f, 13f, 0f);
        rangedSpawnPosition = new Vector3(-20f, 13f, 0f);
        canCastSpells = true;
        StartCoroutine(nameof(EnterBattleWaves));
        if (currentGoldArena != null) currentGoldArena.text = NumberFormat.Plain(currentGold);
    }

    /// <summary>
    /// The waves of a later battle. A wave comes only when the one before it met its cap, so an army
    /// that stops short of a cap gets no further wave; the fielded counts are whole again at the end.
    /// </summary>
    public IEnumerator EnterBattleWaves()
    {
        armyPlacementRunning = false;
        if (currentLevel == 36 && !quickFadeBoolTwo)
        {
            quickFadeBoolTwo = true;
            yield return new WaitForSeconds(1f);
        }

        readyEndgameButton?.SetActive(false);
        playerSpawnPosition = new Vector3(-16f, 13f, 0f);
        SpawnPlayerUnitsWaveOne();
        armyPlacementRunning = true;
        yield return new WaitForSeconds(timeBetweenFriendlySpawns);

        for (var k = 1; k < MaxPlacementWaves; k++)
        {
            if (unitsSpawned >= UnitsPerWave * k) SpawnPlayerUnitsWave(k + 1);
            yield return new WaitForSeconds(timeBetweenFriendlySpawns);
        }

        RefillUnitsUsed();
        armyPlacementRunning = false;
    }

    /// <summary>
    /// The battle is decided: no further wave is placed, and the fielded counts are restored now, so the
    /// shop that follows starts from the whole army and nothing overwrites its changes later.
    /// </summary>
    private void StopArmyPlacement()
    {
        StopCoroutine(nameof(EnterBattleWaves));
        if (!armyPlacementRunning) return;
        RefillUnitsUsed();
        armyPlacementRunning = false;
    }

    // Waves -------------------------------------------------------------------------------------------
    /// <summary>The first wave: the level's corner text, the counts stored, then up to 20 units.</summary>
    public void SpawnPlayerUnitsWaveOne()
    {
        if (currentLevel == 1) IntroScreen();
        ShowLevelCornerText();
        foreach (var type in PlacementOrder) type.Spawned(this) = 0f;
        unitsSpawned = 0f;
        StoreUnitsUsed();
        InstantiateUnits(UnitsPerWave);
    }

    /// <summary>Wave <paramref name="wave"/> (2 to 15): what is left of the army, up to a total of 20 x wave.</summary>
    public void SpawnPlayerUnitsWave(int wave)
    {
        UsedMinusSpawned();
        InstantiateUnits(UnitsPerWave * wave);
    }

    public void SpawnPlayerUnitsWaveTwo() => SpawnPlayerUnitsWave(2);
    public void SpawnPlayerUnitsWaveThree() => SpawnPlayerUnitsWave(3);
    public void SpawnPlayerUnitsWaveFour() => SpawnPlayerUnitsWave(4);
    public void SpawnPlayerUnitsWaveFive() => SpawnPlayerUnitsWave(5);
    public void SpawnPlayerUnitsWaveSix() => SpawnPlayerUnitsWave(6);
    public void SpawnPlayerUnitsWaveSeven() => SpawnPlayerUnitsWave(7);
    public void SpawnPlayerUnitsWaveEigth() => SpawnPlayerUnitsWave(8);
    public void SpawnPlayerUnitsWaveNine() => SpawnPlayerUnitsWave(9);
    public void SpawnPlayerUnitsWaveTen() => SpawnPlayerUnitsWave(10);
    public void SpawnPlayerUnitsWaveEleven() => SpawnPlayerUnitsWave(11);
    public void SpawnPlayerUnitsWaveTwelve() => SpawnPlayerUnitsWave(12);
    public void SpawnPlayerUnitsWaveThirteen() => SpawnPlayerUnitsWave(13);
    public void SpawnPlayerUnitsWaveFourteen() => SpawnPlayerUnitsWave(14);
    public void SpawnPlayerUnitsWaveFifteen() => SpawnPlayerUnitsWave(15);

    private void ShowLevelCornerText()
    {
        if (currentLevel <= 30)
        {
            if (currentLevelTextCorner == null) return;
            var level = NumberFormat.Plain(currentLevel);
            currentLevelTextCorner.text = chinese ? "第 " + level + " 关" : "LEVEL " + level;
            currentLevelTextCorner.gameObject.SetActive(true);
        }
        else if (currentEndgameRoundTextCorner != null)
        {
            var round = NumberFormat.Plain(currentLevel - 30);
            currentEndgameRoundTextCorner.text = chinese ? "终局 " + round : "ENDGAME ROUND " + round;
            currentEndgameRoundTextCorner.gameObject.SetActive(true);
        }
    }

    /// <summary>
    /// Places units in the type order until the battle's running total reaches <paramref name="unitsToSpawnThisWave"/>.
    /// A fractional count places a whole unit for its fraction.
    /// </summary>
    public void InstantiateUnits(int unitsToSpawnThisWave)
    {
        rangedSpawnPosition = RangedStart;
        playerSpawnPosition = PlagueDoctorStart;
        for (var i = 0; i < PlacementOrder.Length; i++)
        {
            var type = PlacementOrder[i];
            ref var used = ref type.Used(this);
            ref var spawned = ref type.Spawned(this);
            for (var placedNow = 0f; used > placedNow; placedNow += 1f)
            {
                if (unitsSpawned >= unitsToSpawnThisWave) return;
                PlaceUnit(type);
                spawned += 1f;
            }
            if (i == 0) playerSpawnPosition = MeleeStart;
        }
    }

    private void PlaceUnit(ArmyUnitType type)
    {
        ref var column = ref type.Column == ArmyColumn.Ranged ? ref rangedSpawnPosition : ref playerSpawnPosition;
        var template = type.Template(this);
        if (template == null) World.Current.Log.Error($"the {type.Name} template is not in the scene");
        else Instantiate(template, new Vector3(column.X, column.Y, 0f));
        column.Y -= 1f;
        unitsSpawned += 1f;
    }

    // Bookkeeping -------------------------------------------------------------------------------------
    public void StoreUnitsUsed()
    {
        foreach (var type in PlacementOrder) type.Stored(this) = type.Used(this);
    }

    /// <summary>What the last wave placed leaves the fielded counts, and the placed counts start again.</summary>
    public void UsedMinusSpawned()
    {
        foreach (var type in PlacementOrder)
        {
            type.Used(this) -= type.Spawned(this);
            type.Spawned(this) = 0f;
        }
        playerSpawnPosition = new Vector3(-16f, 13f, 0f);
        rangedSpawnPosition = new Vector3(-20f, 13f, 0f);
    }

    public void RefillUnitsUsed()
    {
        foreach (var type in PlacementOrder) type.Used(this) = type.Stored(this);
    }

    // Battle-start lock-outs of the summon spells ----------------------------------------------------
    public IEnumerator NormalSummonMeleeCooldown()
    {
        yield return new WaitForSeconds(8f);
        if (abilitiesCD != null) abilitiesCD.summonMeleeCooldown = storeSummonCD;
    }

    public IEnumerator NormalSummonMeleeCooldownTwo()
    {
        yield return new WaitForSeconds(4f);
        if (abilitiesCD != null) abilitiesCD.summonMeleeCooldown = storeSummonCD;
    }

    public IEnumerator NormalSummonRangedCooldown()
    {
        yield return new WaitForSeconds(8f);
        if (abilitiesCD != null) abilitiesCD.summonRangedCooldown = storeSummonCD;
    }

    public IEnumerator NormalSummonRangedCooldownTwo()
    {
        yield return new WaitForSeconds(4f);
        if (abilitiesCD != null) abilitiesCD.summonRangedCooldown = storeSummonCD;
    }

    public IEnumerator NormalTeleportCooldown()
    {
        yield return new WaitForSeconds(4f);
        if (abilitiesCD != null) abilitiesCD.teleportCooldown = storeTeleportCD;
    }

    public IEnumerator NormalTeleportCooldownTwo()
    {
        yield return new WaitForSeconds(4f);
        if (abilitiesCD != null) abilitiesCD.teleportCooldown = storeTeleportCD;
    }
}
