using MageLegions.Engine;

namespace MageLegions.Game;

/// <summary>
/// The Blood Shard mode: Choose (the power-ups share a budget) or All (every power-up may be active at
/// once). Each change by the player gives back every Blood Shard spent on power-ups.
/// </summary>
public partial class Settings
{
    public PowerUpScript? powerUpScript;
    /// <summary>The mode's two labels, shown one at a time.</summary>
    public GameObject? bloodShardsChoose, bloodShardsAll;

    /// <summary>The mode button: switches between Choose and All, refunding every power-up.</summary>
    public void ChangeBloodShards()
    {
        if (gm != null && gm.freeBloodShards) SetChooseBloodShards(); else SetFreeBloodShards();
    }

    public void SetChooseBloodShards()
    {
        ShowChooseMode();
        PlayerPrefs.SetFloat("BloodShardsFree", 0f);
        RefundAllPowerUps();
    }

    public void SetFreeBloodShards()
    {
        ShowAllMode();
        PlayerPrefs.SetFloat("BloodShardsFree", 1f);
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

    private void ShowChooseMode()
    {
        if (gm != null) gm.freeBloodShards = false;
        Pair(bloodShardsChoose, bloodShardsAll);
    }

    private void ShowAllMode()
    {
        if (gm != null) gm.freeBloodShards = true;
        Pair(bloodShardsAll, bloodShardsChoose);
    }

    /// <summary>
    /// Gives back every Blood Shard spent on power-ups and undoes them, without a sound: the power-up shop's
    /// <c>RefundAllUpgradesNoSound</c>. Until the power-up shop has it, the refund is what
    /// <see cref="refundAllPowerUps"/> is set to (nothing by default).
    /// </summary>
    public void RefundAllPowerUps() => refundAllPowerUps?.Invoke();

    /// <summary>The hook for the power-up shop's refund (see <see cref="RefundAllPowerUps"/>).</summary>
    public Action? refundAllPowerUps;

    /// <summary>The budget line of the power-up screen goes in the All mode (power-ups share no budget then).</summary>
    private void HideBudgetLine() => maxBloodShardsText?.SetActive(false);

    /// <summary>The power-up screen's budget line (the power-up shop's <c>maxBloodShardsText</c>).</summary>
    public GameObject? maxBloodShardsText;
}
