namespace Korvanta.Platform;

/// <summary>Fetches a file from a web server. The game never opens a socket itself; the host's <see cref="IWeb"/> does.</summary>
public static class Web
{
    /// <summary>Asks for an address over http or https. The answer arrives at the start of a later frame.</summary>
    public static WebRequest Get(string address) => Run.Current.Web.Get(address);
}

/// <summary>What a host gives the game to reach web servers with.</summary>
public interface IWeb
{
    /// <summary>The body of a successful answer. Any failure is an exception, which the request turns into its error.</summary>
    Task<byte[]> Get(Uri address, CancellationToken cancel);
}

/// <summary>A request made with <see cref="Web.Get"/>. It changes only between frames, so a routine can poll it.</summary>
public sealed class WebRequest
{
    internal WebRequest(string address) => Address = address;

    public string Address { get; }

    public bool IsDone { get; private set; }

    /// <summary>Why it failed, or null while it runs and once it has succeeded.</summary>
    public string? Error { get; private set; }

    public bool Succeeded => IsDone && Error is null;

    /// <summary>The answer's body; empty until it has succeeded.</summary>
    public byte[] Bytes { get; private set; } = [];

    /// <summary>The body read as UTF-8 text.</summary>
    public string Text => System.Text.Encoding.UTF8.GetString(Bytes).TrimStart('\uFEFF');

    internal void Finish(byte[] body) => (IsDone, Bytes) = (true, body);

    internal void Fail(string error) => (IsDone, Error) = (true, error);
}
