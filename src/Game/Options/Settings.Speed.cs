using System.Collections;
using MageLegions.Engine.Core;
using MageLegions.Engine.InputDevices;
using MageLegions.Engine.Storage;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;

namespace MageLegions.Game.Options;

/// <summary>
/// Combat speed (the engine's time scale, 1 to 3), its hotkeys and their step, the in-battle speed number,
/// and the two parameters of the automatic speed that the cooldown tracker applies.
/// </summary>
public partial class Settings
{
    public const float MinCombatSpeed = 1f, MaxCombatSpeed = 3f;
    /// <summary>The speed number stays this long times the speed in game time: 0.75 s of real time.</summary>
    public const float SpeedNumberRealSeconds = 0.75f;

    /// <summary>The steps of the speed hotkeys.</summary>
    public static readonly float[] HotkeySteps = { 0.5f, 1f, 2f };
    /// <summary>The automatic speed's buffers in seconds, with their labels in English and Chinese.</summary>
    public static readonly (float seconds, string english, string chinese)[] BufferTimes =
    {
        (0f, "0 sec", "0秒"), (0.5f, "0.5 sec", "0.5秒"), (1f, "1 sec", "1秒"), (2f, "2 sec", "2秒"),
    };
    /// <summary>The automatic speed's fast speeds.</summary>
    public static readonly float[] FastSpeeds = { 2f, 3f };

    public Text? combatSpeedText;
    /// <summary>The number that flashes the speed in the battle view.</summary>
    public Text? ingameSpeedNumber;
    public Text? menuSpeedIncreaseFactor;
    public GameObject? hotkeySpeedLeftButton, hotkeySpeedRightButton;
    /// <summary>The speed-hotkey controls of the options screen, shown only while the hotkeys are on.</summary>
    public GameObject? speedHotkeysButtons;
    /// <summary>The fast-speed label of the automatic speed and its buttons.</summary>
    public Text? fastForwardSpeed;
    public GameObject? fastforwardLeftButton, fastforwardRightButton;
    public Text? bufferTimeText;
    public GameObject? bufferTimeLeftButton, bufferTimeRightButton;

    // The six speed changes ---------------------------------------------------------------------------
    public void DecreaseCombatSpeed() => ChangeCombatSpeed(-0.5f);
    public void DecreaseCombatSpeedByOne() => ChangeCombatSpeed(-1f);
    public void DecreaseCombatSpeedByTwo() => ChangeCombatSpeed(-2f);
    public void IncreaseCombatSpeed() => ChangeCombatSpeed(0.5f);
    public void IncreaseCombatSpeedByOne() => ChangeCombatSpeed(1f);
    public void IncreaseCombatSpeedByTwo() => ChangeCombatSpeed(2f);

    /// <summary>
    /// Changes the speed by <paramref name="by"/> within 1 to 3, shows and stores it. The running game takes it
    /// at once, with the speed number flashed, unless the options screen is open (then the screen applies it)
    /// or the game is paused (then it runs at the new speed when it resumes).
    /// </summary>
    private void ChangeCombatSpeed(float by)
    {
        bool allowed = by < 0f ? combatSpeed > MinCombatSpeed : combatSpeed < MaxCombatSpeed;
        if (allowed)
        {
            combatSpeed = Math.Clamp(combatSpeed + by, MinCombatSpeed, MaxCombatSpeed);
            ShowCombatSpeedText();
            PrefKeys.CombatSpeed.Set(combatSpeed);
        }
        if (IsShown(settingsMenu) || Paused) return;
        Time.timeScale = combatSpeed;
        StopCoroutine(nameof(ShowIngameSpeedNumber));
        StartCoroutine(nameof(ShowIngameSpeedNumber));
    }

    /// <summary>The options screen's apply: the running game takes the speed shown (a paused one when it resumes).</summary>
    public void ChangeSpeedMenuOptions()
    {
        if (!Paused) Time.timeScale = combatSpeed;
    }

    /// <summary>The pause menu or the level-1 introduction holds the battle.</summary>
    private bool Paused => gm != null && gm.gamePaused;

