using MageLegions.Engine.Storage;
using MageLegions.Game.Options;
using MageLegions.Game.Progression;

namespace MageLegions.Game.Core;

/// <summary>
/// Every preference the game stores: key, type, default and range. The keys are the save file's and stay
/// exactly as they are spelt, odd ones included, or a player's progress would be lost. Families of keys
/// (one per power-up, mage, difficulty tier or key binding) are built from the table that owns the family.
/// </summary>
public static class PrefKeys
{
    // Start-up ------------------------------------------------------------------------------------------
    public static readonly IntPref FirstStart = new("FirstStart", 0, 0, 1);
    /// <summary>The privacy consent; "yingsi" (privacy, in pinyin) is the key the store kit's games use.</summary>
    public static readonly IntPref Consent = new("yingsi", 0, 0, 1);
    public static readonly IntPref IntroScreen = new("IntroScreen", 0, 0, 1);
    /// <summary>When a gift code was last redeemed; "MyTimeStap" is spelt as the first release stored it.</summary>
    public static readonly TextPref GiftTimestamp = new("MyTimeStap", "");

    // Options -------------------------------------------------------------------------------------------
    public static readonly IntPref ZoomPreset = new("OrthoNumber", 0, 0, ResolutionManager.Presets.Max(p => p.number));
    public static readonly IntPref VSync = new("VSync", 0, 0, 4);
    public static readonly IntPref FullScreen = new("FullScreen", 0, 0, 1);
    public static readonly IntPref UseBestUnits = new("UseBestUnits", 0, 0, 1);
    public static readonly IntPref Language = new("Language", 0, 0, 1);
    public static readonly IntPref MouseIcon = new("MouseIcon", 0, 0, 2);
    public static readonly FloatPref MusicEdited = new("editedMusic", 0f, 0f, 1f);
    public static readonly FloatPref EffectsEdited = new("editedSoundEffects", 0f, 0f, 1f);
    public static readonly FloatPref MusicLevel = new("musicLevel", 0f, 0f, AudioManager.MaxLevel);
    public static readonly FloatPref EffectsLevel = new("effectsLevel", 0f, 0f, AudioManager.MaxLevel);
    public static readonly FloatPref VictoryMusicOff = new("RoundVictMusicOff", 0f, 0f, 1f);
    public static readonly FloatPref BloodShardsFree = new("BloodShardsFree", 0f, 0f, 1f);
    public static readonly FloatPref GoldShopInfoOff = new("GoldShopInfoOff", 0f, 0f, 1f);
    public static readonly FloatPref SpeedHotkeysOn = new("SpeedHotkeysOnFloat", 0f, 0f, 1f);
    public static readonly FloatPref AutoAdjustSpeed = new("AutoAdjustSpeedFloat", 0f, 0f, 1f);
    public static readonly FloatPref CombatSpeed = new("TimeScale", 0f, 0f, Settings.MaxCombatSpeed);
    public static readonly FloatPref HotkeySpeedStep = new("HotkeySpeedIncrease", 0f, 0f, Settings.HotkeySteps.Max());
    public static readonly FloatPref AutoAdjustFastSpeed = new("AutoAdjustFastSpeed", 0f, 0f, Settings.FastSpeeds.Max());
    public static readonly FloatPref BufferTime = new("BufferTime", 0f, 0f, Settings.BufferTimes.Max(b => b.seconds));

    /// <summary>The six key bindings, each storing its key's name.</summary>
    public static readonly IReadOnlyList<TextPref> KeyBindings = [.. Settings.Bindings.Select(b => new TextPref(b.name, b.defaultKey))];

    // Progress ------------------------------------------------------------------------------------------
    public static readonly IntPref LastMapPlayed = new("LastMapPlayed", 0, 0, 1);
    public static readonly FloatPref Difficulty = new("Difficulty", 0f, 0f, 9f);
    public static readonly IntPref DifficultyPopUpHidden = new("HidePopup", 0, 0, 1);

    /// <summary>The final level won on each of the first nine tiers (Normal first; winning it also opens the forest).</summary>
    public static readonly IReadOnlyList<IntPref> Beaten = [.. DifficultyTiers.All.Take(9).Select(t => new IntPref(t.BeatenKey, 0, 0, 1))];

    /// <summary>
    /// Whether each tier's box on the new-game screen has been opened, Brutal first: the box of the tier
    /// after the one whose <see cref="Beaten"/> key has the same index.
    /// </summary>
    public static readonly IReadOnlyList<IntPref> BoxEnabled =
    [
        .. new[]
        {
            "BoxEnabledBrutal", "BoxEnabledInsane", "BoxEnabledImpossible", "BoxEnabledImpPlusOne", "BoxEnabledImpPlusTwo",
            "BoxEnabledImpPlusThree", "BoxEnabledImpPlusFour", "BoxEnabledImpPlusFive", "BoxEnabledImpPlusSix",
        }.Select(k => new IntPref(k, 0, 0, 1)),
    ];

    /// <summary>Each mage that has been bought.</summary>
    public static readonly IReadOnlyDictionary<MageOffer, IntPref> MageBought = MageOffer.All.ToDictionary(m => m, m => new IntPref(m.Key, 0, 0, 1));

    /// <summary>The level bought of each power-up.</summary>
    public static readonly IReadOnlyDictionary<PowerUp, IntPref> PowerUpLevel = PowerUpTable.All.ToDictionary(r => r, r => new IntPref(r.Key, 0, 0, r.TopLevel));

    // Blood Shards (changed only through BloodShards) ----------------------------------------------------
    public static readonly IntPref BloodShardBalance = new("CurrentBloodShards", 0, 0, int.MaxValue);
    public static readonly IntPref BloodShardsSpent = new("OverAllSpentBloodShards", 0, 0, int.MaxValue);
    public static readonly IntPref BloodShardsSpentOnUpgrades = new("UpgradesSpentBloodShards", 0, 0, int.MaxValue);

    // Tutorial pop-ups shown once -------------------------------------------------------------------------
    public static readonly IntPref ClickedUnit = new("ClickedUnit", 0, 0, 1);
    public static readonly IntPref GoldExplained = new("showGoldExplained", 0, 0, 1);
    public static readonly IntPref MoveSpellsExplained = new("showMoveSpellsExplained", 0, 0, 1);
    public static readonly IntPref FirstCoinFlashed = new("whiteReadyOneFlashed", 0, 0, 1);

    /// <summary>Every key of the game, once each.</summary>
    public static IReadOnlyList<Pref> All { get; } =
    [
        FirstStart, Consent, IntroScreen, GiftTimestamp,
        ZoomPreset, VSync, FullScreen, UseBestUnits, Language, MouseIcon, MusicEdited, EffectsEdited, MusicLevel, EffectsLevel,
        VictoryMusicOff, BloodShardsFree, GoldShopInfoOff, SpeedHotkeysOn, AutoAdjustSpeed, CombatSpeed, HotkeySpeedStep,
        AutoAdjustFastSpeed, BufferTime, .. KeyBindings,
        LastMapPlayed, Difficulty, DifficultyPopUpHidden, .. Beaten, .. BoxEnabled, .. MageBought.Values, .. PowerUpLevel.Values,
        BloodShardBalance, BloodShardsSpent, BloodShardsSpentOnUpgrades,
        ClickedUnit, GoldExplained, MoveSpellsExplained, FirstCoinFlashed,
    ];

    /// <summary>The row of a key binding by its name.</summary>
    public static TextPref KeyBinding(string name) => KeyBindings.First(k => k.Key == name);

}
