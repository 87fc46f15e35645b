
namespace MageLegions.Game.Platform;

/// <summary>
/// The desktop game's stand-in for an ad service. Its rewarded "video" is a full-screen card of the game's
/// own (<see cref="RewardedVideoCard"/>) with a countdown: the reward is granted when the countdown ends,
/// and closing the card before then forfeits it. A video is ready as soon as the service has started and
/// again after each show. There is no banner to show; the banner calls are only remembered.
/// </summary>
public sealed class LocalAdSdk : IAdSdk
{
    /// <summary>Real seconds the card counts down before the reward is granted.</summary>
    public const float VideoSeconds = 5f;

    private readonly HashSet<string> autoLoad = new();
    private bool initialised;
    private RewardedVideoCard? card;

    public RewardedVideoEvents RewardedVideo { get; } = new();

    /// <summary>The placement whose banner is shown, if any (nothing is drawn for it).</summary>
    public string? BannerShown { get; private set; }

    public void SetDebugLog(bool enabled) { }

    public void Init(string appId, string appKey, IAdInitListener listener)
    {
        initialised = true;
        listener.initSuccess();
    }

    public void AddAutoLoadPlacements(IReadOnlyList<string> placementIds)
    {
        foreach (var id in placementIds)
            if (autoLoad.Add(id)) RewardedVideo.RaiseLoaded(this, new AdEventArgs(id));
    }

    public bool AutoLoadAdReady(string placementId) => initialised && autoLoad.Contains(placementId) && card == null;

    public void ShowAutoAd(string placementId)
    {
        if (!AutoLoadAdReady(placementId))
        {
            RewardedVideo.RaisePlayFailed(this, new AdEventArgs(placementId, "no_fill", "no video is loaded"));
            return;
        }
        card = RewardedVideoCard.Open(VideoSeconds, () => Rewarded(placementId), () => Closed(placementId));
        RewardedVideo.RaiseStarted(this, new AdEventArgs(placementId));
    }

    private void Rewarded(string placementId)
    {
        RewardedVideo.RaiseEnded(this, new AdEventArgs(placementId));
        RewardedVideo.RaiseRewarded(this, new AdEventArgs(placementId));
    }

    private void Closed(string placementId)
    {
        card = null;
        RewardedVideo.RaiseClosed(this, new AdEventArgs(placementId));
        // The next video is "loaded" at once.
        RewardedVideo.RaiseLoaded(this, new AdEventArgs(placementId));
    }

    public void LoadBanner(string placementId, IReadOnlyDictionary<string, object> extras) { }

    public void ShowBanner(string placementId, BannerPosition position) => BannerShown = placementId;

    public void CleanBanner(string placementId)
    {
        if (BannerShown == placementId) BannerShown = null;
    }
}
