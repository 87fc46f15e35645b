using MageLegions.Engine.Core;
using MageLegions.Game.Platform;

namespace MageLegions.Game.Services;

/// <summary>
/// The only code that talks to the ad service: it starts the service, keeps the rewarded placement loading
/// by itself, shows rewarded videos and the bottom banner, and reports each video's result through
/// <see cref="ActionCallBack"/>. Every show ends in exactly one result: rewarded when the service granted
/// the reward before the video closed, not rewarded when it closed early, failed to play, or did not close
/// within <see cref="PlatformSettings.AdShowTimeoutSeconds"/>. The service's callbacks may come from any
/// thread; late and repeated ones change nothing.
/// </summary>
public class AdManager : Component
{
    /// <summary>The world's ad manager, once its start-up scene has added one.</summary>
    public static AdManager? Instance => World.Current.State<Live>().Manager;

    private sealed class Live { public AdManager? Manager; }

    /// <summary>The ad service; none means no video is ever ready (tests, or a host without ads).</summary>
    public IAdSdk? sdk;
    public PlatformSettings settings = PlatformSettings.Defaults;

    /// <summary>The service has granted the reward for the video that is showing.</summary>
    public bool IsCallBackOk => Volatile.Read(ref rewardGranted);
    /// <summary>Set to 0 whenever a video has loaded; every result carries it.</summary>
    public int errorCode;

    private readonly object showLock = new();
    private bool rewardGranted;
    private bool showing;
    private double showStartedAt;
    private bool started;
    private EngineLog? log;
    private GameTime? clock;
    // Taken on the main thread: the service's callbacks end a show from threads that have no world.
    private ActionCallBack results = null!;

    /// <summary>Whether a video is showing and its result is still to come.</summary>
    public bool Showing { get { lock (showLock) return showing; } }

    protected override void Awake()
    {
        World.Current.State<Live>().Manager = this;
        results = ActionCallBack.GetInstance();
        log = World.Current.Log;
        clock = World.Current.Time;
    }

    protected override void Start()
    {
        if (started || sdk == null) return;
        started = true;
        try
        {
            sdk.SetDebugLog(true);
            InitSDK();
            LoadRewardVideo();
        }
        catch (Exception e)
        {
            log?.Warning($"the ad service did not start: {e.Message}");
        }
    }

    public void InitSDK() => sdk?.Init(settings.AdAppId, settings.AdAppKey, new InitLintener(log));

    /// <summary>Registers the rewarded-video handlers, turns on automatic loading and loads the banner (once).</summary>
    public void LoadRewardVideo()
    {
        if (sdk == null) return;
        var v = sdk.RewardedVideo;
        v.onAdLoadEvent += onAdLoad;
        v.onAdLoadFailureEvent += onAdLoadFail;
        v.onAdVideoStartEvent += onAdVideoStartEvent;
        v.onAdVideoEndEvent += onAdVideoEndEvent;
        v.onAdVideoFailureEvent += onAdVideoPlayFail;
        v.onAdClickEvent += onAdClick;
        v.onRewardEvent += onReward;
        v.onAdVideoCloseEvent += onAdVideoClosedEvent;
        sdk.AddAutoLoadPlacements([settings.RewardedPlacementId]);

        int width = (int)World.Current.ScreenSize.X;
        sdk.LoadBanner(settings.BannerPlacementId, new Dictionary<string, object>
        {
            [AdExtras.BannerSize] = new BannerSize(width, 250, InPixels: true),
            [AdExtras.InlineAdaptiveWidth] = width,
            [AdExtras.InlineAdaptiveOrientation] = AdOrientation.Current,
        });
    }

