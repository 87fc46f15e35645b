using System.Numerics;
using System.Reflection;
using MageLegions.Engine;
using MageLegions.Game.Content.Waves;

namespace MageLegions.Game.Tests.Flow;

/// <summary>Flow tests share static spell-bar lists and the record's instance, so they never run beside other tests.</summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class FlowCollection
{
    public const string Name = "Battle flow";
}

/// <summary>
/// A small game scene for the battle flow: the run-state record with every screen, text, button and sound
/// it refers to, the spell bar, the components it drives, and stub unit templates (tagged by side, no
/// behaviour), so placements and spawns can be counted by name.
/// </summary>
internal sealed class FlowFixture
{
    public const float Frame = 1f / 60f;

    public static readonly string[] PlayerTemplates =
    [
        "dwarfWarriorPlayer", "elvenWarriorPlayer", "footman", "elvenArcher", "cyclop", "banditLeader", "centaur",
        "alchemist", "youngAngel", "knight", "griffin", "paladin", "golem", "royalGuard", "dwarfMiner", "priest",
        "archAngel", "dwarvenConstruct", "frostGiant", "plagueDoctor", "cultist", "gladiator", "apprentice",
        "necromancer", "pyromancer",
    ];

    public World World { get; }
    public GameManager Gm { get; }
    public int ScenesLoaded => World.Scenes.LoadCount;

    public FlowFixture(PreferenceStore? prefs = null, Action<GameManager>? before = null)
    {
        // Records of earlier tests are never destroyed; their handlers must not hear this test's ads.
        GameStatics.Reset();
        World = prefs == null ? new World() : new World(preferences: prefs);
        World.Scenes.Register(1, "Main", _ => { });
        new GameObject("Ravelo").AddComponent<AdManager>();

        var root = new GameObject("GameManager");
        root.SetActive(false);
        Gm = root.AddComponent<GameManager>();
        WireTemplates(Gm);
        WireComponents(Gm);
        WireSpellBar(Gm);
        WireSceneContent(Gm, new GameObject("Screens").transform);
        Gm.shuffleUpgrades!.victory = Gm.victory;
        Gm.shuffleUpgrades.levelComplete = Gm.levelComplete;
        Gm.shuffleUpgrades.victoryGoldWindow = Gm.victoryGoldWindow;
        Gm.currentLevel = 1;
        Gm.extraGoldEachRound = 1f;
        Gm.difficultyMultiplier = 1f;
        Gm.timeBetweenFriendlySpawns = 1f;
        Gm.shortspawn = WaveTuning.ShortSpawn;
        Gm.mediumspawn = WaveTuning.MediumSpawn;
        Gm.verylongspawn = WaveTuning.VeryLongSpawn;
        Gm.storeSummonCD = 19f;
        Gm.storeTeleportCD = 10f;
        Gm.english = true;
        before?.Invoke(Gm);
        root.SetActive(true);
        Step();
    }

    private static IEnumerable<string> EnemyTemplates() =>
        Enumerable.Range(1, 36).SelectMany(l => new[] { WaveMap.Arena, WaveMap.Forest }.SelectMany(m => WaveScripts.Flatten(m, l)))
            .OfType<SpawnEnemy>().Select(s => s.Template).Distinct();

    private static void WireTemplates(GameManager gm)
    {
        foreach (var name in PlayerTemplates) Set(gm, name, Template(name, GameManager.PlayerUnitsTag));
        foreach (var name in EnemyTemplates()) Set(gm, name, Template(name, GameManager.EnemyUnitsTag));
    }

    private static GameObject Template(string name, string tag)
    {
        var t = GameObject.CreateTemplate(name);
        t.tag = tag;
        return t;
    }

    private static void Set(GameManager gm, string field, object value) =>
        typeof(GameManager).GetField(field, BindingFlags.Instance | BindingFlags.Public)!.SetValue(gm, value);

    private static void WireComponents(GameManager gm)
    {
        var systems = new GameObject("Systems").transform;
        T Add<T>(string name) where T : Component, new()
        {
            var o = new GameObject(name);
            o.transform.SetParent(systems);
            return o.AddComponent<T>();
        }
        gm.abilitiesCD = Add<AbilitiesCooldown>("Abilities Cooldown");
        gm.abilitiesCD.gm = gm;
        gm.abilitiesCD.summonMeleeCooldown = 19f;
        gm.abilitiesCD.summonRangedCooldown = 19f;
        gm.abilitiesCD.teleportCooldown = 10f;
        gm.shuffleUpgrades = Add<ShuffleUpgrades>("Shuffle Upgrades");
        gm.shuffleUpgrades.gm = gm;
        gm.showDifficultyText = Add<ShowDifficultyText>("Difficulty Text");
        gm.showDifficultyText.gm = gm;
        gm.teleportScript = Add<TeleportSpell>("Teleport Spell");
        gm.blessScript = Add<HealAndBuff>("Bless Spell");
        gm.sacrificeScript = Add<DeadlySacrifice>("Doom Spell");
        gm.rainOfDeathScript = Add<DeathFromAboveSpell>("Rain Of Death Spell");
        gm.chainLightningScript = Add<ChainLightningSpell>("Chain Lightning Spell");
        gm.toxicBlastScript = Add<GreenExplodeSpell>("Toxic Blast Spell");
        gm.summonMeleeScript = Add<SummonMelee>("Summon Melee Spell");
        gm.summonRangedScript = Add<SummonRanged>("Summon Ranged Spell");
        gm.fireTornadoScript = Add<FireTornado>("Fire Tornado Spell");
        gm.healingWaveScript = Add<ChainHealSpell>("Healing Wave Spell");
        gm.frostShockScript = Add<FrostShockSpell>("Frost Shock Spell");

        var cards = gm.shuffleUpgrades;
        foreach (var f in typeof(ShuffleUpgrades).GetFields().Where(f => f.FieldType == typeof(GameObject)))
        {
            var o = new GameObject(f.Name);
            o.transform.SetParent(systems);
            f.SetValue(cards, o);
        }
        cards.unitsAndShopRoom!.SetActive(false);
        cards.upgradeCanvas!.SetActive(false);
        cards.rerollsLeft = new GameObject("Rerolls Left").AddComponent<Text>();
    }

