/*
 * Checks gift code redemption from the body that is built to the result the caller gets. Some
 * tests pass a gift from RaveloManager.MakeGift to GiftCodeClient.SendAsync and talk real TLS to
 * LocalHttpsServer, which keeps the raw requests. Others run the GiftGameSend coroutine with
 * TableHandler in place of the network, and must step the world until a GiftCodeResult arrives.
 * The character id is kept in the world's Prefs under MyTimeStap, and each test has a world of its
 * own.
 */
using System.Net;
using System.Text.Json;
using System.Text;
using MageLegions.Engine.Core;
using MageLegions.Game.Core;
using MageLegions.Game.Platform;
using MageLegions.Game.Services;

namespace MageLegions.Game.Tests.Services;

/// <summary>Redeeming a gift code: the request the service expects, and every way the answer can go.</summary>
public class GiftCodeTests
{
    private const float Frame = 1f / 60f;
    private const string ClientId = "abcdefghij01234567";
    private readonly World world = new();

    private RaveloManager Manager(string host, double timeout = 10, Func<HttpClient>? http = null)
    {
        var o = new GameObject("Ravelo");
        // The object stays inactive until the settings and the client factory are set, so the
        // manager does not come to life without them.
        o.SetActive(false);
        var m = o.AddComponent<RaveloManager>();
        m.Configure(PlatformSettings.Defaults with { StoreClientId = ClientId, GiftCodeHost = host, GiftCodeTimeoutSeconds = timeout }, null);
        m.giftCodeHttp = http;
        o.SetActive(true);
        return m;
    }

    /// <summary>
    /// Lists the names in the order they stand in the body, repeats included, so comparing with an
    /// array checks order and count as well.
    /// </summary>
    private static string[] Members(byte[] body)
    {
        using var doc = JsonDocument.Parse(body);
        return doc.RootElement.EnumerateObject().Select(p => p.Name).ToArray();
    }

    [Fact]
    public async Task Against_a_local_https_server_the_request_carries_the_signed_body_with_the_exact_content_type()
    {
        await using var server = new LocalHttpsServer();
        var manager = Manager(server.Host);
        var client = new GiftCodeClient(server.Client());
        var address = GiftCodeClient.SubmitAddress(server.Host)!;

        // The code holds characters that have a meaning in addresses; they must arrive unchanged
        // as JSON text.
        var gift = manager.MakeGift("GIFT-2024/?&=x", "nonce123");
        var ok = await client.SendAsync(address, gift, CancellationToken.None);
        Assert.Equal(new GiftCodeResult(true, 200, "{\"code\":0}"), ok);

        // Single also proves that one call sends one request.
        var (head, body) = server.Requests.Single();
        var lines = head.Split("\r\n");
        Assert.Equal("POST /api/v1.0/cdk/game/submit-simple HTTP/1.1", lines[0]);
        Assert.Contains("Content-Type: application/json", lines);
        // Fails on a second Content-Type header, and on one with a parameter such as
        // "application/json; charset=utf-8".
        Assert.DoesNotContain(lines, l => l.StartsWith("Content-Type", StringComparison.OrdinalIgnoreCase) && l != "Content-Type: application/json");
        Assert.Equal(new[] { "client_id", "gift_code", "character_id", "nonce_str", "sign", "timestamp" }, Members(body));

        using var doc = JsonDocument.Parse(body);
        var root = doc.RootElement;
        Assert.Equal("GIFT-2024/?&=x", root.GetProperty("gift_code").GetString());
        Assert.Equal(ClientId, root.GetProperty("client_id").GetString());
        long timestamp = root.GetProperty("timestamp").GetInt64();
        Assert.Equal(JsonValueKind.Number, root.GetProperty("timestamp").ValueKind);
        Assert.InRange(timestamp, DateTimeOffset.UtcNow.ToUnixTimeSeconds() - 60, DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 1);
        // The service recomputes the sign from the body's own timestamp, nonce and client id.
        string expected = Convert.ToHexStringLower(System.Security.Cryptography.SHA1.HashData(Encoding.UTF8.GetBytes($"{timestamp}nonce123{ClientId}")));
        Assert.Equal(expected, root.GetProperty("sign").GetString());
        // The character id is in milliseconds, kept for the installation.
        string id = root.GetProperty("character_id").GetString()!;
        // Whole seconds are compared: 1700000000123 / 1000 gives 1700000000. The two seconds
        // either way allow for the clock moving on between the two readings.
        Assert.InRange(long.Parse(id) / 1000 - timestamp, -2, 2);
        Assert.Equal(id, world.Prefs.GetString("MyTimeStap"));

        // The server reads these when it answers, so they apply to the next request only.
        server.Status = 400;
        server.Answer = "{\"error\":\"used\"}";
        var refused = await client.SendAsync(address, manager.MakeGift("GIFT-2024/?&=x", null), CancellationToken.None);
        // A refusal keeps the service's status and body, so the caller can see the reason.
        Assert.Equal((false, 400, "{\"error\":\"used\"}"), (refused.Success, refused.Status, refused.Body));
        using var second = JsonDocument.Parse(server.Requests[1].Body);
        // The second gift reuses the stored id instead of taking the current time again.
        Assert.Equal(id, second.RootElement.GetProperty("character_id").GetString());
        // A missing nonce is 32 random hex digits, different each time.
        string nonce = second.RootElement.GetProperty("nonce_str").GetString()!;
        Assert.Matches("^[0-9a-f]{32}$", nonce);
        Assert.NotEqual(nonce, manager.MakeGift("x", null).nonce_str);
    }

