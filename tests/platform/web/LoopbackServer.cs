/*
 * Serves HTTPS on a loopback port for the web tests. The constructor makes a certificate, starts
 * listening and sets Serve going, which hands each connection to its own Answer; that reads one
 * request, looks its path up in Replies, answers and closes. Tests share Replies and Requests with
 * these tasks, so a reply must be in the table before its request is sent. Dispose cancels the
 * token that both the waiting accept and the stalled replies listen to.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Authentication;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Text;

namespace Korvanta.Platform.Tests;

/// <summary>What the server does for a path: a status and a body, or holding the line open.</summary>
public sealed record Reply(int Status, byte[] Body, bool Stalls = false, bool HidesLength = false)
{
    public static Reply Ok(string text) => new(200, Encoding.UTF8.GetBytes(text));

    /// <summary>
    /// The 200 is not sent: Answer waits before it writes the status line, so the client gets
    /// neither headers nor body.
    /// </summary>
    public static Reply Stall => new(200, [], Stalls: true);
}

/// <summary>An HTTPS server on loopback, with a certificate made for it, that answers from a table of paths.</summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free one, so the real number is known only after Start, and
    /// Address reads it from the listener.
    /// </summary>
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource stop = new();
    private readonly X509Certificate2 serving;

    public LoopbackServer()
    {
        using RSA key = RSA.Create(2048);
        CertificateRequest request = new("CN=localhost", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        // Clients compare the host they asked for with these names, so both localhost and the
        // loopback address are listed.
        SubjectAlternativeNameBuilder names = new();
        names.AddDnsName("localhost");
        names.AddIpAddress(IPAddress.Loopback);
        request.CertificateExtensions.Add(names.Build());
        // Marks the certificate as an authority, so a client can take this self-signed one as its
        // root. The 0 has no effect, because the path length limit is switched off.
        request.CertificateExtensions.Add(new X509BasicConstraintsExtension(true, false, 0, true));
        using X509Certificate2 made = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        // Both key and made are disposed when the constructor ends, so the server loads a copy of
        // its own, private key included, from the exported bytes.
        serving = X509CertificateLoader.LoadPkcs12(made.Export(X509ContentType.Pkcs12), null);
        Certificate = X509CertificateLoader.LoadCertificate(made.RawData);
        listener.Start();
        // Not awaited, as it runs until Dispose. The listener must be started first, or the first
        // accept would fail.
        _ = Serve();
    }

    /// <summary>The certificate alone, without its key: what a client is told to trust.</summary>
    public X509Certificate2 Certificate { get; }

    public Dictionary<string, Reply> Replies { get; } = [];

    /// <summary>
    /// A field and not a property, because Interlocked.Increment needs a reference to it.
    /// </summary>
    public int Requests;

    public string Address => $"https://localhost:{((IPEndPoint)listener.LocalEndpoint).Port}";

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
    }

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient connection;
            try
            {
                connection = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception failure) when (failure is OperationCanceledException or SocketException or ObjectDisposedException)
            {
                // Dispose can end the waiting accept by the token or by the stopped listener, and
                // either way this is the normal end of the loop.
                return;
            }

            // Not awaited, so a reply that stalls does not keep other connections waiting.
            _ = Answer(connection);
        }
    }

    private async Task Answer(TcpClient connection)
    {
        using (connection)
        {
            try
            {
                await using SslStream secure = new(connection.GetStream());
                await secure.AuthenticateAsServerAsync(serving);
                using StreamReader reader = new(secure, Encoding.ASCII, leaveOpen: true);
                // A client that closes without sending anything gives null here and is not
                // counted.
                if (await reader.ReadLineAsync() is not { } requestLine) return;
                // "GET /x HTTP/1.1" gives "/x"; a line without a space falls back to "/".
                string path = requestLine.Split(' ').ElementAtOrDefault(1) ?? "/";
                // Skips the headers up to the blank line or the end of the stream. A request body
                // is not read.
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync()))
                {
                }

                // Counted only after the handshake and the headers, so a refused certificate adds
                // nothing. Several answers can run at once, hence the atomic increment.
                Interlocked.Increment(ref Requests);
                Reply reply = Replies.GetValueOrDefault(path) ?? new Reply(404, "missing"u8.ToArray());
                if (reply.Stalls)
                {
                    // Dispose cancels this wait; the exception is caught below and the connection
                    // closes.
                    await Task.Delay(Timeout.Infinite, stop.Token);
                }

                // Without a length, the client learns where the body ends only from the closing of
                // the connection.
                string length = reply.HidesLength ? "" : $"Content-Length: {reply.Body.Length}\r\n";
                await secure.WriteAsync(Encoding.ASCII.GetBytes($"HTTP/1.1 {reply.Status} X\r\n{length}Connection: close\r\n\r\n"));
                await secure.WriteAsync(reply.Body);
            }
            catch (Exception failure) when (failure is IOException or OperationCanceledException or AuthenticationException)
            {
            }
        }
    }
}
