namespace Korvanta.Platform;

/// <summary>Reaches real web servers, with a time limit and a size limit, so that a bad server cannot stall or swamp the game.</summary>
public sealed class HttpWeb : IWeb
{
    private const int LargestBody = 8 << 20;

    private readonly Lazy<HttpClient> client = new(() => new HttpClient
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
}
