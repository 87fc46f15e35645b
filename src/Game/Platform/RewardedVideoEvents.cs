namespace MageLegions.Game.Platform;

/// <summary>What an ad event carries: the placement, and for failures the service's code and message.</summary>
public sealed class AdEventArgs : EventArgs
{
    public AdEventArgs(string placementId, string? errorCode = null, string? errorMessage = null,
        IReadOnlyDictionary<string, object>? rewardDetails = null)
    {
        PlacementId = placementId;
        ErrorCode = errorCode;
        ErrorMessage = errorMessage;
        RewardDetails = rewardDetails;
    }

    public string PlacementId { get; }
    public string? ErrorCode { get; }
    public string? ErrorMessage { get; }
    /// <summary>On the closed event: what the service says about the reward (the game does not read it).</summary>
    public IReadOnlyDictionary<string, object>? RewardDetails { get; }
}

/// <summary>
/// The rewarded-video events of an ad service. The service raises them (from any thread) through the
/// <c>Raise...</c> methods; the ad manager adds its handlers.
/// </summary>
public sealed class RewardedVideoEvents
{
    public event EventHandler<AdEventArgs>? onAdLoadEvent;
    public event EventHandler<AdEventArgs>? onAdLoadFailureEvent;
    public event EventHandler<AdEventArgs>? onAdVideoStartEvent;
    public event EventHandler<AdEventArgs>? onAdVideoEndEvent;
    public event EventHandler<AdEventArgs>? onAdVideoFailureEvent;
    public event EventHandler<AdEventArgs>? onAdClickEvent;
    public event EventHandler<AdEventArgs>? onRewardEvent;
    public event EventHandler<AdEventArgs>? onAdVideoCloseEvent;

    public void RaiseLoaded(object sender, AdEventArgs e) => onAdLoadEvent?.Invoke(sender, e);
    public void RaiseLoadFailed(object sender, AdEventArgs e) => onAdLoadFailureEvent?.Invoke(sender, e);
    public void RaiseStarted(object sender, AdEventArgs e) => onAdVideoStartEvent?.Invoke(sender, e);
    public void RaiseEnded(object sender, AdEventArgs e) => onAdVideoEndEvent?.Invoke(sender, e);
    public void RaisePlayFailed(object sender, AdEventArgs e) => onAdVideoFailureEvent?.Invoke(sender, e);
    public void RaiseClicked(object sender, AdEventArgs e) => onAdClickEvent?.Invoke(sender, e);
    public void RaiseRewarded(object sender, AdEventArgs e) => onRewardEvent?.Invoke(sender, e);
    public void RaiseClosed(object sender, AdEventArgs e) => onAdVideoCloseEvent?.Invoke(sender, e);
}
