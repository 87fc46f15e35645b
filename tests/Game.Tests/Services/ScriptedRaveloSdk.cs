using MageLegions.Game.Platform;

namespace MageLegions.Game.Tests.Services;

/// <summary>A store platform whose kit answers only when the test says so; its cloud is the local one in a folder of the test's.</summary>
public sealed class ScriptedRaveloSdk : IRaveloSdk
{
    public ScriptedRaveloSdk(IRaveloCloud? cloud = null) => Cloud = cloud ?? new LocalRaveloCloud(Path.Combine(Path.GetTempPath(), "ml-ravelo-" + Guid.NewGuid().ToString("N")));

    public RaveloConfig? Config { get; private set; }
    public bool FailBootstrap { get; set; }
    public ScriptedKit Kit { get; } = new();
    public IAntiAddictionKit AntiAddiction => Kit;
    public IRaveloCloud Cloud { get; }

    public void InitBootstrap(RaveloConfig config)
    {
        if (FailBootstrap) throw new RaveloException(-1, "scripted start-up failure");
        Config = config;
    }
}

/// <summary>An anti-addiction kit that records the calls and reports the codes the test sends.</summary>
public sealed class ScriptedKit : IAntiAddictionKit
{
    private Action<int, string>? callback;

    public List<string> Calls { get; } = new();
    public AntiAddictionConfig? Config { get; private set; }
    /// <summary>Answer 500 whenever the player enters the game.</summary>
    public bool AllowOnEnter { get; set; }

    public void Init(AntiAddictionConfig config, Action<int, string> callback)
    {
        Config = config;
        this.callback = callback;
        Calls.Add("init");
    }

    public void EnterGame()
    {
        Calls.Add("enter");
        if (AllowOnEnter) Report(AntiAddictionCodes.LoginSuccess);
    }

    public void Startup(string userId, bool isStoreAccount) => Calls.Add($"startup {userId} {isStoreAccount}");

    /// <summary>The kit reports a result (from the calling thread, which may be any).</summary>
    public void Report(int code, string message = "") => callback!(code, message);
}