    /// <summary>
    /// Shows a rewarded video when one is ready; otherwise the result (not rewarded) is raised at once.
    /// While a video is already showing, the call changes nothing: that video's result is still to come.
    /// </summary>
    public void ShowRewardVideo()
    {
        lock (showLock)
        {
            if (showing)
            {
                log?.Warning("a rewarded video is already showing");
                return;
            }
        }
        bool ready = VideoReady();
        log?.Info("广告缓存：" + (ready ? "True" : "False"));
        if (!ready)
        {
            results.Raise(false, errorCode);
            return;
        }
        lock (showLock)
        {
            showing = true;
            showStartedAt = clock!.unscaledTimeAsDouble;
            Volatile.Write(ref rewardGranted, false);
        }
        try { sdk!.ShowAutoAd(settings.RewardedPlacementId); }
        catch (Exception e)
        {
            log?.Warning($"the rewarded video could not be shown: {e.Message}");
            EndShow(false);
        }
    }

    private bool VideoReady()
    {
        if (sdk == null || !started) return false;
        try { return sdk.AutoLoadAdReady(settings.RewardedPlacementId); }
        catch (Exception e)
        {
            log?.Warning($"the ad service could not say whether a video is ready: {e.Message}");
            return false;
        }
    }

    /// <summary>A video that never closes ends as not rewarded once the timeout has passed in real time.</summary>
    protected override void Update()
    {
        bool timedOut;
        lock (showLock) timedOut = showing && clock!.unscaledTimeAsDouble - showStartedAt >= settings.AdShowTimeoutSeconds;
        if (!timedOut) return;
        log?.Warning("the rewarded video did not close in time; it counts as not watched");
        EndShow(false);
    }

    /// <summary>Ends the show that is under way with its one result; without one it does nothing.</summary>
    private void EndShow(bool rewarded)
    {
        lock (showLock)
        {
            if (!showing) return;
            showing = false;
            Volatile.Write(ref rewardGranted, false);
        }
        results.Raise(rewarded, errorCode);
    }

    // Banner ----------------------------------------------------------------------------------------
    /// <summary>Shows the banner at the bottom of the screen; <paramref name="Pos"/> is not used.</summary>
    public void ShowBanner(int Pos = 0) => Guard(() => sdk?.ShowBanner(settings.BannerPlacementId, BannerPosition.Bottom), "show the banner");

    public void removeBannerAd() => Guard(() => sdk?.CleanBanner(settings.BannerPlacementId), "remove the banner");

    private void Guard(Action call, string what)
    {
        try { call(); }
        catch (Exception e) { log?.Warning($"the ad service could not {what}: {e.Message}"); }
    }

    // The service's rewarded-video callbacks (any thread) --------------------------------------------
    private bool IsOurs(AdEventArgs e) => e.PlacementId == settings.RewardedPlacementId;

    private void onAdLoad(object? sender, AdEventArgs e)
    {
        if (IsOurs(e)) errorCode = 0;
    }

    private void onAdLoadFail(object? sender, AdEventArgs e) { }

    private void onAdVideoStartEvent(object? sender, AdEventArgs e) { }

    private void onAdVideoEndEvent(object? sender, AdEventArgs e) { }

    /// <summary>A video that fails to play ends its show, not rewarded.</summary>
    private void onAdVideoPlayFail(object? sender, AdEventArgs e)
    {
        if (IsOurs(e)) EndShow(false);
    }

    private void onAdClick(object? sender, AdEventArgs e) { }

    /// <summary>The reward counts only for a video that is showing; one granted after its close is ignored.</summary>
    private void onReward(object? sender, AdEventArgs e)
    {
        if (!IsOurs(e)) return;
        lock (showLock)
            if (showing) Volatile.Write(ref rewardGranted, true);
    }

    private void onAdVideoClosedEvent(object? sender, AdEventArgs e)
    {
        if (IsOurs(e)) EndShow(IsCallBackOk);
    }

    /// <summary>Leaves the world without an ad manager, as before its start-up scene adds one.</summary>
    internal static void ForgetInstance() => World.Current.State<Live>().Manager = null;

    /// <summary>Hears how the ad service started; a failure is logged and the game goes on without videos.</summary>
    public sealed class InitLintener : IAdInitListener
    {
        private readonly EngineLog? log;
        public InitLintener(EngineLog? log) => this.log = log;
        public void initSuccess() { }
        public void initFail(string message) => log?.Warning($"the ad service failed to start: {message}");
    }
}
