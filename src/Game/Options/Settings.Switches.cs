
using MageLegions.Engine.Platform;
using MageLegions.Engine.Rendering;
using MageLegions.Engine.Storage;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;

namespace MageLegions.Game.Options;

/// <summary>The on/off options and the cursor choice.</summary>
public partial class Settings
{
    /// <summary>The colour of the chosen button of a choice among three (cursor, zoom); the others get <see cref="OtherChoiceColor"/>.</summary>
    public static readonly Color ChosenChoiceColor = new(0.2f, 0.2f, 0.37f, 1f);
    public static readonly Color OtherChoiceColor = new(0.6f, 0.48f, 0.41f, 1f);
    /// <summary>Where the tip of both software cursor images sits, in the image's pixels.</summary>
    public const float CursorHotSpotX = 21f, CursorHotSpotY = 5f;

    // Vertical sync and full screen -----------------------------------------------------------------
    public void VSyncOn()
    {
        Application.vSyncCount = 1;
        Pair(VSyncOnObject, VSyncOffObject);
        PrefKeys.VSync.Set(Application.vSyncCount);
    }

    public void VSyncOff()
    {
        Application.vSyncCount = 0;
        Pair(VSyncOffObject, VSyncOnObject);
        PrefKeys.VSync.Set(Application.vSyncCount);
    }

    public void SetFullScreenOn()
    {
        Application.fullScreen = true;
        Pair(fullScreenOnObject, fullScreenOffObject);
        PrefKeys.FullScreen.Set(1);
    }

    public void SetFullScreenOff()
    {
        Application.fullScreen = false;
        Pair(fullScreenOffObject, fullScreenOnObject);
        PrefKeys.FullScreen.Set(0);
    }

    // Army auto-fill ---------------------------------------------------------------------------------
    /// <summary>The shop fills the army with the best owned units; every lock button of the shop shows.</summary>
    public void UseBestUnitsOn() => UseBestUnits(true);

    public void UseBestUnitsOff() => UseBestUnits(false);

    private void UseBestUnits(bool on)
    {
        if (gm != null) gm.useBestAvailableUnits = on;
        if (unitsShop != null)
            foreach (var lockIcon in unitsShop.lockIcons) lockIcon.SetActive(on);
        if (on) Pair(useBestUnitsOnObject, useBestUnitsOffObject); else Pair(useBestUnitsOffObject, useBestUnitsOnObject);
        PrefKeys.UseBestUnits.Set(on ? 1 : 0);
    }

    // Level-victory music and the shop's explanations ---------------------------------------------------
    public void DisableRoundVictoryMusic()
    {
        if (normalVictoryMusic != null) normalVictoryMusic.mute = true;
        Pair(offVictMusic, onVictMusic);
        PrefKeys.VictoryMusicOff.Set(1f);
    }

    public void EnableRoundVictoryMusic()
    {
        if (normalVictoryMusic != null) normalVictoryMusic.mute = false;
        Pair(onVictMusic, offVictMusic);
        PrefKeys.VictoryMusicOff.Set(0f);
    }

    public void DisableGoldShopInfo()
    {
        explainGoldShop = false;
        Pair(offGoldShopInfo, onGoldShopInfo);
        PrefKeys.GoldShopInfoOff.Set(1f);
    }

    public void EnableGoldShopInfo()
    {
        explainGoldShop = true;
        Pair(onGoldShopInfo, offGoldShopInfo);
        PrefKeys.GoldShopInfoOff.Set(0f);
    }

    // Automatic combat speed ----------------------------------------------------------------------------
    public void EnabledAutoAdjustSpeed()
    {
        autoAdjustSpeed = true;
        MoreOptionsAutoAdjust?.SetActive(true);
        Pair(enableAutoButton, disableAutoButton);
        PrefKeys.AutoAdjustSpeed.Set(1f);
    }

    public void DisableAutoAdjustSpeed()
    {
        autoAdjustSpeed = false;
        MoreOptionsAutoAdjust?.SetActive(false);
        Pair(disableAutoButton, enableAutoButton);
        PrefKeys.AutoAdjustSpeed.Set(0f);
    }

    // Cursor ---------------------------------------------------------------------------------------------
    public void DefaultHardwareCursor() => SetCursor(0, null, buttonOne);

    public void CustomMouseBlue() => SetCursor(1, softwarePlayerCursorBlue, buttonTwo);

    public void CustomMouseRed() => SetCursor(2, softwarePlayerCursorRed, buttonThree);

    private void SetCursor(int choice, string? image, Image? chosen)
    {
        Application.SetCursor(image, CursorHotSpotX, CursorHotSpotY);
        PrefKeys.MouseIcon.Set(choice);
        ColourChoice(chosen, buttonOne, buttonTwo, buttonThree);
    }

    private void ApplyStoredCursor()
    {
        switch (OptionChoices.ReadInt(PrefKeys.MouseIcon, Cursors, whenAbsent: 0, nearest: false))
        {
            case 0: DefaultHardwareCursor(); break;
            case 1: CustomMouseBlue(); break;
            case 2: CustomMouseRed(); break;
        }
    }

    /// <summary>Colours the chosen button of a choice among three and the others.</summary>
    public static void ColourChoice(Image? chosen, params Image?[] buttons)
    {
        foreach (var b in buttons)
        {
            if (b == null) continue;
            b.color = b == chosen ? ChosenChoiceColor : OtherChoiceColor;
            // The scene may mark the chosen one further: a rim of its own and a gold caption.
            b.transform.Find(ChosenMarkName)?.gameObject.SetActive(b == chosen);
            if (b.transform.Find("Text")?.gameObject.GetComponent<Text>() is { } caption) caption.color = b == chosen ? ChosenCaption : PlainCaption;
        }
    }

    /// <summary>The child of a choice button that marks it chosen, when the scene gives it one.</summary>
    public const string ChosenMarkName = "Chosen Mark";
    private static readonly Color ChosenCaption = new(1f, 0.82f, 0.35f), PlainCaption = new(0.95f, 0.92f, 0.84f);

    private static readonly int[] Cursors = { 0, 1, 2 };
}
