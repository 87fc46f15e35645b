using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>
/// The Blood Shard mode of the power-up shop: Choose (the power-ups share a 1,200 budget) or All. Each
/// change gives back every Blood Shard spent on power-ups; it is refused once the run has entered its first
/// battle, when the power-ups are part of the run (the blocker over the option says so).
/// </summary>
public partial class Settings
{
    public const string BloodShardsFreeKey = "BloodShardsFree";

    public PowerUpScript? powerUpScript;
    public PowerUpTranslations? powerUpTranslations;
    /// <summary>The mode button's two captions.</summary>
    public GameObject? bloodShardsChoose, bloodShardsAll;

    private void LoadBloodShardMode()
    {
        if (PlayerPrefs.GetFloat(BloodShardsFreeKey, 0f) == 1f) StartSetFreeBloodShards();
        else StartSetChooseBloodShards();
    }

    /// <summary>The mode button.</summary>
    public void ChangeBloodShards()
    {
        if (gm == null) return;
        if (gm.freeBloodShards) SetChooseBloodShards();
        else SetFreeBloodShards();
    }

    public void SetChooseBloodShards()
    {
        if (!ModeMayChange()) return;
        gm!.freeBloodShards = false;
        ShowMode(free: false);
        PlayerPrefs.SetFloat(BloodShardsFreeKey, 0f);
        powerUpScript?.RefundAllUpgradesNoSound();
        powerUpScript?.maxBloodShardsText?.SetActive(true);
    }

    public void SetFreeBloodShards()
    {
        if (!ModeMayChange()) return;
        gm!.freeBloodShards = true;
        ShowMode(free: true);
        PlayerPrefs.SetFloat(BloodShardsFreeKey, 1f);
        powerUpScript?.RefundAllUpgradesNoSound();
        powerUpScript?.maxBloodShardsText?.SetActive(false);
    }

    public void StartSetChooseBloodShards()
    {
        if (gm != null) gm.freeBloodShards = false;
        ShowMode(free: false);
    }

    public void StartSetFreeBloodShards()
    {
        if (gm != null) gm.freeBloodShards = true;
        ShowMode(free: true);
        powerUpScript?.maxBloodShardsText?.SetActive(false);
    }

    /// <summary>The mode changes only between runs: once the first battle is entered it stays (and nothing is refunded).</summary>
    private bool ModeMayChange()
    {
        if (gm == null) return false;
        if (!gm.enteredArena) return true;
        blockBloodShardOptions?.SetActive(true);
        return false;
    }

    private void ShowMode(bool free)
    {
        bloodShardsChoose?.SetActive(!free);
        bloodShardsAll?.SetActive(free);
    }
}
