
namespace MageLegions.Game.Platform;

/// <summary>
/// The outside services the host gives the game: the ad service, the store platform, the settings that
/// address them and the HTTP client for gift codes. A missing service is simply not there: no video is
/// ever ready without ads, and without a store the start-up waits for consent alone.
/// </summary>
public sealed class PlatformServices
{
    public PlatformSettings Settings { get; init; } = PlatformSettings.Defaults;
    public IAdSdk? Ads { get; init; }
    public IRaveloSdk? Store { get; init; }
    /// <summary>Makes the HTTP client of gift-code requests; null uses a plain one.</summary>
    public Func<HttpClient>? GiftCodeHttp { get; init; }

    /// <summary>No outside services (tests, tools).</summary>
    public static PlatformServices None { get; } = new();

    /// <summary>
    /// The desktop game's stand-ins: the card "video" and the store kept in <paramref name="dataFolder"/>, with
    /// the settings of "services.json" in that folder when it exists.
    /// </summary>
    public static PlatformServices Local(string dataFolder)
    {
        var settings = PlatformSettings.Load(Path.Combine(dataFolder, SettingsFileName), out var problem);
        return new()
        {
            Settings = settings,
            SettingsProblem = problem,
            Ads = new LocalAdSdk(),
            Store = new LocalRaveloSdk(dataFolder),
        };
    }

    /// <summary>Why the settings file could not be used, for the log; null when it could (or there is none).</summary>
    public string? SettingsProblem { get; init; }

    public const string SettingsFileName = "services.json";
}
