using System.Collections;
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Game.Content.Texts;
using MageLegions.Game.Content.Units;

namespace MageLegions.Game.Core;

/// <summary>
/// Placing the player's army when a battle starts: copies of the unit templates in a fixed type order,
/// melee at x -16 and ranged at x -20, in waves of at most 20 units.
/// </summary>
public partial class GameManager
{
    /// <summary>Units per placement wave; the running totals are capped at 20, 40 ... 300.</summary>
    public const int UnitsPerWave = 20;

    /// <summary>Waves of a later battle, the first included.</summary>
    public const int MaxPlacementWaves = 15;

    /// <summary>
    /// The order in which the types are placed: plague doctors first, from their own start,
    /// then the rest of the melee column, then the ranged column. Templates and counts come from the roster.
    /// </summary>
    private static readonly PlayerUnitType[] PlacementTypes =
    [
        PlayerUnitType.PlagueDoctor, PlayerUnitType.DwarvenConstruct, PlayerUnitType.FrostGiant,
        PlayerUnitType.ArchAngel, PlayerUnitType.Golem, PlayerUnitType.Paladin, PlayerUnitType.Knight,
        PlayerUnitType.Griffin, PlayerUnitType.RoyalGuard, PlayerUnitType.Gladiator, PlayerUnitType.Cherub,
        PlayerUnitType.DwarfMiner, PlayerUnitType.BanditLeader, PlayerUnitType.Footman, PlayerUnitType.DwarvenWarrior,
        PlayerUnitType.Centaur, PlayerUnitType.Cultist, PlayerUnitType.Priest, PlayerUnitType.ElvenWarrior,
        PlayerUnitType.Necromancer, PlayerUnitType.Alchemist, PlayerUnitType.Pyromancer, PlayerUnitType.Apprentice,
        PlayerUnitType.ElvenArcher, PlayerUnitType.Cyclops,
    ];

    /// <summary>The roster rows in placement order; a ranged type goes into the ranged column.</summary>
    public static IReadOnlyList<PlayerUnitBaseStats> PlacementOrder { get; } = [.. PlacementTypes.Select(PlayerUnitTable.Of)];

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
            if (label != null) label.text = RunTexts.RerollsLeft(rerollNumber, chinese);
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
        foreach (var type in PlacementOrder) type.PlacedCount!.Set(this, 0f);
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
            currentLevelTextCorner.text = RunTexts.Level(currentLevel, chinese);
            currentLevelTextCorner.gameObject.SetActive(true);
        }
        else if (currentEndgameRoundTextCorner != null)
        {
            currentEndgameRoundTextCorner.text = RunTexts.EndgameRoundCorner(currentLevel - LastNormalLevel, chinese);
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
        for (var i = 0; i < PlacementOrder.Count; i++)
        {
            var type = PlacementOrder[i];
            var used = type.FieldedCount!.Get(this);
            for (var placedNow = 0f; used > placedNow; placedNow += 1f)
            {
                if (unitsSpawned >= unitsToSpawnThisWave) return;
                PlaceUnit(type);
                type.PlacedCount!.Set(this, type.PlacedCount.Get(this) + 1f);
            }
            if (i == 0) playerSpawnPosition = MeleeStart;
        }
    }

    private void PlaceUnit(PlayerUnitBaseStats type)
    {
        ref var column = ref type.Kind == UnitKind.Ranged ? ref rangedSpawnPosition : ref playerSpawnPosition;
        var template = type.TemplateField.Get(this);
        if (template == null) World.Current.Log.Error($"the {type.Template} template is not in the scene");
        else Instantiate(template, new Vector3(column.X, column.Y, 0f));
        column.Y -= 1f;
        unitsSpawned += 1f;
    }

    // Bookkeeping -------------------------------------------------------------------------------------
    public void StoreUnitsUsed()
    {
        foreach (var type in PlacementOrder) type.StoredCount!.Set(this, type.FieldedCount!.Get(this));
    }

    /// <summary>What the last wave placed leaves the fielded counts, and the placed counts start again.</summary>
    public void UsedMinusSpawned()
    {
        foreach (var type in PlacementOrder)
        {
            type.FieldedCount!.Set(this, type.FieldedCount.Get(this) - type.PlacedCount!.Get(this));
            type.PlacedCount.Set(this, 0f);
        }
        playerSpawnPosition = new Vector3(-16f, 13f, 0f);
        rangedSpawnPosition = new Vector3(-20f, 13f, 0f);
    }

    public void RefillUnitsUsed()
    {
        foreach (var type in PlacementOrder) type.FieldedCount!.Set(this, type.StoredCount!.Get(this));
    }
}
