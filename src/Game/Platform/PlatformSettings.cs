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

    /// <summary>The longest a gift-code request may wait for its answer, in seconds.</summary>
    public const double MaxGiftCodeTimeoutSeconds = 120;
    /// <summary>The longest a rewarded video may stay open before it counts as not watched, in seconds.</summary>
    public const double MaxAdShowTimeoutSeconds = 900;

    /// <summary>
    /// The settings in <paramref name="path"/> over the defaults. Each value is checked as it is read: one
    /// of the wrong type, an address that is not https, a host that is not a host name, a timeout that is
    /// not a positive number of seconds within its limit, and a key the game does not know are set aside,
    /// and that value's default is used. A missing file gives the defaults; an unreadable one too.
    /// <paramref name="problem"/> is then one line naming everything set aside (null when all was used).
    /// </summary>
    public static PlatformSettings Load(string path, out string? problem)
    {
        problem = null;
        if (!File.Exists(path)) return Defaults;
        JsonDocument doc;
        try
        {
            using var stream = File.OpenRead(path);
            doc = JsonDocument.Parse(stream, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = $"the service settings in '{path}' could not be read ({e.Message}); the defaults are used";
            return Defaults;
        }
        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                problem = $"the service settings in '{path}' are not a JSON object; the defaults are used";
                return Defaults;
            }
            var settings = Defaults;
            var setAside = new List<string>();
            foreach (var entry in doc.RootElement.EnumerateObject())
            {
                var rule = Rules.FirstOrDefault(r => string.Equals(r.Key, entry.Name, StringComparison.OrdinalIgnoreCase));
                if (rule.Key == null) setAside.Add($"unknown key '{entry.Name}'");
                else if (rule.Apply(settings, entry.Value) is { } taken) settings = taken;
                else setAside.Add($"{rule.Key} ({rule.Wants})");
            }
            if (setAside.Count > 0)
                problem = $"the service settings in '{path}' have values the game cannot use, so their defaults are used: {string.Join("; ", setAside)}";
            return settings;
        }
    }

    /// <summary>One key of the file: its name, what it wants (for the warning), and how a value is taken (null: not usable).</summary>
    private readonly record struct Rule(string Key, string Wants, Func<PlatformSettings, JsonElement, PlatformSettings?> Apply);

    private static Rule Text(string key, string wants, Func<string, bool> usable, Func<PlatformSettings, string, PlatformSettings> set) =>
        new(key, wants, (s, e) => e.ValueKind == JsonValueKind.String && usable(e.GetString()!) ? set(s, e.GetString()!) : null);

    private static Rule AnyText(string key, Func<PlatformSettings, string, PlatformSettings> set) => Text(key, "a text", _ => true, set);

    private static Rule Seconds(string key, double max, Func<PlatformSettings, double, PlatformSettings> set) =>
        new(key, $"seconds above 0, at most {max.ToString(System.Globalization.CultureInfo.InvariantCulture)}",
            (s, e) => e.ValueKind == JsonValueKind.Number && e.TryGetDouble(out var v) && v > 0 && v <= max ? set(s, v) : null);

    /// <summary>A region by its name ("CN", "IO") or its number (0, 1).</summary>
    private static StoreRegion? Region(JsonElement e) => e.ValueKind switch
    {
        JsonValueKind.String when Enum.GetNames<StoreRegion>().FirstOrDefault(n => string.Equals(n, e.GetString(), StringComparison.OrdinalIgnoreCase)) is { } n
            => Enum.Parse<StoreRegion>(n),
        JsonValueKind.Number when e.TryGetInt32(out var i) && Enum.IsDefined((StoreRegion)i) => (StoreRegion)i,
        _ => null,
    };

    private static bool IsHttps(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var u) && u.Scheme == Uri.UriSchemeHttps && u.Host.Length > 0 && u.UserInfo.Length == 0;

    private static bool IsHostName(string host) =>
        Uri.CheckHostName(host) is UriHostNameType.Dns or UriHostNameType.IPv4 or UriHostNameType.IPv6;

    private static readonly Rule[] Rules =
    [
        AnyText(nameof(AdAppId), (s, v) => s with { AdAppId = v }),
        AnyText(nameof(AdAppKey), (s, v) => s with { AdAppKey = v }),
        AnyText(nameof(RewardedPlacementId), (s, v) => s with { RewardedPlacementId = v }),
        AnyText(nameof(BannerPlacementId), (s, v) => s with { BannerPlacementId = v }),
        Seconds(nameof(AdShowTimeoutSeconds), MaxAdShowTimeoutSeconds, (s, v) => s with { AdShowTimeoutSeconds = v }),
        AnyText(nameof(StoreClientId), (s, v) => s with { StoreClientId = v }),
        AnyText(nameof(StoreClientToken), (s, v) => s with { StoreClientToken = v }),
        Text(nameof(StoreServerUrl), "an https address", IsHttps, (s, v) => s with { StoreServerUrl = v }),
        new(nameof(StoreRegion), "CN or IO", (s, e) => Region(e) is { } r ? s with { StoreRegion = r } : null),
        AnyText(nameof(StoreAppNumber), (s, v) => s with { StoreAppNumber = v }),
        Text(nameof(UpdateHost), "a host name", IsHostName, (s, v) => s with { UpdateHost = v }),
        Text(nameof(StorePageUrl), "an https address", IsHttps, (s, v) => s with { StorePageUrl = v }),
        Text(nameof(GiftCodeHost), "a host name with an optional port, or empty", v => v.Length == 0 || GiftCodeClient.SubmitAddress(v) != null, (s, v) => s with { GiftCodeHost = v }),
        Seconds(nameof(GiftCodeTimeoutSeconds), MaxGiftCodeTimeoutSeconds, (s, v) => s with { GiftCodeTimeoutSeconds = v }),
        new(nameof(SendTestObject), "true or false", (s, e) => e.ValueKind is JsonValueKind.True or JsonValueKind.False ? s with { SendTestObject = e.GetBoolean() } : null),
    ];

    /// <summary>Everything but the token, for the log.</summary>
    public override string ToString() =>
        $"ads {AdAppId}/{RewardedPlacementId}/{BannerPlacementId}, store {StoreClientId} at {StoreServerUrl} ({StoreRegion}), " +
        $"gift codes {(GiftCodeHost.Length == 0 ? "off" : GiftCodeHost)}";
}

/// <summary>The store platform's regions.</summary>
public enum StoreRegion { CN = 0, IO = 1 }
