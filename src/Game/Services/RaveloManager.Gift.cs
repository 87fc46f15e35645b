using System.Collections;
using System.Security.Cryptography;
using MageLegions.Engine.Core;
using MageLegions.Engine.Storage;
using MageLegions.Game.Core;
using MageLegions.Game.Platform;

namespace MageLegions.Game.Services;

/// <summary>
/// The gift-code redemption: one signed request to the publisher's gift-code service naming this
/// installation by a character id made once and kept under "MyTimeStap". Neither the code, the nonce nor
/// the sign is logged; a request without an answer within the timeout fails; an error answer is handed to
/// the caller as a failure, and so are a redirect and an answer too large or not JSON. An empty code, or an empty service host (redemption off), is refused before
/// any request.
/// </summary>
public partial class RaveloManager
{
    private string? MyTimeStap;
    private static readonly Lazy<HttpClient> SharedHttp = new(GiftCodeClient.NewHttpClient);

    /// <summary>Makes the gift-code HTTP client (the host or a test sets it); null uses one shared client.</summary>
    public Func<HttpClient>? giftCodeHttp;

    /// <summary>
    /// A timed sequence that redeems <paramref name="code"/> and hands the result to
    /// <paramref name="callBack"/>; a missing <paramref name="nonce_str"/> is drawn from a cryptographic
    /// random source. The wait is measured in real time, so a paused game does not stop it timing out.
    /// </summary>
    public IEnumerator GiftGameSend(string code, Action<GiftCodeResult>? callBack, string? nonce_str = null)
    {
        var address = GiftCodeClient.SubmitAddress(settings.GiftCodeHost);
        if (address == null)
        {
            StoreLog?.Info(settings.GiftCodeHost.Length == 0 ? "gift codes are off" : "the gift-code host setting is not a host name");
            callBack?.Invoke(GiftCodeResult.Refused("gift codes are off"));
            yield break;
        }
        if (string.IsNullOrWhiteSpace(code))
        {
            callBack?.Invoke(GiftCodeResult.Refused("no gift code was given"));
            yield break;
        }

        var gift = MakeGift(code, nonce_str);
        var cancel = new CancellationTokenSource();
        // The client never resumes on this thread (it does not capture the context), so the sequence only polls it.
        var send = new GiftCodeClient(giftCodeHttp?.Invoke() ?? SharedHttp.Value).SendAsync(address, gift, cancel.Token);
        StoreLog?.Info("gift code sent");
        var clock = (world ?? World.Current).Time;
        double started = clock.unscaledTimeAsDouble;
        try
        {
            while (!send.IsCompleted)
            {
                if (clock.unscaledTimeAsDouble - started >= settings.GiftCodeTimeoutSeconds)
                {
                    StoreLog?.Info("失败了2");
                    callBack?.Invoke(GiftCodeResult.Refused("the service did not answer in time"));
                    yield break;
                }
                yield return null;
            }
        }
        finally
        {
            // Timed out, or the sequence was abandoned while it waited: the request is let go.
            if (!send.IsCompleted) cancel.Cancel();
            send.ContinueWith(_ => cancel.Dispose(), TaskScheduler.Default);
        }

        var result = send.Result;
        if (!result.Success) StoreLog?.Info("失败了 (" + NumberFormat.Plain(result.Status) + ")");
        else StoreLog?.Info("gift code answered (" + NumberFormat.Plain(result.Status) + ")");
        callBack?.Invoke(result);
    }

    /// <summary>The signed record: timestamp in whole seconds (half to even), the installation's id in milliseconds.</summary>
    internal Gift MakeGift(string code, string? nonce)
    {
        var now = DateTimeOffset.UtcNow;
        long timestamp = (long)Math.Round(now.ToUnixTimeMilliseconds() / 1000.0, MidpointRounding.ToEven);
        string nonceStr = string.IsNullOrEmpty(nonce) ? RandomNumberGenerator.GetHexString(32, lowercase: true) : nonce;
        string sign = PasswordEncryption(timestamp.ToString(System.Globalization.CultureInfo.InvariantCulture) + nonceStr + client_id).ToLowerInvariant();
        return new Gift(client_id, code, CharacterId(now), nonceStr, sign, timestamp);
    }

    /// <summary>The installation's character id: loaded from "MyTimeStap", or made from the time now and stored there.</summary>
    private string CharacterId(DateTimeOffset now)
    {
        if (!string.IsNullOrEmpty(MyTimeStap)) return MyTimeStap;
        if (PrefKeys.GiftTimestamp.Has) MyTimeStap = PrefKeys.GiftTimestamp.Get();
        if (string.IsNullOrEmpty(MyTimeStap))
        {
            MyTimeStap = now.ToUnixTimeMilliseconds().ToString(System.Globalization.CultureInfo.InvariantCulture);
            PrefKeys.GiftTimestamp.Set(MyTimeStap);
        }
        return MyTimeStap;
    }

    /// <summary>The SHA-1 digest of <paramref name="pwd"/>'s UTF-8 bytes as 40 lower-case hex digits (the service's sign).</summary>
    public static string PasswordEncryption(string pwd) => GiftCodeClient.Sha1Hex(pwd);
}