    private static void WireSpellBar(GameManager gm)
    {
        gm.spellBarPanel = new GameObject("Spell Bar");
        for (var id = 0; id < 4; id++)
        {
            var slot = new GameObject($"Slot {id}");
            slot.transform.SetParent(gm.spellBarPanel.transform);
            slot.AddComponent<Image>();
            slot.AddComponent<SpellSlot>().slotID = id;
        }
        var icons = new GameObject("Spell Icons");
        GameObject Icon(string name, Action<DraggableSpellIcon> flag)
        {
            var o = new GameObject(name);
            o.transform.SetParent(icons.transform);
            flag(o.AddComponent<DraggableSpellIcon>());
            return o;
        }
        gm.chainLightningIcon = Icon("Chain Lightning Icon", i => i.chainLightning = true);
        gm.rainOfDeathIcon = Icon("Rain Of Death Icon", i => i.rainOfDeath = true);
        gm.frostShockIcon = Icon("Frost Shock Icon", i => i.frostShock = true);
        gm.chainHealIcon = Icon("Healing Wave Icon", i => i.chainHealing = true);
        gm.summonMeleeIcon = Icon("Summon Melee Icon", i => i.summonMelee = true);
        gm.impendingDoomIcon = Icon("Impending Doom Icon", i => i.impendingDoom = true);
        gm.toxicBlastIcon = Icon("Toxic Blast Icon", i => i.toxicBlast = true);
        gm.fireTornadoIcon = Icon("Fire Tornado Icon", i => i.fireTornado = true);
    }

    /// <summary>Every other screen, text, button, image and sound the record refers to, switched off.</summary>
    private static void WireSceneContent(GameManager gm, Transform parent)
    {
        foreach (var f in typeof(GameManager).GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            if (f.GetValue(gm) != null) continue;
            Component? Make<T>() where T : Component, new()
            {
                var o = new GameObject(f.Name);
                o.transform.SetParent(parent);
                o.SetActive(false);
                return o.AddComponent<T>();
            }
            object? value = f.FieldType switch
            {
                var t when t == typeof(GameObject) => NewObject(f.Name, parent),
                var t when t == typeof(Text) => Make<Text>(),
                var t when t == typeof(Button) => Make<Button>(),
                var t when t == typeof(Image) => Make<Image>(),
                var t when t == typeof(AudioSource) => Make<AudioSource>(),
                _ => null,
            };
            if (value != null) f.SetValue(gm, value);
        }
        gm.menuIngameButton!.gameObject.SetActive(true);
    }

    private static GameObject NewObject(string name, Transform parent)
    {
        var o = new GameObject(name);
        o.transform.SetParent(parent);
        o.SetActive(false);
        return o;
    }

    // Driving ---------------------------------------------------------------------------------------
    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++) World.Step(Frame);
    }

    /// <summary>Steps until <paramref name="seconds"/> of game time have passed (at time scale 1).</summary>
    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / Frame - 0.001f));

    public int Count(string name) => World.AllObjects().Count(o => o.name == name && o.IsAlive && !o.IsTemplate);

    public List<GameObject> Spawned(string name) => World.AllObjects().Where(o => o.name == name && o.IsAlive && !o.IsTemplate).ToList();

    public int Alive(string tag) => World.CountWithTag(tag);

    /// <summary>Removes every unit of a side, as if they had all died.</summary>
    public void KillAll(string tag)
    {
        foreach (var o in GameObject.FindGameObjectsWithTag(tag)) o.tag = "DeadEnemy";
    }

    /// <summary>
    /// Steps until the win/lose check decides the battle (after the script's last group), killing every
    /// enemy as it appears when <paramref name="killEnemies"/> is set.
    /// </summary>
    public void StepUntilDecided(bool killEnemies)
    {
        for (var frames = 0; !Gm.checkWhoWonTriggered; frames++)
        {
            Assert.True(frames < 200 * 60, "the battle was never decided");
            if (killEnemies) KillAll(GameManager.EnemyUnitsTag);
            Step();
        }
    }

    /// <summary>A living unit of the given side on the field.</summary>
    public GameObject AddUnit(string tag, string name = "Unit")
    {
        var o = new GameObject(name);
        o.tag = tag;
        o.transform.position = Vector3.Zero;
        return o;
    }
}