    [Fact]
    public void After_a_restart_the_stored_character_id_is_sent()
    {
        // Stored before the manager exists, as it would be after a restart.
        world.Prefs.SetString("MyTimeStap", "1700000000123");
        Assert.Equal("1700000000123", Manager("gift.example").MakeGift("code", "n").character_id);
    }

    /// <summary>A handler that answers as the case says and keeps what it was sent.</summary>
    private sealed class TableHandler(string kind) : HttpMessageHandler
    {
        public int Calls;
        /// <summary>
        /// Kept so that a test can see, after the timeout, whether the request itself was
        /// cancelled.
        /// </summary>
        public CancellationToken Token;
        public Uri? Address;

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancel)
        {
            Calls++;
            Token = cancel;
            Address = request.RequestUri;
            switch (kind)
            {
                // Thrown inside an async method, so the caller meets it when awaiting the task.
                case "throws": throw new HttpRequestException("connection refused");
                // This wait ends only by cancellation, which throws, so no response is ever built
                // for this case.
                case "hangs": await Task.Delay(Timeout.Infinite, cancel); break;
            }
            var status = kind switch { "200" => HttpStatusCode.OK, "404" => HttpStatusCode.NotFound, _ => HttpStatusCode.ServiceUnavailable };
            // The case name goes in without quotes, so "200" gives {"answer":200}, the body the
            // test data expects.
            return new HttpResponseMessage(status) { Content = new StringContent("{\"answer\":" + kind + "}") };
        }
    }

    [Theory]
    [InlineData("200", true, 200, "{\"answer\":200}")]
    [InlineData("404", false, 404, "{\"answer\":404}")]
    [InlineData("503", false, 503, "{\"answer\":503}")]
    [InlineData("throws", false, 0, "")]
    [InlineData("hangs", false, 0, "")]
    public void Every_answer_reaches_the_caller_as_success_or_failure_and_nothing_secret_is_logged(string kind, bool success, int status, string body)
    {
        var handler = new TableHandler(kind);
        var manager = Manager("gift.example", timeout: 1, http: () => new HttpClient(handler));
        var results = new List<GiftCodeResult>();
        manager.StartCoroutine(manager.GiftGameSend("SECRETCODE", results.Add, "SECRETNONCE"));
        // Seventy steps are about 1.17 seconds of world time, just past the one-second timeout set
        // above. The other cases leave the loop as soon as their result is in.
        for (int i = 0; i < 70 && results.Count == 0; i++) world.Step(Frame);

        var r = Assert.Single(results);
        Assert.Equal((success, status, body), (r.Success, r.Status, r.Body));
        // The manager is given a bare host; the https scheme and the path are added to it.
        Assert.Equal(new Uri("https://gift.example/api/v1.0/cdk/game/submit-simple"), handler.Address);
        if (kind == "hangs")
        {
            // Giving up the wait is not enough: the token must be cancelled too, or the request
            // would live on in the background.
            Assert.True(handler.Token.IsCancellationRequested, "the hanging request is let go");
            Assert.Contains(world.Log.Entries, e => e.Message == "失败了2");
        }
        // The sign covers the time, the nonce and the client id but not the code, so a gift for
        // "x" yields the one to look for.
        string sign = manager.MakeGift("x", "SECRETNONCE").sign; // same second, same sign
        // Searching for the first 12 characters also catches a sign that was logged in shortened
        // form.
        Assert.DoesNotContain(world.Log.Entries, e => e.Message.Contains("SECRETCODE") || e.Message.Contains("SECRETNONCE") || e.Message.Contains(sign[..12]));
        Assert.Empty(world.Log.Errors);
    }

    /// <summary>What a hostile or broken service (or something between it and the player) may answer.</summary>
    [Theory]
    [InlineData("redirect to another host", true)]
    [InlineData("redirect to another host", false)] // a client that follows redirects by itself
    [InlineData("redirect to http", true)]
    [InlineData("302 to a GET", true)]
    [InlineData("endless answer", true)]
    [InlineData("huge length", true)]
    [InlineData("not JSON", true)]
    public async Task A_redirect_an_answer_too_large_or_not_json_is_a_failure_and_the_body_goes_nowhere_else(string kind, bool gameClient)
    {
        await using var server = new LocalHttpsServer();
        string port = server.Host.Split(':')[1];
        switch (kind)
        {
            case "redirect to another host": server.Status = 307; server.RedirectTo = $"https://localhost:{port}/steal"; break;
            case "redirect to http": server.Status = 308; server.RedirectTo = $"http://127.0.0.1:{port}/steal"; break;
            case "302 to a GET": server.Status = 302; server.RedirectTo = $"https://127.0.0.1:{port}/steal"; break;
            case "endless answer": server.Endless = true; break;
            // The header claims more bytes than an int can count, while the server sends only its
            // ten-byte default answer and closes.
            case "huge length": server.ClaimedLength = 40_000_000_000; break;
            case "not JSON": server.Answer = "<html>Welcome to the hotel network</html>"; break;
        }
        var manager = Manager(server.Host);
        // Client replaces only the certificate check, so the game's own handler keeps its other
        // settings. Without one, the default handler follows redirects.
        var client = new GiftCodeClient(gameClient ? server.Client(GiftCodeClient.NewHandler()) : server.Client());
        using var enough = new CancellationTokenSource(TimeSpan.FromSeconds(30)); // a hang fails instead of stopping the run

        var r = await client.SendAsync(GiftCodeClient.SubmitAddress(server.Host)!, manager.MakeGift("CODE", "n"), enough.Token);

        Assert.False(r.Success, r.Problem);
        Assert.NotNull(r.Problem);
        // The failure has to come from the answer itself, not from the 30-second limit running
        // out.
        Assert.False(enough.IsCancellationRequested);
        if (kind.StartsWith("redirect", StringComparison.Ordinal) || kind.StartsWith("302", StringComparison.Ordinal))
        {
            // A client that follows redirects may end with another status and more requests, so
            // for it only the failure is checked.
            if (gameClient)
            {
                Assert.Equal(server.Status, r.Status);
                Assert.Single(server.Requests); // the signed body went to the service's address only
            }
        }
        if (kind == "endless answer") Assert.InRange(server.EndlessBytesSent, 0, 64 * 1024 * 1024); // the client stopped reading long before (socket buffers hold a few MB)
        // A body that is not JSON is still handed over whole with its 200; in the other cases the
        // cap limits what is kept.
        if (kind == "not JSON") Assert.Equal((200, server.Answer), (r.Status, r.Body));
        else Assert.True(r.Body.Length <= GiftCodeClient.AnswerCap);
    }

    [Theory]
    [InlineData("", "code")]
    [InlineData("gift.example", "")]
    [InlineData("gift.example", "   ")]
    [InlineData("gift.example/path", "code")]
    [InlineData("user@gift.example", "code")]
    public void An_empty_code_or_host_is_refused_before_any_request(string host, string code)
    {
        var handler = new TableHandler("200");
        var manager = Manager(host, http: () => new HttpClient(handler));
        var results = new List<GiftCodeResult>();
        manager.StartCoroutine(manager.GiftGameSend(code, results.Add, "n"));
        // One step is enough, since a refusal waits for no network.
        world.Step(Frame);
        Assert.False(Assert.Single(results).Success);
        Assert.Equal(0, handler.Calls);
        // Building a gift stores a character id, so the missing key shows that the refusal came
        // before that.
        Assert.False(world.Prefs.HasKey("MyTimeStap"));
    }

    /// <summary>
    /// The expected text is the well-known SHA-1 digest of "abc", so the method is held to a fixed
    /// answer and not to another computation.
    /// </summary>
    [Fact]
    public void The_sign_is_the_sha1_of_the_text_in_lower_case_hex() =>
        Assert.Equal("a9d6c8324dd7c13bf798e82164c14c0bfe27f39f", RaveloManager.PasswordEncryption("abc"));
}
