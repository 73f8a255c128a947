/*
 * Fetches an address into memory and answers with either its bytes or the reason it failed. Get
 * moves the work to the thread pool, Fetch vets the address, status and declared length, and
 * ReadBounded counts the body as it arrives. One client serves all calls until Dispose, while each
 * call has its own timer, which covers headers and body together.
 */
using System.Net.Security;
using System.Security.Authentication;
using System.Security.Cryptography.X509Certificates;

namespace Korvanta.Desktop;

/// <summary>
/// The network over HTTPS. Certificates are checked against the system's roots, or against one given root alone;
/// plain addresses, redirects to them, slow answers and big answers all fail.
/// </summary>
public sealed class HttpWeb : IWeb, IDisposable
{
    private readonly HttpClient client;

    /// <param name="trustedRoot">When given, the only root that a server's certificate may lead to.</param>
    public HttpWeb(X509Certificate2? trustedRoot = null)
    {
        // A fourth redirect is not followed: its 3xx response comes back as the answer, and Fetch
        // fails it by its status.
        SocketsHttpHandler handler = new() { AllowAutoRedirect = true, MaxAutomaticRedirections = 3, ConnectTimeout = TimeSpan.FromSeconds(10) };
        if (trustedRoot is not null)
        {
            handler.SslOptions = new SslClientAuthenticationOptions
            {
                CertificateChainPolicy = new X509ChainPolicy
                {
                    TrustMode = X509ChainTrustMode.CustomRootTrust,
                    CustomTrustStore = { trustedRoot },
                    RevocationMode = X509RevocationMode.NoCheck,
                },
            };
        }

        // Limits differ from call to call, so the timer in Fetch sets them; the client's default
        // of 100 seconds would cut a longer one short.
        client = new HttpClient(handler) { Timeout = Timeout.InfiniteTimeSpan };
        client.DefaultRequestHeaders.UserAgent.ParseAdd("Korvanta/1");
    }

    public Task<WebAnswer> Get(Uri address, WebLimits limits) => Task.Run(() => Fetch(address, limits));

    public void Dispose() => client.Dispose();

    private async Task<WebAnswer> Fetch(Uri address, WebLimits limits)
    {
        if (!Web.IsSecure(address)) return WebAnswer.Failed($"{address} is not a secure address");
        using CancellationTokenSource timer = new(TimeSpan.FromSeconds(limits.Seconds));
        try
        {
            using HttpResponseMessage response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, timer.Token);
            // After redirects RequestUri holds the last address asked, so this checks where the
            // answer came from, not where the call began.
            if (!Web.IsSecure(response.RequestMessage?.RequestUri)) return WebAnswer.Failed("The answer came from an address that is not secure");
            if (!response.IsSuccessStatusCode) return WebAnswer.Failed($"The server answered {(int)response.StatusCode}");
            // With no declared length this comparison is false, and the count in ReadBounded
            // decides.
            if (response.Content.Headers.ContentLength > limits.MaxBytes) return WebAnswer.Failed($"The answer is over {limits.MaxBytes} bytes");
            return await ReadBounded(await response.Content.ReadAsStreamAsync(timer.Token), limits.MaxBytes, timer.Token);
        }
        catch (OperationCanceledException)
        {
            return WebAnswer.Failed($"No answer within {limits.Seconds} s");
        }
        catch (Exception failure) when (failure is HttpRequestException or IOException or AuthenticationException)
        {
            return WebAnswer.Failed(failure.Message);
        }
    }

    // A server that leaves out the length, or lies about it, is still held to the limit.
    private static async Task<WebAnswer> ReadBounded(Stream body, int maxBytes, CancellationToken cancel)
    {
        using MemoryStream kept = new();
        byte[] chunk = new byte[16384];
        for (int read; (read = await body.ReadAsync(chunk, cancel)) > 0;)
        {
            // Checked before the write, so no more than maxBytes is kept. With a limit of 20000,
            // reads of 16384 and 3616 bytes pass, and one byte more fails.
            if (kept.Length + read > maxBytes) return WebAnswer.Failed($"The answer is over {maxBytes} bytes");
            kept.Write(chunk, 0, read);
        }

        return new WebAnswer(kept.ToArray());
    }
}
