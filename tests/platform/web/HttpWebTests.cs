/*
 * Runs the web client against the loopback server over real TLS, to see which certificates it
 * accepts and what it does with an error status.
 */
namespace Korvanta.Platform.Tests;

public sealed class HttpWebTests : IDisposable
{
    private readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public async Task OnlyACertificateThatLeadsToATrustedRootIsAccepted()
    {
        server.Replies["/x"] = Reply.Ok("secret");
        Uri address = new(server.Address + "/x");
        await Assert.ThrowsAnyAsync<HttpRequestException>(() => new HttpWeb().Get(address, default));
        // The client gives up during the handshake, before sending a request, so the server has
        // counted none. Given the server's certificate to trust, the same address then answers.
        Assert.Equal(0, server.Requests);
        Assert.Equal("secret"u8.ToArray(), await new HttpWeb(server.Certificate).Get(address, default));
    }

    [Fact]
    public async Task AnErrorStatusFails()
    {
        server.Replies["/x"] = new Reply(503, "busy"u8.ToArray());
        await Assert.ThrowsAnyAsync<HttpRequestException>(() => new HttpWeb(server.Certificate).Get(new Uri(server.Address + "/x"), default));
    }
}
