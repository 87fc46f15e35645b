
using MageLegions.Engine.Audio;
using MageLegions.Engine.Core;
using MageLegions.Engine.InputDevices;
using MageLegions.Engine.Platform;
using MageLegions.Engine.Storage;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Progression;
using MageLegions.Game.Shop;
using MageLegions.Game.Spells;

namespace MageLegions.Game.Options;

/// <summary>
/// The options of the game scene. Created with every load of scene "Main", it reads each option from the
/// preference store under its key, applies it to the engine (vertical sync, full screen, time scale,
/// cursor) and to the rest of the game (language flags and army auto-fill on the record, automatic-speed
/// parameters on the cooldown tracker, the Blood Shard mode), and shows each choice by switching a pair of
/// on/off indicators. The options screen's buttons call the handlers; the same handlers bring the screen
/// and the engine in line with the stored values at scene start.
/// The handlers are spread over the partials: on/off switches, cursor and Blood Shard mode
/// (Settings.Switches), combat speed and automatic speed (Settings.Speed), key bindings (Settings.Keys).
/// </summary>
public partial class Settings : Component
{
    // State, in declaration order ----------------------------------------------------------------
    /// <summary>Copy of "UseBestUnits" read at creation: 1 turns army auto-fill on at scene start.</summary>
    public float bestUnits;
    /// <summary>Copy of "RoundVictMusicOff" read at creation: 1 mutes the level-victory music at scene start.</summary>
    public float levelVictMusicOff;
    /// <summary>Copy of "BloodShardsFree" read at creation: 1 selects the All mode at scene start.</summary>
    public float bloodShardsFree;
    /// <summary>Copy of "GoldShopInfoOff" read at creation: 1 turns the shop's explanation pop-ups off.</summary>
    public float goldShopInfoOff;
    /// <summary>Copy of "AutoAdjustSpeedFloat" read at creation: 1 turns automatic combat speed on at scene start.</summary>
    public float autoAdjustSpeedFloat;
    /// <summary>The combat speed shown to the player, 1 to 3; equals the engine's time scale outside a pause.</summary>
    public float combatSpeed = 1f;
    /// <summary>Key bindings by name ("SpellOne" .. "SpellFour", "SlowerHotkey", "FasterHotkey").</summary>
    public Dictionary<string, KeyCode> keys = new();
    /// <summary>The binding button waiting for a key press, or null.</summary>
    public GameObject? currentKey;
    /// <summary>The shop's explanation pop-ups are on.</summary>
    public bool explainGoldShop;
    /// <summary>Step of the speed hotkeys: 0.5, 1 or 2.</summary>
    public float hotkeySpeedIncrease;
    /// <summary>The speed hotkeys are active.</summary>
    public bool speedHotkeyOn;
    /// <summary>Copy of "SpeedHotkeysOnFloat" read at creation.</summary>
    public float speedHotkeyOnFloat;
    /// <summary>Automatic combat speed is on (the cooldown tracker reads it every frame of a battle).</summary>
    public bool autoAdjustSpeed;
    /// <summary>The language when the store holds no "Language" key: 1 Chinese, 0 English (scene value).</summary>
    public int language;

    // Components ----------------------------------------------------------------------------------
    public GameManager? gm;
    public AbilitiesCooldown? abilityCD;
    public UnitsAndShopRoom? unitsShop;
    public ChooseNumberTranslations? chooseNumberTranslations;
    /// <summary>The Chinese texts of the unit cards.</summary>
    public UpgradesTranslations? upgradesTranslations;

    // Indicator pairs and other objects of the options screen ------------------------------------------
    public GameObject? VSyncOffObject, VSyncOnObject;
    public GameObject? fullScreenOffObject, fullScreenOnObject;
    public GameObject? useBestUnitsOnObject, useBestUnitsOffObject;
    public GameObject? offVictMusic, onVictMusic;
    public GameObject? offGoldShopInfo, onGoldShopInfo;
    public GameObject? speedHotkeysOffButton, speedHotkeysOnButton;
    public GameObject? disableAutoButton, enableAutoButton;
    /// <summary>The audio source of the level-victory music.</summary>
    public AudioSource? normalVictoryMusic;
    /// <summary>Covers the Blood Shard mode option so that it cannot be changed during a run.</summary>
    public GameObject? blockBloodShardOptions;
    /// <summary>The options screen.</summary>
    public GameObject? settingsMenu;
    /// <summary>The panel of the automatic-speed sub-options.</summary>
    public GameObject? MoreOptionsAutoAdjust;
    /// <summary>The two software cursor images (sprite keys).</summary>
    public string softwarePlayerCursorBlue = "ui/cursor/blue";
    public string softwarePlayerCursorRed = "ui/cursor/red";
    /// <summary>The three cursor buttons: system, blue, red.</summary>
    public Image? buttonOne, buttonTwo, buttonThree;

