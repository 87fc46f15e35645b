
using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;

namespace MageLegions.Game.Spells;

/// <summary>
/// Keeper of the eleven spells' cooldowns. It holds each spell's base cooldown, counts running cooldowns
/// down during a battle, fills a grey overlay over each spell icon with the share of time left, and, with
/// automatic combat speed on, plays the battle fast while every learned spell is cooling down.
/// Casters never start a cooldown: they raise the spell's casted flag, which the next tick in battle
/// consumes, starting the cooldown from the base of that moment.
/// </summary>
public class AbilitiesCooldown : Component
{
    public enum SpellTypes
    {
        GreenExplode = 0,
        ChainLightning = 1,
        FireTornado = 2,
        HealAndBuff = 3,
        DeathFromAbove = 4,
        DeadlySacrifice = 5,
        ChainHeal = 6,
        SummonRanged = 7,
        SummonMelee = 8,
        FrostShock = 9,
        Teleport = 10,
    }

    /// <summary>The eleven spells in enumeration order.</summary>
    public static readonly SpellTypes[] AllSpells = Enum.GetValues<SpellTypes>();

    /// <summary>The order in which the per-spell ticks run each frame of a battle.</summary>
    public static readonly SpellTypes[] TickOrder =
    {
        SpellTypes.GreenExplode, SpellTypes.ChainLightning, SpellTypes.FireTornado, SpellTypes.HealAndBuff,
        SpellTypes.DeathFromAbove, SpellTypes.DeadlySacrifice, SpellTypes.ChainHeal, SpellTypes.SummonMelee,
        SpellTypes.SummonRanged, SpellTypes.FrostShock, SpellTypes.Teleport,
    };

    /// <summary>The order in which the learned spells are listed at a reset.</summary>
    public static readonly SpellTypes[] LearnedOrder =
    {
        SpellTypes.ChainLightning, SpellTypes.ChainHeal, SpellTypes.DeadlySacrifice, SpellTypes.FireTornado,
        SpellTypes.DeathFromAbove, SpellTypes.HealAndBuff, SpellTypes.GreenExplode, SpellTypes.SummonRanged,
        SpellTypes.SummonMelee, SpellTypes.FrostShock, SpellTypes.Teleport,
    };

    /// <summary>The eleven base cooldowns a run starts with (the scene's start values).</summary>
    public static readonly IReadOnlyDictionary<SpellTypes, float> RestoredBaseCooldowns = new Dictionary<SpellTypes, float>
    {
        [SpellTypes.GreenExplode] = 10f, [SpellTypes.ChainLightning] = 15f, [SpellTypes.FireTornado] = 9f,
        [SpellTypes.HealAndBuff] = 14f, [SpellTypes.DeathFromAbove] = 14f, [SpellTypes.DeadlySacrifice] = 7f,
        [SpellTypes.ChainHeal] = 12f, [SpellTypes.SummonRanged] = 19f, [SpellTypes.SummonMelee] = 19f,
        [SpellTypes.FrostShock] = 15f, [SpellTypes.Teleport] = 10f,
    };

    /// <summary>The factor of one cooldown power-up level, and of the mage Procellus.</summary>
    public const float PowerUpLevelFactor = 0.98f, ProcellusFactor = 0.94f;

    /// <summary>Seconds of cooldown within which a spell counts as nearly ready for the automatic speed.</summary>
    public float autoAdjustBuffer = 0.5f;
    /// <summary>The time scale of the automatic speed-up.</summary>
    public float fastforwardSpeed = 2f;

    // Grey overlays over the icons; their fill is the share of cooldown left.
    public Image? greenExplodeImageGreyed;
    public Image? chainLightningImageGreyed;
    public Image? fireTornadoImageGreyed;
    public Image? healAndBuffImageGreyed;
    public Image? deathFromAboveImageGreyed;
    public Image? deadlySacrificeImageGreyed;
    public Image? chainHealImageGreyed;
    public Image? summonRangedImageGreyed;
    public Image? summonMeleeImageGreyed;
    public Image? frostShockImageGreyed;
    public Image? teleportImageGreyed;

    // Base cooldowns (seconds), start values from the scene.
    public float greenExplodeCooldown;
    public float chainLightningCooldown;
    public float fireTornadoCooldown;
    public float healAndBuffCooldown;
    public float deathFromAboveCooldown;
    public float deadlySacrificeCooldown;
    public float chainHealCooldown;
    public float summonRangedCooldown;
    public float summonMeleeCooldown;
    public float frostShockCooldown;
    public float teleportCooldown;

