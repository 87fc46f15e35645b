namespace MageLegions.Game.Platform;

/// <summary>
/// What the game uses of an ad-mediation service: initialisation, the rewarded-video events, automatic
/// loading and showing of rewarded videos, and the bottom banner. Only <see cref="AdManager"/> talks to it.
/// Callbacks may arrive on any thread.
/// </summary>
public interface IAdSdk
{
    /// <summary>Switches the service's own debug logging on or off.</summary>
    void SetDebugLog(bool enabled);

    /// <summary>Starts the service with the game's application id and key; the listener hears how it went.</summary>
    void Init(string appId, string appKey, IAdInitListener listener);

    /// <summary>The eight rewarded-video events (loaded, load failed, started, ended, play failed, clicked, reward granted, closed).</summary>
    RewardedVideoEvents RewardedVideo { get; }

    /// <summary>Adds placements that the service loads by itself, and reloads after each show.</summary>
    void AddAutoLoadPlacements(IReadOnlyList<string> placementIds);

    /// <summary>Whether an automatically loaded video is ready for the placement.</summary>
    bool AutoLoadAdReady(string placementId);

    /// <summary>Shows the automatically loaded video of the placement; the outcome comes through the events.</summary>
    void ShowAutoAd(string placementId);

    /// <summary>Loads the banner of a placement; <paramref name="extras"/> holds the <see cref="AdExtras"/> keys.</summary>
    void LoadBanner(string placementId, IReadOnlyDictionary<string, object> extras);

    void ShowBanner(string placementId, BannerPosition position);

    /// <summary>Removes the banner of the placement.</summary>
    void CleanBanner(string placementId);
}

/// <summary>Hears the outcome of <see cref="IAdSdk.Init"/>.</summary>
public interface IAdInitListener
{
    void initSuccess();
    void initFail(string message);
}

public enum BannerPosition { Top, Bottom }

/// <summary>Orientation values a banner load can ask for.</summary>
public enum AdOrientation { Current, Portrait, Landscape }

/// <summary>Size of a banner; <see cref="InPixels"/> says the numbers are pixels rather than density units.</summary>
public readonly record struct BannerSize(int Width, int Height, bool InPixels);

/// <summary>Keys of the extras map of <see cref="IAdSdk.LoadBanner"/>.</summary>
public static class AdExtras
{
    /// <summary>A <see cref="BannerSize"/>.</summary>
    public const string BannerSize = "banner_ad_size";
    /// <summary>The inline adaptive width in pixels, an <see cref="int"/>.</summary>
    public const string InlineAdaptiveWidth = "inline_adaptive_width";
    /// <summary>An <see cref="AdOrientation"/>.</summary>
    public const string InlineAdaptiveOrientation = "inline_adaptive_orientation";
}
