using System.Numerics;
using MageLegions.Engine.Core;
using MageLegions.Game.Content.Units;
using MageLegions.Game.Core;
using MageLegions.Game.Units;

namespace MageLegions.Game.Content.Scenes;

/// <summary>
/// The battle the benchmarks measure and the window's battle mode shows: 300 player units against 300
/// enemies of a dozen kinds each, a quarter to a third of each side shooting, built from the unit catalogue
/// in columns on either side of the arena, under a hub with every multiplier at 1 and the round running.
/// </summary>
public static class BenchmarkBattle
{
    public const int UnitsPerSide = 300;

    private static readonly string[] PlayerMix =
        ["dwarfWarriorPlayer", "elvenWarriorPlayer", "footman", "cultist", "banditLeader", "knight", "gladiator", "royalGuard",
         "elvenArcher", "apprentice", "pyromancer", "alchemist"];

    private static readonly string[] EnemyMix =
        ["bullywugEnemy", "ghoulEnemy", "gnollEnemy", "skeletonWarrior", "orcWarrior", "troll", "farmerRat", "knightRat",
         "warriorRat", "mageRat", "skeletonMage", "rangerRat"];

    /// <summary>Builds the hub and both armies in the current world; <paramref name="healthFactor"/> makes the melee last.</summary>
    public static void Populate(World w, int perSide, float timeScale, float healthFactor)
    {
        w.Time.timeScale = timeScale;
        ShotCatalogue.SetContactMatrix(w.Physics);
        new GameObject("Spell Icons");
        var gm = new GameObject("GameManager").AddComponent<GameManager>();
        GameManager.instance = gm;
        gm.spellBarPanel = new GameObject("Spell Bar");
        gm.roundOver = false;
        gm.currentLevel = 1;
        gm.difficultyMultiplier = gm.healthUpgrade = gm.meleeDamageUpgrade = gm.rangedDamageUpgrade = 1f;
        gm.freezeExtraDamage = gm.healingUpgrade = 1f;
        gm.pyromancerSpecialDamage = 2f;
        MainSceneValues.NormalMoveSpeeds(gm);
        SpawnArmies(perSide, healthFactor);
    }

    /// <summary>Both armies in columns on either side of the arena, in the current world (also under the game scene's own hub).</summary>
    public static void SpawnArmies(int perSide, float healthFactor)
    {
        var templates = UnitCatalogue.BuildAll();
        for (int i = 0; i < perSide; i++)
        {
            Spawn(templates[PlayerMix[i % PlayerMix.Length]], -16f - (i / 23) * 0.9f, 11f - (i % 23), healthFactor);
            Spawn(templates[EnemyMix[i % EnemyMix.Length]], 15f + (i / 23) * 0.9f, 11f - (i % 23) - 0.5f, healthFactor);
        }
    }

    private static void Spawn(GameObject template, float x, float y, float healthFactor)
    {
        var unit = EngineObject.Instantiate(template, new Vector3(x, y, 0f));
        unit.GetComponent<TakeDamage>()!.maxHealth *= healthFactor;
    }
}
