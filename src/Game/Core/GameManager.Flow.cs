using System.Collections;
using System.Globalization;
using MageLegions.Engine.Core;
using MageLegions.Engine.InputDevices;
using MageLegions.Engine.Platform;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.Storage;
using MageLegions.Game.Services;
using MageLegions.Game.Spells;

namespace MageLegions.Game.Core;

/// <summary>Scene start, the pause menu, the level-1 introduction, reload and the small button operations.</summary>
public partial class GameManager
{
    /// <summary>The invitation link of the game's chat group.</summary>
    public string communityInviteUrl = "https://magelegions.example/community";
    /// <summary>The game's page on the PC store; the outside services' setting "StorePageUrl" wins when the store platform runs.</summary>
    public string storePageUrl = Platform.PlatformSettings.Defaults.StorePageUrl;

    private const string MainSceneName = "Main";

    // Creation and destruction -----------------------------------------------------------------

    protected override void Awake()
    {
        Application.targetFrameRate = 60;
        doubleReward = new RewardedAdRequest(this, DoubleRewardAdNumber, PayDoubleReward, DoubleRewardAnswered);
        instance = this;
        roundOver = true;
        matWhite = LoadMaterial("WhiteFlash");
        StartInstantMenuMusic();
        UseEnglishNumbers();
        RestoreLastMap();
    }

    protected override void OnDestroy()
    {
        doubleReward?.Cancel();
        if (instance == this) instance = null;
    }

    /// <summary>Numbers turn into text with a decimal point, as in "en-US": the game's one number culture.</summary>
    private static void UseEnglishNumbers()
    {
        CultureInfo.CurrentCulture = NumberFormat.Culture;
        CultureInfo.CurrentUICulture = NumberFormat.Culture;
    }

    /// <summary>The engine's materials are named; an unknown name gives no material.</summary>
    private static SpriteMaterial? LoadMaterial(string resourceName) =>
        Enum.TryParse<SpriteMaterial>(resourceName, ignoreCase: false, out var m) ? m : null;

    private void RestoreLastMap()
    {
        lastMapPlayed = PrefKeys.LastMapPlayed.Get();
        // The forest comes back only while it is open: its lock stays until the arena's Normal difficulty is beaten.
        if (lastMapPlayed != 1 || !ForestUnlockedInStore) return;
        ForestPicked();
        ScanPath();
    }

    protected override void Start() => StartCoroutine(RegisterSpellBar());

    /// <summary>Registers the four slots and the spell icons in the shared lists, then hides bar and icons again.</summary>
    private IEnumerator RegisterSpellBar()
    {
        spellBarPanel!.SetActive(true);
        foreach (var slot in spellBarPanel.GetComponentsInChildren<SpellSlot>(true))
        {
            slot.gameObject.SetActive(true);
            SpellSlot.slots.Add(slot);
        }
        // The scene's own object wins; the wired reference stays only if that object cannot be found.
        spellIcons = GameObject.Find("Spell Icons") ?? spellIcons;
        spellIcons!.SetActive(true);
        var found = spellIcons.GetComponentsInChildren<DraggableSpellIcon>(true);
        foreach (var icon in found)
        {
            icon.gameObject.SetActive(true);
            DraggableSpellIcon.icons.Add(icon);
        }
        yield return new WaitForSeconds(0.01f);
        spellBarPanel.SetActive(false);
        foreach (var icon in found) icon.gameObject.SetActive(false);
    }

    // Escape, pause and resume -----------------------------------------------------------------
    protected override void Update()
    {
        if (!Input.GetKeyDown(KeyCode.Escape)) return;
        if (spellCursorActive || PopUps.Open) return;
        if (IsShown(optionsIcons)) return;
        // The introduction is closed by its own button only.
        if (IsShown(introScreen)) return;
        // A rewarded video covers the game until it closes.
        if (AdManager.Instance is { Showing: true }) return;
        // An open pause menu always closes, whatever the battle's state: a pause never traps the player.
        if (IsShown(ingameMenu))
        {
            ResumeGame();
            return;
        }
        if (!enteredArena || (!inCombat && !atShopScreen)) return;
        MenuClicked();
    }

    private static bool IsShown(GameObject? o) => o != null && o.activeSelf;

    /// <summary>Opens the pause menu.</summary>
    public void MenuClicked()
    {
        if (tornadoSoundAudio != null && tornadoSoundAudio.isPlaying)
        {
            tornadoSoundAudio.Stop();
            tornadoSoundPlayed = true;
        }
        ingameMenu?.SetActive(true);
        Time.timeScale = 0f;
        FreezeForScreen();
    }

    /// <summary>Closes the pause menu and goes on at the stored combat speed.</summary>
    public void ResumeGame()
    {
        ingameMenu?.SetActive(false);
        // The introduction keeps the battle frozen (and the tornado silent) until its own button closes it.
        if (IsShown(introScreen)) return;
        ThawAfterScreen();
    }

