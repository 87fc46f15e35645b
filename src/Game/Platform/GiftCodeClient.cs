using System.Net.Http.Headers;
using System.Text.Json;
using System.Text;

namespace MageLegions.Game.Platform;

/// <summary>One gift-code redemption as the service expects it; the members go out in this order.</summary>
public sealed record Gift(string client_id, string gift_code, string? character_id, string nonce_str, string sign, long timestamp);

/// <summary>How a redemption ended: success only for a 2xx answer; the status (0 without an answer) and the body.</summary>
public sealed record GiftCodeResult(bool Success, int Status, string Body, string? Problem = null)
{
    public static GiftCodeResult Refused(string problem) => new(false, 0, "", problem);
}

/// <summary>
/// Sends a gift-code redemption to the publisher's service: one POST of the <see cref="Gift"/> as a JSON
/// object, with the header "Content-Type: application/json" exactly (the body is sent as bytes, so no
/// charset is added). The code travels only inside the JSON body, never in the address.
/// <para>
/// The request goes to the one address it was made for: a redirect (any 3xx) is a failure with its status
/// and is never followed, so the signed body is never sent on to another host or turned into a GET. The
/// answer is a small JSON object: it is read up to <see cref="AnswerCap"/> bytes, and a longer answer, or a
/// successful status whose answer is not JSON, is a failure.
/// </para>
/// </summary>
public sealed class GiftCodeClient
{
    public const string SubmitPath = "/api/v1.0/cdk/game/submit-simple";
    /// <summary>The most of an answer that is read; the service's answers are a few hundred bytes.</summary>
    public const int AnswerCap = 16 * 1024;

    private readonly HttpClient http;

    public GiftCodeClient(HttpClient http) => this.http = http;

    /// <summary>The HTTP client the game redeems with (see <see cref="NewHandler"/>).</summary>
    public static HttpClient NewHttpClient() => new(NewHandler());

    /// <summary>The connection settings of a redemption: no redirects followed, small answer heads, no cookies.</summary>
    internal static SocketsHttpHandler NewHandler() => new()
    {
        AllowAutoRedirect = false,
        MaxResponseHeadersLength = 16, // kilobytes
        MaxResponseDrainSize = 0,
        UseCookies = false,
    };

    /// <summary>The redemption address on <paramref name="host"/> (a host name with an optional port); null when it is not one.</summary>
    public static Uri? SubmitAddress(string host)
    {
        if (string.IsNullOrWhiteSpace(host) || host.Contains('/') || host.Contains('@') || host.Contains('?') || host.Contains('#')) return null;
        if (!Uri.TryCreate("https://" + host.Trim(), UriKind.Absolute, out var root) || root.AbsolutePath != "/") return null;
        return new UriBuilder(Uri.UriSchemeHttps, root.Host, root.Port, SubmitPath).Uri;
    }

    /// <summary>The JSON body: client_id, gift_code, character_id, nonce_str, sign (strings; an unset id is null) and timestamp (a number).</summary>
    public static byte[] Body(Gift gift)
    {
        using var buffer = new MemoryStream();
        using (var w = new Utf8JsonWriter(buffer))
        {
            w.WriteStartObject();
            w.WriteString("client_id", gift.client_id);
            w.WriteString("gift_code", gift.gift_code);
            if (gift.character_id == null) w.WriteNull("character_id"); else w.WriteString("character_id", gift.character_id);
            w.WriteString("nonce_str", gift.nonce_str);
            w.WriteString("sign", gift.sign);
            w.WriteNumber("timestamp", gift.timestamp);
            w.WriteEndObject();
        }
        return buffer.ToArray();
    }

    /// <summary>Sends the redemption; every way it can end becomes a result, none throws (cancellation included).</summary>
    public async Task<GiftCodeResult> SendAsync(Uri address, Gift gift, CancellationToken cancel)
    {
        using var content = new ByteArrayContent(Body(gift));
        content.Headers.ContentType = null;
        content.Headers.TryAddWithoutValidation("Content-Type", "application/json");
        using var request = new HttpRequestMessage(HttpMethod.Post, address) { Content = content };
        try
        {
            using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            int status = (int)response.StatusCode;
            if (status is >= 300 and < 400)
                return new GiftCodeResult(false, status, "", $"the service answered {status} (a redirect, not followed)");
            // A client that follows redirects by itself has sent the request somewhere else: that answer is not the service's.
            if (response.RequestMessage?.RequestUri is { } asked && asked != address)
                return new GiftCodeResult(false, status, "", "the request was redirected to another address");
            if (response.Content.Headers.ContentLength > AnswerCap)
                return new GiftCodeResult(false, status, "", $"the answer is larger than {AnswerCap} bytes");
            var body = await ReadCapped(response.Content, cancel).ConfigureAwait(false);
            if (body == null) return new GiftCodeResult(false, status, "", $"the answer is larger than {AnswerCap} bytes");
            if (!response.IsSuccessStatusCode) return new GiftCodeResult(false, status, body, $"the service answered {status}");
            return IsJson(body)
                ? new GiftCodeResult(true, status, body)
                : new GiftCodeResult(false, status, body, "the answer is not JSON");
        }
        catch (OperationCanceledException)
        {
            return GiftCodeResult.Refused(cancel.IsCancellationRequested ? "the request was cancelled" : "the service did not answer in time");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or System.Security.Authentication.AuthenticationException)
        {
            return GiftCodeResult.Refused("the request failed: " + e.Message);
        }
    }

    /// <summary>The answer as UTF-8 text, or null when it is longer than <see cref="AnswerCap"/>; never more than the cap is read.</summary>
    private static async Task<string?> ReadCapped(HttpContent content, CancellationToken cancel)
    {
        await using var stream = await content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        var buffer = new byte[AnswerCap + 1];
        int filled = 0;
        while (filled < buffer.Length)
        {
            int n = await stream.ReadAsync(buffer.AsMemory(filled), cancel).ConfigureAwait(false);
            if (n == 0) break;
            filled += n;
        }
        return filled > AnswerCap ? null : Encoding.UTF8.GetString(buffer, 0, filled);
    }

    private static bool IsJson(string text)
    {
        try
        {
            using var _ = JsonDocument.Parse(text);
            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    /// <summary>The class library's SHA-1 of the text's UTF-8 bytes, as 40 lower-case hex digits.</summary>
    public static string Sha1Hex(string text) =>
        Convert.ToHexStringLower(System.Security.Cryptography.SHA1.HashData(Encoding.UTF8.GetBytes(text)));
}
