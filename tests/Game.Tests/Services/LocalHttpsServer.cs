using System.Net.Security;
using System.Net.Sockets;
using System.Net;
using System.Security.Cryptography.X509Certificates;
using System.Security.Cryptography;
using System.Text;

namespace MageLegions.Game.Tests.Services;

/// <summary>
/// A one-request-at-a-time HTTPS server on the loopback address with a certificate made for the test. It
/// keeps each request's raw head and body and answers with the status and body the test sets; it can also
/// redirect the redemption path elsewhere, claim a huge length, or send an answer that never ends.
/// </summary>
public sealed class LocalHttpsServer : IAsyncDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port; Host can report the real one only once the listener
    /// has started.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly X509Certificate2 certificate;
    private readonly CancellationTokenSource stop = new();
    private readonly Task serving;

    public LocalHttpsServer()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        var san = new SubjectAlternativeNameBuilder();
        san.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(san.Build());
        using var made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddMinutes(-5), DateTimeOffset.UtcNow.AddHours(1));
        // The PKCS#12 round trip yields a certificate that carries its own private key,
        // independent of key and made, which are disposed when the constructor ends.
        certificate = X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pfx), null);
        listener.Start();
        serving = Task.Run(Serve);
    }

    public string Host => "127.0.0.1:" + ((IPEndPoint)listener.LocalEndpoint).Port;
    public int Status { get; set; } = 200;
    public string Answer { get; set; } = "{\"code\":0}";
    /// <summary>When set, a request to the redemption path is answered with <see cref="Status"/> and this Location; any other path with 200 and the answer.</summary>
    public string? RedirectTo { get; set; }
    /// <summary>When set, the answer claims this Content-Length whatever it sends.</summary>
    public long? ClaimedLength { get; set; }
    /// <summary>The answer is sent in chunks that never end, until the client goes away.</summary>
    public bool Endless { get; set; }
    /// <summary>Bytes of the endless answer sent before the client went away.</summary>
    public long EndlessBytesSent { get; private set; }
    public List<(string Head, byte[] Body)> Requests { get; } = new();

    /// <summary>An HTTP client that trusts this server's certificate and no other (over <paramref name="handler"/>'s other settings).</summary>
    public HttpClient Client(SocketsHttpHandler? handler = null)
    {
        handler ??= new SocketsHttpHandler();
        handler.SslOptions = new SslClientAuthenticationOptions
        {
            RemoteCertificateValidationCallback = (_, cert, _, _) => cert != null && cert.GetCertHashString() == certificate.GetCertHashString(),
        };
        return new HttpClient(handler);
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient tcp;
            try { tcp = await listener.AcceptTcpClientAsync(stop.Token); }
            catch (OperationCanceledException) { return; }
            catch (SocketException) { return; }
            using (tcp)
            {
                // A dropped connection or failed handshake ends only this connection, and the loop
                // goes on accepting.
                try { await Handle(tcp); }
                catch (IOException) { }
                catch (System.Security.Authentication.AuthenticationException) { }
            }
        }
    }

    private async Task Handle(TcpClient tcp)
    {
        await using var tls = new SslStream(tcp.GetStream());
        await tls.AuthenticateAsServerAsync(certificate);
        var raw = new List<byte>();
        var buffer = new byte[4096];
        int headEnd = -1;
        while (headEnd < 0)
        {
            int n = await tls.ReadAsync(buffer, stop.Token);
            if (n == 0) return;
            raw.AddRange(buffer.AsSpan(0, n).ToArray());
            headEnd = IndexOf(raw, "\r\n\r\n"u8.ToArray());
        }
        string head = Encoding.ASCII.GetString(raw.GetRange(0, headEnd).ToArray());
        int length = 0;
        foreach (var line in head.Split("\r\n"))
            if (line.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase)) length = int.Parse(line[15..].Trim());
        var body = raw.Skip(headEnd + 4).ToList();
        while (body.Count < length)
        {
            int n = await tls.ReadAsync(buffer, stop.Token);
            if (n == 0) break;
            body.AddRange(buffer.AsSpan(0, n).ToArray());
        }
        lock (Requests) Requests.Add((head, body.ToArray()));
        var answer = Encoding.UTF8.GetBytes(Answer);
        bool redirected = RedirectTo != null && head.StartsWith("POST /api/", StringComparison.Ordinal);
        var status = RedirectTo != null && !redirected ? 200 : Status;
        string extra = redirected ? $"Location: {RedirectTo}\r\n" : "";
        string framing = Endless ? "Transfer-Encoding: chunked" : $"Content-Length: {ClaimedLength ?? answer.Length}";
        var reply = Encoding.ASCII.GetBytes($"HTTP/1.1 {status} Status\r\nContent-Type: application/json\r\n{extra}{framing}\r\nConnection: close\r\n\r\n");
        await tls.WriteAsync(reply);
        if (Endless)
        {
            var chunk = Encoding.ASCII.GetBytes("4000\r\n" + new string(' ', 0x4000) + "\r\n");
            while (!stop.IsCancellationRequested)
            {
                await tls.WriteAsync(chunk, stop.Token);
                EndlessBytesSent += 0x4000;
            }
            return;
        }
        await tls.WriteAsync(answer);
        await tls.FlushAsync();
    }

    /// <summary>
    /// Returns the index of the first match, or -1, also when data is shorter than pattern.
    /// </summary>
    private static int IndexOf(List<byte> data, byte[] pattern)
    {
        for (int i = 0; i + pattern.Length <= data.Count; i++)
        {
            int k = 0;
            while (k < pattern.Length && data[i + k] == pattern[k]) k++;
            if (k == pattern.Length) return i;
        }
        return -1;
    }

    public async ValueTask DisposeAsync()
    {
        // Cancelling comes before the wait, because an idle Serve would otherwise stay in its
        // accept call; the certificate goes last, since Handle may still be using it.
        stop.Cancel();
        listener.Stop();
        try { await serving; } catch (OperationCanceledException) { }
        certificate.Dispose();
        stop.Dispose();
    }
}
