namespace MageLegions.Game.Platform;

/// <summary>
/// What the game uses of the store platform Ravelo: its bootstrap, its anti-addiction kit and its cloud
/// backend (account, cloud saves, leaderboards, data objects, in-store updates). Only
/// <see cref="RaveloManager"/> talks to it. The kit's callback may come from any thread.
/// </summary>
public interface IRaveloSdk
{
    /// <summary>Starts the platform with the game's client id, client token, server address and region.</summary>
    void InitBootstrap(RaveloConfig config);

    IAntiAddictionKit AntiAddiction { get; }

    IRaveloCloud Cloud { get; }
}

/// <summary>How the store platform is started.</summary>
public sealed record RaveloConfig(string ClientId, string ClientToken, string ServerUrl, StoreRegion Region)
{
    /// <summary>The token stays out of the log.</summary>
    public override string ToString() => $"RaveloConfig {{ ClientId = {ClientId}, ServerUrl = {ServerUrl}, Region = {Region} }}";
}

/// <summary>How the anti-addiction kit is started: the game id, login through the store's own account, no switch-account button.</summary>
public sealed record AntiAddictionConfig(string GameId, bool UseStoreLogin, bool ShowSwitchAccount);

/// <summary>The store's identity and play-time rules.</summary>
public interface IAntiAddictionKit
{
    /// <summary>Starts the kit; every later result comes through <paramref name="callback"/> (code, message), from any thread.</summary>
    void Init(AntiAddictionConfig config, Action<int, string> callback);

    /// <summary>The player enters the game.</summary>
    void EnterGame();

    /// <summary>Starts the check of a user; <paramref name="isStoreAccount"/> says the id is a store account's.</summary>
    void Startup(string userId, bool isStoreAccount);
}

/// <summary>The anti-addiction kit's result codes.</summary>
public static class AntiAddictionCodes
{
    /// <summary>Login succeeded: the player may play.</summary>
    public const int LoginSuccess = 500;
    public const int Exited = 1000;
    public const int SwitchAccount = 1001;
    /// <summary>Play is not allowed at this time of day.</summary>
    public const int PeriodRestriction = 1030;
    /// <summary>The play-time limit is reached.</summary>
    public const int DurationLimit = 1050;
    /// <summary>The player stopped the real-name step: the game ends.</summary>
    public const int RealNameStopped = 9002;
}

/// <summary>An error of the store platform itself, with its code.</summary>
public sealed class RaveloException : Exception
{
    public RaveloException(int code, string message) : base(message) => Code = code;
    public int Code { get; }
}
