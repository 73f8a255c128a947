/*
 * Runs HttpWeb against a loopback server, whose certificate is handed to the client as its trusted
 * root where it should connect. One theory holds answers to a time and a size limit, and one test
 * checks which connections are refused. Each test case has its own server.
 */
using System.Text;
using Korvanta.Platform;

namespace Korvanta.Desktop.Tests;

public sealed class HttpWebTests : IDisposable
{
    private readonly LoopbackServer server = new();

    public void Dispose() => server.Dispose();

    /// <summary>
    /// The last value is part of the expected failure text, or null where the request must succeed.
    /// </summary>
    public static TheoryData<string, Reply, string?> Cases => new()
    {
        { "a good answer", Reply.Ok("{\"ok\":1}"), null },
        { "an error status", new Reply(500, "oops"u8.ToArray()), "500" },
        { "too big, and says so", new Reply(200, new byte[2048]), "over 1000 bytes" },
        { "too big, and hides it", new Reply(200, new byte[2048], HidesLength: true), "over 1000 bytes" },
        { "a stall", Reply.Stall, "within 0.5 s" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public async Task AnAnswerIsHeldToItsLimits(string name, Reply reply, string? failure)
    {
        server.Replies["/x"] = reply;
        using HttpWeb web = new(server.Certificate);
        // The limit of 1000 bytes lies below the 2048 of the oversized bodies.
        WebAnswer answer = await web.Get(new Uri(server.Address + "/x"), new WebLimits(0.5f, 1000));
        Assert.True(failure is null ? answer.Succeeded : answer.Failure?.Contains(failure) == true, $"{name}: {answer.Failure}");
        if (failure is null) Assert.Equal(reply.Body, answer.Body);
    }

    [Fact]
    public async Task AnUntrustedCertificateAndAPlainAddressAreRefused()
    {
        server.Replies["/x"] = Reply.Ok("secret");
        using HttpWeb trustingOnlyTheSystem = new();
        Assert.False((await trustingOnlyTheSystem.Get(new Uri(server.Address + "/x"), new WebLimits(5))).Succeeded);

        using HttpWeb web = new(server.Certificate);
        WebAnswer plain = await web.Get(new Uri(server.Address.Replace("https", "http") + "/x"), new WebLimits(5));
        Assert.Contains("not a secure address", plain.Failure);
        // Counted before the last request, whose success then shows that the server was reachable
        // and the refusals were the client's.
        Assert.Equal(0, server.Requests);
        Assert.Equal("secret", Encoding.UTF8.GetString((await web.Get(new Uri(server.Address + "/x"), new WebLimits(5))).Body));
    }
}
