using System.Collections;
using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Game.Content.Waves;

namespace MageLegions.Game.Core;

/// <summary>
/// The enemy side of a battle: the level's wave script, one per map, spawning the groups of enemy
/// templates over time and then starting the repeating win/lose check.
/// </summary>
public partial class GameManager
{
    /// <summary>Where every enemy group starts unless its script says otherwise.</summary>
    private static readonly Vector3 EnemyStartPoint = new(15f, 12f, 0f);

    /// <summary>The scene template a wave script names, or null when the name has no template field.</summary>
    internal GameObject? EnemyTemplate(string name) => RecordRows.TemplateRows.TryGetValue(name, out var field) ? field(this) : null;

    /// <summary>Whether a wave script's template name is a template field of this record.</summary>
    internal static bool HasTemplateField(string name) => RecordRows.TemplateRows.ContainsKey(name);

    /// <summary>The battle begins: the script of the chosen map starts.</summary>
    public void StartSpawnEnemies()
    {
        if (arenaMap) StartSpawnEnemiesArena();
        else if (forestMap) StartSpawnEnemiesForest();
        if (teleportScript != null) teleportScript.clearTeleportTriggered = false;
    }

    public void StartSpawnEnemiesArena()
    {
        friendlyCreatures.Clear();
        enemyCreatures.Clear();
        StartCoroutine(nameof(SpawnEnemiesArena));
    }

    public void StartSpawnEnemiesForest()
    {
        friendlyCreatures.Clear();
        enemyCreatures.Clear();
        StartCoroutine(nameof(SpawnEnemiesForest));
    }

    /// <summary>The arena's script: the battle start, then the level's own groups, then the win/lose check.</summary>
    public IEnumerator SpawnEnemiesArena()
    {
        if (OpenBattle()) yield return new WaitForSeconds(1f);
        StartBattleSide();
        yield return SpawnLevelGroups(WaveMap.Arena);
        StartWinCheck();
    }

    /// <summary>
    /// The forest's script. Levels 11 and 13 and the endgame rounds run from routines of their own, which
    /// start the win/lose check themselves once their last group is out.
    /// </summary>
    public IEnumerator SpawnEnemiesForest()
    {
        if (OpenBattle()) yield return new WaitForSeconds(1f);
        StartBattleSide();
        if (currentLevel > WaveScripts.LastNormalLevel)
        {
            StartCoroutine(nameof(EndgameRoundsForest));
            yield break;
        }
        if (currentLevel == 11)
        {
            StartCoroutine(nameof(SpawnLevel11));
            yield break;
        }
        if (currentLevel == 13)
        {
            StartCoroutine(nameof(SpawnLevel13));
            yield break;
        }
        yield return SpawnLevelGroups(WaveMap.Forest);
        StartWinCheck();
    }

    /// <summary>
    /// Forest level 11. The check waits for the last group: a field emptied between two groups is not a
    /// victory while more rats are on their way.
    /// </summary>
    public IEnumerator SpawnLevel11()
    {
        yield return SpawnLevelGroups(WaveMap.Forest, 11);
        StartWinCheck();
    }

    /// <summary>Forest level 13; like level 11 the check starts only after its last group.</summary>
    public IEnumerator SpawnLevel13()
    {
        yield return SpawnLevelGroups(WaveMap.Forest, 13);
        StartWinCheck();
    }

    /// <summary>The forest's endgame rounds, every level from 31 on.</summary>
    public IEnumerator EndgameRoundsForest()
    {
        yield return SpawnLevelGroups(WaveMap.Forest);
        StartWinCheck();
    }

    /// <summary>
    /// The opening of every battle: the pause button (which the level-1 introduction keeps hidden until
    /// its own button closes it), and from level 30 the difficulty label. Returns whether the battle waits
    /// a second first (the round-over fade at the first level-36 battle).
    /// </summary>
    private bool OpenBattle()
    {
        if (menuIngameButton != null) menuIngameButton.interactable = true;
        menuIngame?.SetActive(!IsShown(introScreen));
        if (currentLevel < 30) return false;
        showDifficultyText?.RefreshTextEndgame();
        if (currentLevel != 36 || quickFadeBool) return false;
        quickFadeBool = true;
        RaiseRoundOver();
        return true;
    }

    /// <summary>The summon lock-outs, the saved Teleport cooldown, the spawn point, the music and the battle flags.</summary>
    private void StartBattleSide()
    {
        LockOutSpellsAtBattleStart();

        enemySpawnPosition = EnemyStartPoint;

        StartBattleMusic();

        inCombat = true;
        roundOver = false;
        checkWhoWonTriggered = false;
    }

    /// <summary>Every group and wait of the current level's script, in order.</summary>
    private IEnumerator SpawnLevelGroups(WaveMap map) => SpawnLevelGroups(map, currentLevel);

    /// <summary>Every group and wait of a level's script, in order.</summary>
    private IEnumerator SpawnLevelGroups(WaveMap map, int level)
    {
        var waits = new SpawnWaits(shortspawn, mediumspawn, verylongspawn);
        foreach (var action in WaveScripts.Flatten(map, level, waits))
        {
            switch (action)
            {
                case SpawnEnemy spawn:
                    SpawnEnemyOfScript(spawn);
                    break;
                case WaitSeconds wait:
                    yield return new WaitForSeconds(wait.Seconds);
                    break;
                case Content.Waves.ShowPowerUpAll:
                    ShowPowerUpAll();
                    break;
            }
        }
    }

    /// <summary>The repeating win/lose check: first after a second, then every 0.6 s.</summary>
    private void StartWinCheck() => InvokeRepeating(nameof(CheckWhoWon), 1f, 0.6f);

    /// <summary>
    /// Spawns one unit of a group at its place in the column. The running spawn point follows the column
    /// and is left one spacing below the group's last unit.
    /// </summary>
    private void SpawnEnemyOfScript(SpawnEnemy spawn)
    {
        var at = new Vector3(spawn.X, spawn.Y, 0f);
        var template = EnemyTemplate(spawn.Template);
        if (template == null) World.Current.Log.Error($"enemy template '{spawn.Template}' is not in the scene");
        else Instantiate(template, at);
        enemySpawnPosition = new Vector3(at.X, at.Y - spawn.Spacing, 0f);
    }
}