    private bool started;

    // Creation ------------------------------------------------------------------------------------
    protected override void Awake()
    {
        gm ??= GameManager.instance;
        abilityCD ??= gm?.abilitiesCD;
        WireFromRecord();
        // The buffer label is composed in the language of the flags: written again once they turn Chinese.
        LanguageChanged += StartBufferStuff;
        ReadLanguage();
        Application.vSyncCount = PrefKeys.VSync.Get();
        // The stored window mode, so the game starts the way the player left it.
        Application.fullScreen = PrefKeys.FullScreen.Get() == 1;
        bestUnits = PrefKeys.UseBestUnits.Get();
        levelVictMusicOff = PrefKeys.VictoryMusicOff.Get();
        Time.timeScale = GameManager.StoredCombatSpeed();
        bloodShardsFree = PrefKeys.BloodShardsFree.Get();
        goldShopInfoOff = PrefKeys.GoldShopInfoOff.Get();
        hotkeySpeedIncrease = OptionChoices.ReadFloat(PrefKeys.HotkeySpeedStep, HotkeySteps, whenAbsent: 0f);
        speedHotkeyOnFloat = PrefKeys.SpeedHotkeysOn.Get();
        autoAdjustSpeedFloat = PrefKeys.AutoAdjustSpeed.Get();
        LoadAutoSpeedParameters();
        StartBufferStuff();
        ShowFastSpeedAtCreation();
        if (autoAdjustSpeedFloat == 0f) MoreOptionsAutoAdjust?.SetActive(false);
        ApplyStoredCursor();
    }

    /// <summary>What the record already holds: the level-victory music and the spell bar's hotkey plates.</summary>
    private void WireFromRecord()
    {
        if (gm == null) return;
        normalVictoryMusic ??= gm.victoryMusic;
        spellOneIconText ??= gm.hotkeyOne?.GetComponent<Text>();
        spellTwoIconText ??= gm.hotkeyTwo?.GetComponent<Text>();
        spellThreeIconText ??= gm.hotkeyThree?.GetComponent<Text>();
        spellFourIconText ??= gm.hotkeyFour?.GetComponent<Text>();
    }

    /// <summary>The stored language, or the scene's when none (or no valid one) is stored; Chinese runs the switch (Settings.Language).</summary>
    private void ReadLanguage()
    {
        language = OptionChoices.ReadInt(PrefKeys.Language, Languages, whenAbsent: language, nearest: false, forgetWhenWrong: true);
        if (language == 1) SetChineseLang();
        else if (gm != null)
        {
            gm.chinese = false;
            gm.english = true;
        }
    }

    /// <summary>Every scene start: bindings, then each option's handler by its stored value.</summary>
    protected override void Start()
    {
        if (started) return;
        started = true;
        LoadBindings();
        if (speedHotkeyOnFloat != 0f) SpeedHotkeysOn(); else SpeedHotkeysOff();
        ShowHotkeyStepAtStart();
        if (Time.timeScale == 0f) Time.timeScale = 1f;
        combatSpeed = Time.timeScale;
        ShowCombatSpeedText();
        if (Application.vSyncCount == 1) VSyncOn(); else VSyncOff();
        if (Application.fullScreen) SetFullScreenOn(); else SetFullScreenOff();
        if (bestUnits == 1f) UseBestUnitsOn(); else UseBestUnitsOff();
        if (levelVictMusicOff == 1f) DisableRoundVictoryMusic(); else EnableRoundVictoryMusic();
        if (bloodShardsFree == 1f) StartSetFreeBloodShards(); else StartSetChooseBloodShards();
        if (goldShopInfoOff == 1f) DisableGoldShopInfo(); else EnableGoldShopInfo();
        if (autoAdjustSpeedFloat == 1f) EnabledAutoAdjustSpeed();
    }

    protected override void Update()
    {
        bool captured = CaptureKey();
        if (!captured) SpeedHotkeys();
        HideSpeedNumberWhileHeld();
    }

    private static bool IsShown(GameObject? o) => o != null && o.activeInHierarchy;

    private static void Show(GameObject? o, bool shown) => o?.SetActive(shown);

    /// <summary>Shows the first of a pair and hides the second.</summary>
    private static void Pair(GameObject? shown, GameObject? hidden)
    {
        shown?.SetActive(true);
        hidden?.SetActive(false);
    }

    private static readonly int[] Languages = { 0, 1 };
}
