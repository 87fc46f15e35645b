using MageLegions.Engine.Core;
using MageLegions.Engine.Platform;
using MageLegions.Game.Platform;

namespace MageLegions.Game.Services;

/// <summary>
/// The one component that talks to the store platform: it sits on the start-up object "Ravelo", keeps it
/// alive across scenes, starts the platform and its anti-addiction kit when it is created and reacts to the
/// kit's results (500: play may start, through the <see cref="StartupGate"/>; 9002: the game ends). The kit
/// may answer from any thread: its results are carried to the main thread and handled there, in a later
/// frame. Its account, cloud-save, leaderboard and update operations and the gift-code request are in
/// the other parts of this class.
/// </summary>
public partial class RaveloManager : Component
{
    /// <summary>The world's store manager, once its start-up scene has added one.</summary>
    public static RaveloManager? Instance
    {
        get => World.Current.State<Live>().Manager;
        private set => World.Current.State<Live>().Manager = value;
    }

    private sealed class Live { public RaveloManager? Manager; }

    /// <summary>The platform's client id; also the kit's game id and the gift-code client id.</summary>
    public string client_id = PlatformSettings.Defaults.StoreClientId;
    /// <summary>The platform's client token. Never logged.</summary>
    public string clientToken = PlatformSettings.Defaults.StoreClientToken;
    public string serverUrl = PlatformSettings.Defaults.StoreServerUrl;
    public StoreRegion regionType = PlatformSettings.Defaults.StoreRegion;

    /// <summary>The store platform; none means there is no store to ask (the game starts on consent alone).</summary>
    public IRaveloSdk? sdk;
    public PlatformSettings settings = PlatformSettings.Defaults;

    private World? world;
    private bool initialised;

    /// <summary>Takes the client id, token, server and region from <paramref name="s"/> (before the object wakes).</summary>
    public void Configure(PlatformSettings s, IRaveloSdk? store)
    {
        settings = s;
        sdk = store;
        client_id = s.StoreClientId;
        clientToken = s.StoreClientToken;
        serverUrl = s.StoreServerUrl;
        regionType = s.StoreRegion;
    }

    protected override void Awake()
    {
        Instance = this;
        world = World.Current;
        DontDestroyOnLoad(gameObject);
        Init();
    }

    private StartupGate? Gate => gameObject.GetComponent<StartupGate>();

    /// <summary>
    /// Starts the platform and the kit and tells the kit that the player enters the game. A platform that
    /// is not there, or fails to start, is not waited for.
    /// </summary>
    public void Init()
    {
        if (initialised) return;
        initialised = true;
        if (sdk == null)
        {
            Gate?.StoreNotThere();
            return;
        }
        try
        {
            sdk.InitBootstrap(new RaveloConfig(client_id, clientToken, serverUrl, regionType));
            var kit = new AntiAddictionConfig(GameId: client_id, UseStoreLogin: true, ShowSwitchAccount: false);
            sdk.AntiAddiction.Init(kit, OnAntiAddictionResult);
            sdk.AntiAddiction.EnterGame();
            world?.Log.Info("ravelomanager 初始化");
            sdk.AntiAddiction.EnterGame();
        }
        catch (Exception e)
        {
            world?.Log.Warning($"the store platform did not start ({e.GetType().Name}: {e.Message}); the game goes on without it");
            sdk = null;
            Gate?.StoreNotThere();
        }
    }

    /// <summary>The player enters the game.</summary>
    public void AntiAddictionEnterGame() => Guard(() => sdk?.AntiAddiction.EnterGame(), "enter the game");

    /// <summary>Starts the kit's check of the kept user; without one it fails with "没有登录账号".</summary>
    public void AntiAddictionStartup()
    {
        var user = _QuenUser ?? throw new InvalidOperationException("没有登录账号");
        sdk?.AntiAddiction.Startup(user.ObjectId, false);
    }

    /// <summary>Writes a kit result to the log and does nothing else.</summary>
    public void AntiAddiction(int code, string errorMsg) =>
        world?.Log.Info("code: " + NumberFormat.Plain(code) + " error Message: " + errorMsg);

    /// <summary>The kit's result callback, on any thread: handled on the main thread.</summary>
    private void OnAntiAddictionResult(int code, string errorMsg)
    {
        var w = world;
        w?.MainThread.Enqueue(() => HandleAntiAddictionResult(code, errorMsg ?? ""));
    }

    /// <summary>
    /// 500: play may start (the start-up gate loads the game scene once; a later 500 changes nothing
    /// else); 9002: the game ends; every other code, known or not, is only logged.
    /// </summary>
    internal void HandleAntiAddictionResult(int code, string errorMsg)
    {
        if (this == null) return;
        AntiAddiction(code, errorMsg);
        switch (code)
        {
            case AntiAddictionCodes.LoginSuccess:
                var gate = Gate;
                if (gate != null && !gate.GameLoaded)
                {
                    gate.StoreAllowsPlay();
                    if (gate.GameLoaded) AntiAddictionEnterGame();
                }
                break;
            case AntiAddictionCodes.RealNameStopped:
                Application.Quit();
                break;
        }
    }

    private void Guard(Action call, string what)
    {
        try { call(); }
        catch (Exception e) { world?.Log.Warning($"the store platform could not {what}: {e.Message}"); }
    }

}
