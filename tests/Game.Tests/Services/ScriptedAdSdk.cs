using MageLegions.Engine.Core;
using MageLegions.Game.Platform;
using MageLegions.Game.Services;

namespace MageLegions.Game.Tests.Services;

/// <summary>What the next rewarded video does when it is asked for.</summary>
public enum AdShow
{
    /// <summary>Plays, grants the reward, closes.</summary>
    Rewarded,
    /// <summary>Plays and is closed before the reward.</summary>
    ClosedEarly,
    /// <summary>Starts and then fails to play.</summary>
    PlayFails,
    /// <summary>No video is ready.</summary>
    NoFill,
    /// <summary>Starts and stays open until the test calls <see cref="ScriptedAdSdk.Reward"/> and <see cref="ScriptedAdSdk.Close"/>.</summary>
    Held,
}

/// <summary>An ad service scripted per show, recording every call the ad manager makes.</summary>
public sealed class ScriptedAdSdk : IAdSdk
{
    private readonly Queue<AdShow> shows = new();

    public RewardedVideoEvents RewardedVideo { get; } = new();
    public List<string> Calls { get; } = new();
    public IReadOnlyDictionary<string, object>? BannerExtras { get; private set; }
    public string? Placement { get; private set; }
    public bool FailInit { get; set; }

    /// <summary>Scripts the next show; shows that are not scripted find no video.</summary>
    public AdShow NextShow { set => shows.Enqueue(value); }

    public void SetDebugLog(bool enabled) => Calls.Add($"debug {enabled}");

    public void Init(string appId, string appKey, IAdInitListener listener)
    {
        Calls.Add($"init {appId} {appKey}");
        if (FailInit) listener.initFail("scripted"); else listener.initSuccess();
    }

    public void AddAutoLoadPlacements(IReadOnlyList<string> placementIds) => Calls.Add("autoload " + string.Join(",", placementIds));

    public bool AutoLoadAdReady(string placementId)
    {
        if (shows.Count > 0 && shows.Peek() == AdShow.NoFill) shows.Dequeue();
        else if (shows.Count > 0) return true;
        return false;
    }

    public void ShowAutoAd(string placementId)
    {
        Calls.Add("show " + placementId);
        Placement = placementId;
        var show = shows.Dequeue();
        Started();
        switch (show)
        {
            case AdShow.Rewarded: Reward(); Close(); break;
            case AdShow.ClosedEarly: Close(); break;
            case AdShow.PlayFails: RewardedVideo.RaisePlayFailed(this, new AdEventArgs(placementId, "3001", "scripted")); break;
        }
    }

    private void Started() => RewardedVideo.RaiseStarted(this, new AdEventArgs(Placement!));

    /// <summary>The service grants the reward of the video showing (may be called from any thread).</summary>
    public void Reward()
    {
        RewardedVideo.RaiseEnded(this, new AdEventArgs(Placement!));
        RewardedVideo.RaiseRewarded(this, new AdEventArgs(Placement!));
    }

    /// <summary>The video closes (may be called from any thread, and again).</summary>
    public void Close() => RewardedVideo.RaiseClosed(this, new AdEventArgs(Placement!));

    public void LoadBanner(string placementId, IReadOnlyDictionary<string, object> extras)
    {
        Calls.Add("load banner " + placementId);
        BannerExtras = extras;
    }

    public void ShowBanner(string placementId, BannerPosition position) => Calls.Add($"show banner {placementId} {position}");

    public void CleanBanner(string placementId) => Calls.Add("clean banner " + placementId);
}

/// <summary>Puts an ad manager with a scripted service into a test world.</summary>
public static class AdsFixture
{
    /// <summary>
    /// Adds an <see cref="AdManager"/> with a
    /// <see cref="ScriptedAdSdk"/> on a new object "Ravelo", and runs a frame so that it starts.
    /// </summary>
    public static ScriptedAdSdk Install(World world, PlatformSettings? settings = null)
    {
        var sdk = new ScriptedAdSdk();
        var host = new GameObject("Ravelo");
        EngineObject.DontDestroyOnLoad(host);
        var ads = host.AddComponent<AdManager>();
        ads.sdk = sdk;
        if (settings != null) ads.settings = settings;
        world.Step(1f / 60f);
        return sdk;
    }
}

/// <summary>Runs a callback on a thread of its own, as an outside service does, and waits for it.</summary>
public static class OtherThread
{
    public static void Run(Action action)
    {
        Exception? failure = null;
        var t = new Thread(() => { try { action(); } catch (Exception e) { failure = e; } });
        t.Start();
        t.Join();
        if (failure != null) throw new InvalidOperationException("the callback thread failed", failure);
    }
}