    private IEnumerator ShowIngameSpeedNumber()
    {
        if (ingameSpeedNumber == null) yield break;
        ingameSpeedNumber.text = NumberFormat.Plain(combatSpeed);
        ingameSpeedNumber.gameObject.SetActive(true);
        yield return new WaitForSeconds(combatSpeed * SpeedNumberRealSeconds);
        ingameSpeedNumber.gameObject.SetActive(false);
    }

    /// <summary>
    /// The flashed speed number belongs to the running battle: a pause (whose frozen time would hold it up for
    /// good) or the options screen (whose row shows the speed, and may change it) takes it away at once.
    /// </summary>
    private void HideSpeedNumberWhileHeld()
    {
        if (ingameSpeedNumber == null || !ingameSpeedNumber.gameObject.activeSelf) return;
        if (!Paused && !IsShown(settingsMenu)) return;
        StopCoroutine(nameof(ShowIngameSpeedNumber));
        ingameSpeedNumber.gameObject.SetActive(false);
    }

    private void ShowCombatSpeedText()
    {
        if (combatSpeedText != null) combatSpeedText.text = NumberFormat.Plain(combatSpeed);
    }

    // Speed hotkeys --------------------------------------------------------------------------------------
    /// <summary>Every frame while they are on: the slower key, else the faster key, by the step.</summary>
    private void SpeedHotkeys()
    {
        if (!speedHotkeyOn || currentKey != null || PopUps.Open) return;
        if (Input.GetKeyDown(KeyOf(this, "SlowerHotkey")))
        {
            if (hotkeySpeedIncrease == 0.5f) DecreaseCombatSpeed();
            else if (hotkeySpeedIncrease == 1f) DecreaseCombatSpeedByOne();
            else if (hotkeySpeedIncrease == 2f) DecreaseCombatSpeedByTwo();
        }
        else if (Input.GetKeyDown(KeyOf(this, "FasterHotkey")))
        {
            if (hotkeySpeedIncrease == 0.5f) IncreaseCombatSpeed();
            else if (hotkeySpeedIncrease == 1f) IncreaseCombatSpeedByOne();
            else if (hotkeySpeedIncrease == 2f) IncreaseCombatSpeedByTwo();
        }
    }

    public void SpeedHotkeysOn()
    {
        speedHotkeyOn = true;
        speedHotkeysButtons?.SetActive(true);
        Pair(speedHotkeysOnButton, speedHotkeysOffButton);
        PrefKeys.SpeedHotkeysOn.Set(1f);
    }

    public void SpeedHotkeysOff()
    {
        speedHotkeyOn = false;
        speedHotkeysButtons?.SetActive(false);
        Pair(speedHotkeysOffButton, speedHotkeysOnButton);
        PrefKeys.SpeedHotkeysOn.Set(0f);
    }

    // Hotkey step ------------------------------------------------------------------------------------------
    public void IncreaseHotkeySpeed()
    {
        if (hotkeySpeedIncrease == 0.5f) SetHotkeyStep(1f);
        else if (hotkeySpeedIncrease == 1f) SetHotkeyStep(2f);
        if (hotkeySpeedIncrease == 2f) hotkeySpeedRightButton?.SetActive(false);
        hotkeySpeedLeftButton?.SetActive(true);
    }

    public void DecreaseHotkeySpeed()
    {
        if (hotkeySpeedIncrease == 2f) SetHotkeyStep(1f);
        else if (hotkeySpeedIncrease == 1f) SetHotkeyStep(0.5f);
        if (hotkeySpeedIncrease == 0.5f) hotkeySpeedLeftButton?.SetActive(false);
        hotkeySpeedRightButton?.SetActive(true);
    }

    private void SetHotkeyStep(float step)
    {
        hotkeySpeedIncrease = step;
        ShowHotkeyStep();
        PrefKeys.HotkeySpeedStep.Set(step);
    }

    private void ShowHotkeyStep()
    {
        if (menuSpeedIncreaseFactor != null) menuSpeedIncreaseFactor.text = NumberFormat.Plain(hotkeySpeedIncrease) + "x";
    }

