/*
 * Tests web requests at two levels. The first test uses the headless host, whose prepared answers
 * and recorded addresses stand in for a network, and finishes requests by running a frame. The
 * second runs HttpWeb against a local HttpListener to see how real status codes come back.
 */
using System.Net;
using System.Text;

namespace Korvanta.Platform.Tests;

public sealed class WebTests
{
    [Fact]
    public void AnswersArriveBetweenFramesAndFailuresSayWhy()
    {
        using HeadlessHost host = Sandbox.Start();
        // The answer opens with a byte order mark, which Text must not contain.
        host.Web.Answer("https://games.example/GetVersion.php", "\uFEFF{\"version\":{\"ver\":1.2}}");

        WebRequest answered = Web.Get("https://games.example/GetVersion.php");
        WebRequest down = Web.Get("https://games.example/GetListApp.php");
        WebRequest notWeb = Web.Get("file:///etc/passwd");
        WebRequest garbled = Web.Get("not an address");
        Assert.False(answered.IsDone);

        host.Frames(1);
        Assert.True(answered.Succeeded);
        Assert.Equal("{\"version\":{\"ver\":1.2}}", answered.Text);
        Assert.All([down, notWeb, garbled], failed => Assert.True(failed is { IsDone: true, Succeeded: false, Bytes.Length: 0, Error: not null }));
        // The file address and the garbled one fail without being asked of the web.
        Assert.Equal(["https://games.example/GetVersion.php", "https://games.example/GetListApp.php"], host.Web.Asked);
        Assert.Equal(3, host.Logged.Count(line => line.StartsWith("Could not fetch", StringComparison.Ordinal)));
    }

    [Fact]
    public async Task TheRealWebTurnsAnErrorStatusIntoAFailure()
    {
        using HttpListener server = new();
        int port = FreePort();
        server.Prefixes.Add($"http://127.0.0.1:{port}/");
        server.Start();
        Task serving = Task.Run(async () =>
        {
            // Serves exactly the two requests made below; with fewer, awaiting the serving task
            // would never end.
            for (int i = 0; i < 2; i++)
            {
                HttpListenerContext call = await server.GetContextAsync();
                call.Response.StatusCode = call.Request.Url!.AbsolutePath == "/icon.png" ? 200 : 404;
                // The 404 carries a body too, so the status alone must cause the exception.
                await call.Response.OutputStream.WriteAsync(Encoding.UTF8.GetBytes("picture"));
                call.Response.Close();
            }
        });

        HttpWeb web = new();
        Assert.Equal("picture"u8.ToArray(), await web.Get(new Uri($"http://127.0.0.1:{port}/icon.png"), default));
        await Assert.ThrowsAsync<HttpRequestException>(() => web.Get(new Uri($"http://127.0.0.1:{port}/missing"), default));
        await serving;
    }

    /// <summary>
    /// Binding to port 0 makes the system pick a free port; disposing the probe releases it for the
    /// server.
    /// </summary>
    private static int FreePort()
    {
        using System.Net.Sockets.TcpListener probe = new(IPAddress.Loopback, 0);
        probe.Start();
        return ((IPEndPoint)probe.LocalEndpoint).Port;
    }
}
