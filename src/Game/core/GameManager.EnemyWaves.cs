using System.Collections;
using System.Numerics;
using System.Reflection;
using MageLegions.Engine;
using MageLegions.Game.Content.Waves;

namespace MageLegions.Game;

/// <summary>
/// The enemy side of a battle: the level's wave script, one per map, spawning the groups of enemy
/// templates over time and then starting the repeating win/lose check.
/// </summary>
public partial class GameManager
{
    /// <summary>Where every enemy group starts unless its script says otherwise.</summary>
    private static readonly Vector3 EnemyStartPoint = new(15f, 12f, 0f);

    /// <summary>The enemy template fields of this record by name, as the wave scripts name them.</summary>
    private static readonly Lazy<Dictionary<string, FieldInfo>> TemplateFields = new(() =>
        typeof(GameManager)
            .GetFields(BindingFlags.Instance | BindingFlags.Public)
            .Where(f => f.FieldType == typeof(GameObject))
            .ToDictionary(f => f.Name, StringComparer.Ordinal));

    /// <summary>The scene template a wave script names, or null when the name has no template field.</summary>
    internal GameObject? EnemyTemplate(string name) =>
        TemplateFields.Value.TryGetValue(name, out var field) ? (GameObject?)field.GetValue(this) : null;

    /// <summary>Whether a wave script's template name is a template field of this record.</summary>
    internal static bool HasTemplateField(string name) => TemplateFields.Value.ContainsKey(name);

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

    public IEnumerator SpawnEnemiesArena() => SpawnEnemies(WaveMap.Arena);

    public IEnumerator SpawnEnemiesForest() => SpawnEnemies(WaveMap.Forest);

    /// <summary>
    /// One battle's enemy script: the opening step, every group and wait of the level in order, and only
    /// then the win/lose check, so no battle is decided while groups are still to come.
    /// </summary>
    private IEnumerator SpawnEnemies(WaveMap map)
    {
        menuIngameButton!.interactable = true;
        menuIngame?.SetActive(true);

        if (currentLevel >= 30)
        {
            showDifficultyText?.RefreshTextEndgame();
            if (currentLevel == 36 && !quickFadeBool)
            {
                quickFadeBool = true;
                RaiseRoundOver();
                yield return new WaitForSeconds(1f);
            }
        }

        LockOutSummonsAtBattleStart();
        if (teleportLevel >= 1) storeTeleportCD = abilitiesCD!.teleportCooldown;

        enemySpawnPosition = EnemyStartPoint;

        StartBattleMusic();

        inCombat = true;
        roundOver = false;
        checkWhoWonTriggered = false;

        var waits = new SpawnWaits(shortspawn, mediumspawn, verylongspawn);
        var actions = WaveScripts.Flatten(map, currentLevel, waits);
        for (var i = 0; i < actions.Count; i++)
        {
            switch (actions[i])
            {
                case SpawnEnemy spawn:
                    SpawnEnemyOfScript(spawn, i > 0 ? actions[i - 1] as SpawnEnemy : null,
                        i + 1 < actions.Count ? actions[i + 1] as SpawnEnemy : null);
                    break;
                case WaitSeconds wait:
                    yield return new WaitForSeconds(wait.Seconds);
                    break;
                case Content.Waves.ShowPowerUpAll:
                    ShowPowerUpAll();
                    break;
            }
        }

        InvokeRepeating(nameof(CheckWhoWon), 1f, 0.6f);
    }

    /// <summary>
    /// A summon spell at rank 1 or 2 starts the battle as just cast, with a short base cooldown that its
    /// lock-out routine puts back. Both summons save into the one stored value.
    /// </summary>
    private void LockOutSummonsAtBattleStart()
    {
        var cd = abilitiesCD!;
        if (summonMeleeLevel == 1f)
        {
            storeSummonCD = cd.summonMeleeCooldown;
            cd.summonMeleeCooldown = 8f;
            cd.summonMeleeCasted = true;
            StartCoroutine(nameof(NormalSummonMeleeCooldown));
        }
        else if (summonMeleeLevel == 2f)
        {
            storeSummonCD = cd.summonMeleeCooldown;
            cd.summonMeleeCooldown = 4f;
            cd.summonMeleeCasted = true;
            StartCoroutine(nameof(NormalSummonMeleeCooldownTwo));
        }

        if (summonRangedLevel == 1f)
        {
            storeSummonCD = cd.summonRangedCooldown;
            cd.summonRangedCooldown = 8f;
            cd.summonRangedCasted = true;
            StartCoroutine(nameof(NormalSummonRangedCooldown));
        }
        else if (summonRangedLevel == 2f)
        {
            storeSummonCD = cd.summonRangedCooldown;
            cd.summonRangedCooldown = 4f;
            cd.summonRangedCasted = true;
            StartCoroutine(nameof(NormalSummonRangedCooldownTwo));
        }
    }

    /// <summary>
    /// Spawns one unit of a group at its place in the column. The running spawn point follows the column
    /// and is left one spacing below the group's last unit.
    /// </summary>
    private void SpawnEnemyOfScript(SpawnEnemy spawn, SpawnEnemy? previous, SpawnEnemy? next)
    {
        var at = new Vector3(spawn.X, spawn.Y, 0f);
        enemySpawnPosition = at;
        var template = EnemyTemplate(spawn.Template);
        if (template == null)
        {
            World.Current.Log.Error($"enemy template '{spawn.Template}' is not in the scene");
        }
        else
        {
            Instantiate(template, at);
        }

        var spacing = next != null && next.Group == spawn.Group ? spawn.Y - next.Y
            : previous != null && previous.Group == spawn.Group ? previous.Y - spawn.Y
            : 1f;
        enemySpawnPosition = new Vector3(at.X, at.Y - spacing, 0f);
    }
}
