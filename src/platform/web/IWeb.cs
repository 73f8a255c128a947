using System.Text;

namespace Korvanta.Platform;

/// <summary>How much a request may take: its time, and the size of its answer.</summary>
public sealed record WebLimits(float Seconds = 10, int MaxBytes = 1 << 20);

/// <summary>The outcome of a request: the body of a good answer, or why there is none.</summary>
public sealed record WebAnswer(byte[] Body, string? Failure = null)
{
    public bool Succeeded => Failure is null;

    /// <summary>The body as UTF-8 text.</summary>
    public string Text => Encoding.UTF8.GetString(Body).TrimStart('\uFEFF');

    public static WebAnswer Failed(string why) => new([], why);
}

/// <summary>
/// The network, as a host gives it to the game. Only secure addresses are fetched; any answer that is not a good one,
/// that comes too late or that is too big, is a failure. The task never faults and may complete on any thread.
/// </summary>
public interface IWeb
{
    Task<WebAnswer> Get(Uri address, WebLimits limits);
}

/// <summary>A run without a network: every request fails at once.</summary>
public sealed class NoWeb : IWeb
{
    public Task<WebAnswer> Get(Uri address, WebLimits limits) => Task.FromResult(WebAnswer.Failed("This run has no network"));
}

public static class Web
{
    /// <summary>The network of the current run.</summary>
    public static IWeb Current => Run.Current.Setup.Web;

    /// <summary>Whether an address may be fetched at all: an absolute https address with a host.</summary>
    public static bool IsSecure(Uri? address) => address is { IsAbsoluteUri: true, Scheme: "https" } && address.Host.Length > 0;
}
