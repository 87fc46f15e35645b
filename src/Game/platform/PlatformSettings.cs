using System.Text.Json;

namespace MageLegions.Game.Platform;

/// <summary>
/// The identifiers and addresses of the outside services, as settings rather than constants. The defaults
/// are placeholders of the right form that reach no real service. A host may read them from a JSON file
/// (<see cref="Load"/>); the store token is never written to the log (<see cref="ToString"/> leaves it out).
/// </summary>
public sealed record PlatformSettings
{
    public static readonly PlatformSettings Defaults = new();

    /// <summary>The ad service's application id: "a" and 13 lower-case hex digits.</summary>
    public string AdAppId { get; init; } = "a0000000000000";
    /// <summary>The ad service's application key: "a" and 32 lower-case hex digits.</summary>
    public string AdAppKey { get; init; } = "a00000000000000000000000000000000";
    /// <summary>The rewarded-video placement: "b" and 13 lower-case hex digits.</summary>
    public string RewardedPlacementId { get; init; } = "b0000000000000";
    /// <summary>The banner placement, same form.</summary>
    public string BannerPlacementId { get; init; } = "b0000000000001";
    /// <summary>A video whose close is not heard within this many real seconds counts as not watched.</summary>
    public double AdShowTimeoutSeconds { get; init; } = 120;

    /// <summary>The store platform's client id (18 lower-case letters and digits); also the anti-addiction game id and the gift-code client id.</summary>
    public string StoreClientId { get; init; } = "magelegionsdesktop";
    /// <summary>The store platform's client token (40 letters and digits). Never logged.</summary>
    public string StoreClientToken { get; init; } = "0000000000000000000000000000000000000000";
    /// <summary>The store's cloud-backend server for this game.</summary>
    public string StoreServerUrl { get; init; } = "https://store-backend.invalid";
    public StoreRegion StoreRegion { get; init; } = StoreRegion.CN;
    /// <summary>The game's number in the store application (6 digits), for in-store updates.</summary>
    public string StoreAppNumber { get; init; } = "000000";
    /// <summary>The only host an update's web fallback may open (over https).</summary>
    public string UpdateHost { get; init; } = "magelegions.example";

    /// <summary>The game's page on the PC store, opened by the options' link button; only an https address is opened.</summary>
    public string StorePageUrl { get; init; } = "https://magelegions.example/store";

    /// <summary>Host (and optional port) of the gift-code service; empty turns redemption off.</summary>
    public string GiftCodeHost { get; init; } = "";
    /// <summary>A gift-code request without an answer within this many seconds fails.</summary>
    public double GiftCodeTimeoutSeconds { get; init; } = 10;

    /// <summary>Development only: lets the store's test data object be written (debug builds only).</summary>
    public bool SendTestObject { get; init; }

    /// <summary>
    /// The settings in <paramref name="path"/> over the defaults; a missing file gives the defaults, and so
    /// does an unreadable one, with <paramref name="problem"/> saying why.
    /// </summary>
    public static PlatformSettings Load(string path, out string? problem)
    {
        problem = null;
        if (!File.Exists(path)) return Defaults;
        try
        {
            using var stream = File.OpenRead(path);
            return JsonSerializer.Deserialize<PlatformSettings>(stream, JsonOptions) ?? Defaults;
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = $"the service settings in '{path}' could not be read ({e.Message}); the defaults are used";
            return Defaults;
        }
    }

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        PropertyNameCaseInsensitive = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new System.Text.Json.Serialization.JsonStringEnumConverter() },
    };

    /// <summary>Everything but the token, for the log.</summary>
    public override string ToString() =>
        $"ads {AdAppId}/{RewardedPlacementId}/{BannerPlacementId}, store {StoreClientId} at {StoreServerUrl} ({StoreRegion}), " +
        $"gift codes {(GiftCodeHost.Length == 0 ? "off" : GiftCodeHost)}";
}

/// <summary>The store platform's regions.</summary>
public enum StoreRegion { CN = 0, IO = 1 }