    /// <summary>The stored combat speed: 0 or absent means 1, anything else is kept within 1 to 3.</summary>
    public static float StoredCombatSpeed()
    {
        float v = PrefKeys.CombatSpeed.Get();
        if (v == 0f || float.IsNaN(v)) return 1f;
        return Math.Clamp(v, 1f, 3f);
    }

    private void FreezeForScreen()
    {
        canCastSpells = false;
        gamePaused = true;
        shopRoom?.StopParticlesPlaying();
        particlesEffects?.SetActive(false);
    }

    private bool TeleportPickUpWaiting => teleportScript is { gotUnitsToTeleport: true };

    private void ThawAfterScreen()
    {
        if (tornadoSoundPlayed)
        {
            tornadoSoundAudio?.Play();
            tornadoSoundPlayed = false;
        }
        Time.timeScale = StoredCombatSpeed();
        // Units picked up by Teleport still wait for their drop: spells stay locked until it.
        if (!roundOver && !TeleportPickUpWaiting) canCastSpells = true;
        gamePaused = false;
        particlesEffects?.SetActive(true);
    }

    // Level-1 introduction ------------------------------------------------------------------------
    /// <summary>Shows the introduction once per installation; the first placement wave of level 1 calls it.</summary>
    public void IntroScreen()
    {
        if (PrefKeys.IntroScreen.Get() != 0) return;
        PrefKeys.IntroScreen.Set(1);
        menuMusic?.Stop();
        introScreen?.SetActive(true);
        Time.timeScale = 0f;
        FreezeForScreen();
        menuIngame?.SetActive(false);
    }

    /// <summary>The introduction's close button: hides it and lets the battle run on.</summary>
    public void CloseIntroScreen()
    {
        if (!IsShown(introScreen)) return;
        introScreen!.SetActive(false);
        menuIngame?.SetActive(true);
        // A pause menu opened by a button while the introduction was up keeps the game paused.
        if (IsShown(ingameMenu)) return;
        ThawAfterScreen();
    }

    // Reload and quit ----------------------------------------------------------------------------
    /// <summary>Ends the run: loads the game scene afresh (the load empties the spell bar's lists with the rest of the scene's state).</summary>
    public void ReloadScene() => World.Current.Scenes.LoadScene(MainSceneName);

    public void QuitGame() => Application.Quit();

    // Button operations ----------------------------------------------------------------------------
    public void ToggleShowHBWounded() => showHealthbarsWounded = !showHealthbarsWounded;

    public void SpellIconsOn() => spellIcons?.SetActive(true);

    public void ActivateSpellPanel()
    {
        if (!gusChosen) spellBarPanel?.SetActive(true);
    }

    public void CheckEnableShopScreen()
    {
        if (atShopScreen) shopScreen?.SetActive(true);
    }

    public void ShopScreenFalse() => atShopScreen = false;

    /// <summary>Shows the corner text of the current level: the endgame round's above level 30, if the scene has one.</summary>
    public void LevelTextEnabled()
    {
        if (currentLevel > 30)
        {
            if (currentEndgameRoundTextCorner != null) currentEndgameRoundTextCorner.gameObject.SetActive(true);
        }
        else if (currentLevelTextCorner != null)
        {
            currentLevelTextCorner.gameObject.SetActive(true);
        }
    }

    public void BackOptionsToIngame()
    {
        if (!inCombat && currentLevel <= 30) goldOverlay?.SetActive(true);
    }

    public void BlockBloodShardOptionPlaying() => settings?.blockBloodShardOptions?.SetActive(true);

    public void ShowPowerUpAll()
    {
        if (currentLevel == 1 && freeBloodShards) levelFiftenBloodShardsAll?.SetActive(true);
    }

    public void ClearFriendlyCreaturesAgain() => friendlyCreatures.Clear();

    public void OpenCommunityInvite() => Application.OpenURL(communityInviteUrl);

    /// <summary>Opens the store page in the browser: only an absolute https address with a host, without user information.</summary>
    public void OpenStorePage() => OpenStorePage(null);

    /// <summary>Opens the store page; <paramref name="failed"/> hears when it could not be opened (a refused address, no browser).</summary>
    public void OpenStorePage(Action? failed)
    {
        string url = RaveloManager.Instance?.settings.StorePageUrl ?? storePageUrl;
        if (IsSafeStoreLink(url)) Application.OpenURL(url, failed);
        else
        {
            World.Current.Log.Warning($"store page: not opening \"{url}\" (only https addresses are opened)");
            failed?.Invoke();
        }
    }

    public static bool IsSafeStoreLink(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && uri.Host.Length > 0 && uri.UserInfo.Length == 0;

    public void CheckLevelAchievements() { }
    public void CheckHeroFreed() { }
    public void CheckOtherAchievements() { }
}
