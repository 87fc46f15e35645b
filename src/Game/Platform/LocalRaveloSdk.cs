namespace MageLegions.Game.Platform;

/// <summary>
/// The desktop game's stand-in for the store platform: nothing leaves the computer. The anti-addiction
/// kit lets play start as soon as the player enters the game; the account, cloud saves and leaderboards
/// are files in a folder "ravelo" under the game's data folder (<see cref="LocalRaveloCloud"/>).
/// </summary>
public sealed class LocalRaveloSdk : IRaveloSdk
{
    public LocalRaveloSdk(string dataFolder) => Cloud = new LocalRaveloCloud(Path.Combine(dataFolder, "ravelo"));

    public RaveloConfig? Config { get; private set; }

    public void InitBootstrap(RaveloConfig config) => Config = config;

    public IAntiAddictionKit AntiAddiction { get; } = new LocalAntiAddictionKit();

    public IRaveloCloud Cloud { get; }
}

/// <summary>A kit without rules: entering the game, or checking a user, reports that play may start.</summary>
public sealed class LocalAntiAddictionKit : IAntiAddictionKit
{
    private Action<int, string>? callback;

    public void Init(AntiAddictionConfig config, Action<int, string> callback) => this.callback = callback;

    public void EnterGame() => callback?.Invoke(AntiAddictionCodes.LoginSuccess, "");

    public void Startup(string userId, bool isStoreAccount) => callback?.Invoke(AntiAddictionCodes.LoginSuccess, "");
}