    public Dictionary<SpellTypes, bool> isOnCoolDown = new();
    public Dictionary<SpellTypes, float> coolDownRemainings = new();
    public List<SpellTypes> spellsLearned = new();

    public GameManager? gm;

    // Raised by a caster after a successful cast; consumed by the next tick in battle.
    public bool greenExplodeCasted;
    public bool chainLightningCasted;
    public bool fireTornadoCasted;
    public bool healAndBuffCasted;
    public bool deathFromAboveCasted;
    public bool deadlySacrificeCasted;
    public bool chainHealCasted;
    public bool summonRangedCasted;
    public bool summonMeleeCasted;
    public bool frostShockCasted;
    public bool teleportCasted;

    public bool currentlyInBattle;
    public bool fastForward;

    /// <summary>Cooldown power-up levels applied to the bases so far, so that a refund takes back exactly these.</summary>
    public int powerUpLevelsApplied;

    // Lifecycle --------------------------------------------------------------------------------------
    protected override void Awake()
    {
        currentlyInBattle = false;
        ResetValues();
    }

    protected override void Update()
    {
        if (!currentlyInBattle) return;
        foreach (var spell in TickOrder) Tick(spell);
        var g = gm;
        if (g?.settings != null && g.settings.autoAdjustSpeed && !g.roundOver && !g.gamePaused) UpdateSpeedFromCooldowns();
    }

    /// <summary>A battle begins: the bar's labels and covers are refreshed and every spell starts ready.</summary>
    public void EnterBattle()
    {
        currentlyInBattle = true;
        DraggableSpellIcon.MaintainHotkeyAndSlotCoverVisibility();
        ResetValues();
    }

    /// <summary>A battle was won: cooldowns stop, every spell is ready again in the shop and at the next battle.</summary>
    public void ExitBattle()
    {
        currentlyInBattle = false;
        ResetValues();
    }

    /// <summary>
    /// Fresh maps with every spell ready, the learned list rebuilt from the record, and every casted flag
    /// cleared, so that a cast reported outside a battle or during a cooldown never carries into the next one.
    /// </summary>
    private void ResetValues()
    {
        ResetSpeed();
        isOnCoolDown = new Dictionary<SpellTypes, bool>();
        coolDownRemainings = new Dictionary<SpellTypes, float>();
        foreach (var spell in AllSpells)
        {
            isOnCoolDown[spell] = false;
            coolDownRemainings[spell] = 0f;
            CastedFlag(spell) = false;
            UpdateGreyFill(spell);
        }
        GetSpellsPlayerHasLearned();
    }

    private void GetSpellsPlayerHasLearned()
    {
        spellsLearned = new List<SpellTypes>();
        if (gm == null) return;
        foreach (var spell in LearnedOrder)
        {
            if (SpellBook.IsLearned(gm, spell)) spellsLearned.Add(spell);
        }
    }

    // Ticks ------------------------------------------------------------------------------------------
    /// <summary>One spell's tick: a raised flag starts a cooldown of a ready spell; a running one counts down.</summary>
    private void Tick(SpellTypes spell)
    {
        bool cooling = isOnCoolDown[spell];
        ref bool casted = ref CastedFlag(spell);
        if (!cooling && casted)
        {
            SpellCasted(spell);
            casted = false;
        }
        if (cooling) UpdateCooldown(spell);
    }

    private void SpellCasted(SpellTypes spell)
    {
        if (!coolDownRemainings.ContainsKey(spell))
            throw Failure("SpellType {0} has not been initialized in coolDownRemaining dictionary", spell);
        if (!isOnCoolDown.ContainsKey(spell))
            throw Failure("SpellType {0} has not been initialized in isOnCoolDown dictionary", spell);
        coolDownRemainings[spell] = GetBaseCooldown(spell);
        isOnCoolDown[spell] = true;
        UpdateGreyFill(spell);
    }

    private void UpdateCooldown(SpellTypes spell)
    {
        float left = coolDownRemainings[spell] - Time.deltaTime;
        coolDownRemainings[spell] = left;
        if (left <= 0f) CooldownComplete(spell);
        UpdateGreyFill(spell);
    }

    private void CooldownComplete(SpellTypes spell)
    {
        coolDownRemainings[spell] = 0f;
        isOnCoolDown[spell] = false;
    }