    /// <summary>Scene start: no stored step is a step of 1 (not stored); the ends hide their outer button.</summary>
    private void ShowHotkeyStepAtStart()
    {
        if (hotkeySpeedIncrease == 0f) hotkeySpeedIncrease = 1f;
        ShowHotkeyStep();
        if (hotkeySpeedIncrease == 0.5f) hotkeySpeedLeftButton?.SetActive(false);
        if (hotkeySpeedIncrease == 2f) hotkeySpeedRightButton?.SetActive(false);
    }

    // Automatic speed: fast speed and buffer ---------------------------------------------------------------
    /// <summary>Creation: the buffer (none stored: 0 s) and the fast speed (none or 0 stored: 2) into the cooldown tracker.</summary>
    private void LoadAutoSpeedParameters()
    {
        float buffer = OptionChoices.ReadFloat(PrefKeys.BufferTime, BufferSeconds, whenAbsent: 0f);
        float fast = OptionChoices.ReadFloat(PrefKeys.AutoAdjustFastSpeed, FastSpeeds, whenAbsent: 2f);
        if (abilityCD == null) return;
        abilityCD.autoAdjustBuffer = buffer;
        abilityCD.fastforwardSpeed = fast;
    }

    private static readonly float[] BufferSeconds = BufferTimes.Select(b => b.seconds).ToArray();

    private void ShowFastSpeedAtCreation()
    {
        if (abilityCD != null && abilityCD.fastforwardSpeed == 3f)
        {
            fastforwardRightButton?.SetActive(false);
            SetFastSpeedLabel(3f);
        }
        else
        {
            fastforwardLeftButton?.SetActive(false);
            SetFastSpeedLabel(2f);
        }
    }

    public void IncreaseAutoSpeedFast() => SetFastSpeed(3f, hide: fastforwardRightButton, show: fastforwardLeftButton);

    public void DecreaseAutoSpeedFast() => SetFastSpeed(2f, hide: fastforwardLeftButton, show: fastforwardRightButton);

    private void SetFastSpeed(float speed, GameObject? hide, GameObject? show)
    {
        if (abilityCD != null) abilityCD.fastforwardSpeed = speed;
        SetFastSpeedLabel(speed);
        PrefKeys.AutoAdjustFastSpeed.Set(speed);
        hide?.SetActive(false);
        show?.SetActive(true);
    }

    private void SetFastSpeedLabel(float speed)
    {
        if (fastForwardSpeed != null) fastForwardSpeed.text = NumberFormat.Plain(speed) + "x";
    }

    private float Buffer => abilityCD?.autoAdjustBuffer ?? 0f;

    public void IncreaseBufferTime()
    {
        bufferTimeLeftButton?.SetActive(true);
        int i = BufferIndex(Buffer);
        if (i < 0 || i == BufferTimes.Length - 1) return;
        SetBuffer(i + 1);
        if (i + 1 == BufferTimes.Length - 1) bufferTimeRightButton?.SetActive(false);
    }

    public void DecreaseBufferTime()
    {
        bufferTimeRightButton?.SetActive(true);
        int i = BufferIndex(Buffer);
        if (i <= 0) return;
        SetBuffer(i - 1);
        if (i - 1 == 0) bufferTimeLeftButton?.SetActive(false);
    }

    private void SetBuffer(int index)
    {
        float seconds = BufferTimes[index].seconds;
        if (abilityCD != null) abilityCD.autoAdjustBuffer = seconds;
        WriteBufferLabel(index);
        PrefKeys.BufferTime.Set(seconds);
    }

    /// <summary>Shows the label of the current buffer; at either end it also hides that end's button.</summary>
    public void StartBufferStuff()
    {
        int i = BufferIndex(Buffer);
        if (i < 0) return;
        WriteBufferLabel(i);
        if (i == 0) bufferTimeLeftButton?.SetActive(false);
        if (i == BufferTimes.Length - 1) bufferTimeRightButton?.SetActive(false);
    }

    private void WriteBufferLabel(int index)
    {
        if (bufferTimeText == null) return;
        bufferTimeText.text = gm != null && gm.chinese ? BufferTimes[index].chinese : BufferTimes[index].english;
    }

    private static int BufferIndex(float seconds) => Array.FindIndex(BufferTimes, b => b.seconds == seconds);
}
