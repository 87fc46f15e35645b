
using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;
using MageLegions.Engine.UI;
using MageLegions.Game.Core;
using MageLegions.Game.Services;

namespace MageLegions.Game.Progression;

/// <summary>
/// The power-up screen's balance and its rewarded video worth 100 Blood Shards. The video is asked for
/// through a request of its own, so only its own answer pays, once, and only while the screen is open.
/// </summary>
public class OnEnablePowerUp : Component
{
    public const int Reward = 100;

    public Text? bloodShardsText;
    public GameManager? gm;

    /// <summary>100 while the screen's video is awaited, else 0.</summary>
    public int AdNumber => plusShards?.AdNumber ?? 0;

    private RewardedAdRequest? plusShards;

    protected override void Awake()
    {
        gm ??= GameManager.instance;
        plusShards = new RewardedAdRequest(this, AdRequests.PlusBloodShards, PayReward);
    }

    protected override void OnEnable() => ShowBalance();

    protected override void OnDisable() => plusShards?.Cancel();

    protected override void OnDestroy() => plusShards?.Cancel();

    /// <summary>The screen's video button.</summary>
    public void ShowReward() => plusShards?.Show();

    private void PayReward()
    {
        if (gm == null) return;
        BloodShards.Pay(gm, Reward);
        ShowBalance();
    }

    private void ShowBalance()
    {
        if (gm != null && bloodShardsText != null) bloodShardsText.text = NumberFormat.Plain(gm.currentBloodShards);
    }
}