    /// <summary>The overlay's fill: the share of the current base still to run, 0 when ready or without a base.</summary>
    private void UpdateGreyFill(SpellTypes spell)
    {
        float baseCooldown = GetBaseCooldown(spell);
        var grey = GreyedImage(spell);
        float left = coolDownRemainings.GetValueOrDefault(spell);
        if (grey != null) grey.fillAmount = baseCooldown > 0f && left > 0f ? left / baseCooldown : 0f;
    }

    // Queries ----------------------------------------------------------------------------------------
    /// <summary>Whether the spell is cooling down; false for a type outside the eleven.</summary>
    public bool IsOnCooldown(SpellTypes spellType) => isOnCoolDown.GetValueOrDefault(spellType);

    public bool greenExplodeIsCooldown => IsOnCooldown(SpellTypes.GreenExplode);
    public bool chainLightningIsCooldown => IsOnCooldown(SpellTypes.ChainLightning);
    public bool fireTornadoIsCooldown => IsOnCooldown(SpellTypes.FireTornado);
    public bool healAndBuffIsCooldown => IsOnCooldown(SpellTypes.HealAndBuff);
    public bool deathFromAboveIsCooldown => IsOnCooldown(SpellTypes.DeathFromAbove);
    public bool deadlySacrificeIsCooldown => IsOnCooldown(SpellTypes.DeadlySacrifice);
    public bool chainHealIsCooldown => IsOnCooldown(SpellTypes.ChainHeal);
    public bool summonRangedIsCooldown => IsOnCooldown(SpellTypes.SummonRanged);
    public bool summonMeleeIsCooldown => IsOnCooldown(SpellTypes.SummonMelee);
    public bool frostShockIsCooldown => IsOnCooldown(SpellTypes.FrostShock);
    public bool teleportIsCooldown => IsOnCooldown(SpellTypes.Teleport);

    /// <summary>Seconds left of the spell's running cooldown (0 when ready).</summary>
    public float RemainingCooldown(SpellTypes spellType) => coolDownRemainings.GetValueOrDefault(spellType);

    /// <summary>The spell's current base cooldown, with every scaling and growth so far.</summary>
    public float GetBaseCooldown(SpellTypes spellType) => BaseCooldown(spellType);

    private delegate ref T Field<T>(AbilitiesCooldown cd);
    private sealed record SpellFields(Field<float> Base, Field<bool> Casted, Field<Image?> Greyed);

    /// <summary>Each spell's base cooldown, casted flag and grey overlay, in enumeration order (row i is spell i).</summary>
    private static readonly SpellFields[] Fields =
    {
        new(c => ref c.greenExplodeCooldown, c => ref c.greenExplodeCasted, c => ref c.greenExplodeImageGreyed),
        new(c => ref c.chainLightningCooldown, c => ref c.chainLightningCasted, c => ref c.chainLightningImageGreyed),
        new(c => ref c.fireTornadoCooldown, c => ref c.fireTornadoCasted, c => ref c.fireTornadoImageGreyed),
        new(c => ref c.healAndBuffCooldown, c => ref c.healAndBuffCasted, c => ref c.healAndBuffImageGreyed),
        new(c => ref c.deathFromAboveCooldown, c => ref c.deathFromAboveCasted, c => ref c.deathFromAboveImageGreyed),
        new(c => ref c.deadlySacrificeCooldown, c => ref c.deadlySacrificeCasted, c => ref c.deadlySacrificeImageGreyed),
        new(c => ref c.chainHealCooldown, c => ref c.chainHealCasted, c => ref c.chainHealImageGreyed),
        new(c => ref c.summonRangedCooldown, c => ref c.summonRangedCasted, c => ref c.summonRangedImageGreyed),
        new(c => ref c.summonMeleeCooldown, c => ref c.summonMeleeCasted, c => ref c.summonMeleeImageGreyed),
        new(c => ref c.frostShockCooldown, c => ref c.frostShockCasted, c => ref c.frostShockImageGreyed),
        new(c => ref c.teleportCooldown, c => ref c.teleportCasted, c => ref c.teleportImageGreyed),
    };

    private static SpellFields? FieldsOf(SpellTypes spell) => (int)spell >= 0 && (int)spell < Fields.Length ? Fields[(int)spell] : null;

    /// <summary>The field holding the spell's base cooldown.</summary>
    public ref float BaseCooldown(SpellTypes spellType)
    {
        if (FieldsOf(spellType) is not { } f) throw Failure("Spell of type {0} has no base cooldown setup for it", spellType);
        return ref f.Base(this);
    }

