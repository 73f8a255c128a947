using System.Net.Security;
using System.Security.Cryptography.X509Certificates;

namespace Korvanta.Platform;

/// <summary>Reaches real web servers, with a time limit and a size limit, so that a bad server cannot stall or swamp the game.</summary>
public sealed class HttpWeb : IWeb
{
    private const int LargestBody = 8 << 20;

    private readonly Lazy<HttpClient> client;

    public HttpWeb()
        : this(null)
    {
    }

    /// <param name="trustedRoot">When given, the only root that a server's certificate may lead to, instead of the system's.</param>
    public HttpWeb(X509Certificate2? trustedRoot) => client = new(() => new HttpClient(Handler(trustedRoot))
    {
        Timeout = TimeSpan.FromSeconds(15),
        MaxResponseContentBufferSize = LargestBody,
    });

    public async Task<byte[]> Get(Uri address, CancellationToken cancel)
    {
        using HttpResponseMessage answer = await client.Value.GetAsync(address, cancel).ConfigureAwait(false);
        answer.EnsureSuccessStatusCode();
        return await answer.Content.ReadAsByteArrayAsync(cancel).ConfigureAwait(false);
    }

    private static SocketsHttpHandler Handler(X509Certificate2? trustedRoot) => new()
    {
        SslOptions = trustedRoot is null ? new() : new SslClientAuthenticationOptions
        {
            CertificateChainPolicy = new X509ChainPolicy
            {
                TrustMode = X509ChainTrustMode.CustomRootTrust,
                CustomTrustStore = { trustedRoot },
                RevocationMode = X509RevocationMode.NoCheck,
            },
        },
    };
}
