
using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;
using MageLegions.Game.Core;
using MageLegions.Game.Progression;

namespace MageLegions.Game.Options;

/// <summary>
/// The Blood Shard mode: Choose (the power-ups share a budget) or All (every power-up may be active at
/// once). Each change by the player gives back every Blood Shard spent on power-ups. The mode belongs
/// between runs: once the run has entered its first battle a change is refused (the power-ups are part of
/// the run by then) and the blocker over the option shows.
/// </summary>
public partial class Settings
{
    public PowerUpScript? powerUpScript;
    public PowerUpTranslations? powerUpTranslations;
    /// <summary>The mode's two labels, shown one at a time.</summary>
    public GameObject? bloodShardsChoose, bloodShardsAll;
    /// <summary>Further mode buttons' label pairs (the power-up screen's own mode button), kept in step with the pair above.</summary>
    public List<(GameObject choose, GameObject all)> moreBloodShardLabels = new();

    /// <summary>The mode button: switches between Choose and All, refunding every power-up.</summary>
    public void ChangeBloodShards()
    {
        if (gm != null && gm.freeBloodShards) SetChooseBloodShards(); else SetFreeBloodShards();
    }

    public void SetChooseBloodShards()
    {
        if (!ModeMayChange()) return;
        ShowChooseMode();
        PrefKeys.BloodShardsFree.Set(0f);
        RefundAllPowerUps();
        // Back in the Choose mode the budget counts again, so its line comes back.
        maxBloodShardsText?.SetActive(true);
    }

    public void SetFreeBloodShards()
    {
        if (!ModeMayChange()) return;
        ShowAllMode();
        PrefKeys.BloodShardsFree.Set(1f);
        RefundAllPowerUps();
        HideBudgetLine();
    }

    /// <summary>The mode stored, shown at scene start: no refund, nothing written.</summary>
    public void StartSetChooseBloodShards() => ShowChooseMode();

    public void StartSetFreeBloodShards()
    {
        ShowAllMode();
        HideBudgetLine();
    }

    /// <summary>Once the first battle of the run is entered the mode stays, and nothing is refunded.</summary>
    private bool ModeMayChange()
    {
        if (gm == null || !gm.enteredArena) return true;
        blockBloodShardOptions?.SetActive(true);
        return false;
    }

    private void ShowChooseMode()
    {
        if (gm != null) gm.freeBloodShards = false;
        Pair(bloodShardsChoose, bloodShardsAll);
        foreach (var (choose, all) in moreBloodShardLabels) Pair(choose, all);
    }

    private void ShowAllMode()
    {
        if (gm != null) gm.freeBloodShards = true;
        Pair(bloodShardsAll, bloodShardsChoose);
        foreach (var (choose, all) in moreBloodShardLabels) Pair(all, choose);
    }

    /// <summary>
    /// Gives back every Blood Shard spent on power-ups and undoes them, without a sound: the power-up shop's
    /// <see cref="PowerUpScript.RefundAllUpgradesNoSound"/>, then <see cref="refundAllPowerUps"/> if set.
    /// </summary>
    public void RefundAllPowerUps()
    {
        powerUpScript?.RefundAllUpgradesNoSound();
        refundAllPowerUps?.Invoke();
    }

    /// <summary>A further hook run by <see cref="RefundAllPowerUps"/> (nothing by default).</summary>
    public Action? refundAllPowerUps;

    /// <summary>The budget line of the power-up screen goes in the All mode (power-ups share no budget then).</summary>
    private void HideBudgetLine() => maxBloodShardsText?.SetActive(false);

    /// <summary>The power-up screen's budget line (the power-up shop's <c>maxBloodShardsText</c>).</summary>
    public GameObject? maxBloodShardsText;
}