    /// <summary>The field of the spell's casted flag.</summary>
    public ref bool CastedFlag(SpellTypes spellType)
    {
        if (FieldsOf(spellType) is not { } f) throw Failure("SpellType {0} has not been initialized in coolDownRemaining dictionary", spellType);
        return ref f.Casted(this);
    }

    private ref Image? GreyedImage(SpellTypes spellType)
    {
        if (FieldsOf(spellType) is not { } f) throw Failure("Spell of type {0} has no greyed image setup for it", spellType);
        return ref f.Greyed(this);
    }

    /// <summary>The overlay of a spell, for the casters and the window.</summary>
    public Image? GreyedImageOf(SpellTypes spellType) => GreyedImage(spellType);

    public void SetGreyedImage(SpellTypes spellType, Image? image) => GreyedImage(spellType) = image;

    /// <summary>The failure a spell type outside the eleven raises; it names the type by name or number.</summary>
    private static InvalidOperationException Failure(string format, SpellTypes spellType) =>
        new(string.Format(System.Globalization.CultureInfo.InvariantCulture, format, spellType.ToString()));

    // Automatic combat speed ---------------------------------------------------------------------------
    /// <summary>The least cooldown left over the learned spells; a ready one counts 0, none at all gives the largest float.</summary>
    public float GetLowestRemainingCooldown()
    {
        float lowest = float.MaxValue;
        foreach (var spell in spellsLearned)
        {
            float left = coolDownRemainings.GetValueOrDefault(spell);
            if (left < lowest) lowest = left;
        }
        return lowest;
    }

    /// <summary>Fast exactly while every learned spell has more than the buffer left; acts only when that flips.</summary>
    private void UpdateSpeedFromCooldowns()
    {
        float lowest = GetLowestRemainingCooldown();
        if (fastForward && lowest <= autoAdjustBuffer) ResetSpeed();
        else if (!fastForward && lowest > autoAdjustBuffer) FastForward();
    }

    public void FastForward()
    {
        Time.timeScale = fastforwardSpeed;
        fastForward = true;
        ShowCombatSpeed(fastforwardSpeed);
    }

    /// <summary>Back to speed 1 (a paused game keeps its scale 0); only while automatic speed is on.</summary>
    public void ResetSpeed()
    {
        var settings = gm?.settings;
        if (settings == null || !settings.autoAdjustSpeed) return;
        if (gm == null || !gm.gamePaused) Time.timeScale = 1f;
        fastForward = false;
        ShowCombatSpeed(1f);
    }

    private void ShowCombatSpeed(float speed)
    {
        var settings = gm?.settings;
        if (settings != null)
        {
            settings.combatSpeed = speed;
            if (settings.combatSpeedText != null) settings.combatSpeedText.text = NumberFormat.Plain(settings.combatSpeed);
        }
        PrefKeys.CombatSpeed.Set(speed);
    }

    // Base-cooldown scaling ----------------------------------------------------------------------------
    /// <summary>The mage Procellus: every base cooldown x0.94.</summary>
    public void ProcellusChosen() => ScaleBaseCooldowns(ProcellusFactor);

    /// <summary>One cooldown power-up level: every base cooldown x0.98.</summary>
    public void TwoProcentReduced()
    {
        ScaleBaseCooldowns(PowerUpLevelFactor);
        powerUpLevelsApplied++;
    }

    /// <summary>
    /// A refund of every cooldown power-up level applied so far: each base is divided by 0.98 once per such
    /// level, so the mage's, the shop's and the rank cards' reductions stay.
    /// </summary>
    public void RefundTwoProcentReduced() => RefundTwoProcentReduced(powerUpLevelsApplied);

    /// <summary>Takes back <paramref name="levels"/> cooldown power-up levels (never more than were applied).</summary>
    public void RefundTwoProcentReduced(int levels)
    {
        levels = Math.Clamp(levels, 0, powerUpLevelsApplied);
        for (int i = 0; i < levels; i++)
        {
            foreach (var spell in AllSpells) BaseCooldown(spell) /= PowerUpLevelFactor;
        }
        SaveStoredCooldowns();
        powerUpLevelsApplied -= levels;
    }

    /// <summary>Multiplies all eleven bases, then saves the new Summon Melee and Teleport bases on the record.</summary>
    public void ScaleBaseCooldowns(float factor)
    {
        foreach (var spell in AllSpells) BaseCooldown(spell) *= factor;
        SaveStoredCooldowns();
    }

    private void SaveStoredCooldowns()
    {
        if (gm != null)
        {
            gm.storeSummonCD = summonMeleeCooldown;
            gm.storeTeleportCD = teleportCooldown;
        }
    }
}
