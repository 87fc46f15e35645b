namespace MageLegions.Game.Services;

/// <summary>The request numbers of the screens that offer a rewarded video (0 means none).</summary>
public static class AdRequests
{
    /// <summary>The power-up shop refunds every power-up.</summary>
    public const int RefundPowerUps = 1;
    /// <summary>The upgrade-card offer is dealt again for free.</summary>
    public const int ReshuffleOffer = 2;
    /// <summary>The shop room's level-2 reward button: it goes away, nothing is granted.</summary>
    public const int LevelTwoReward = 3;
    /// <summary>The defeat screen pays the Blood Shards earned twice more and starts a new run.</summary>
    public const int DefeatDoubleShards = 5;
    /// <summary>The power-up screen adds 100 Blood Shards.</summary>
    public const int PlusBloodShards = 100;
    /// <summary>The shop room adds 50 gold.</summary>
    public const int PlusGold = 101;
}
