using System.Collections.Concurrent;
using System.Text;

namespace Korvanta.Platform;

/// <summary>A web of prepared answers, for tests. An address without one fails, as when the server is down.</summary>
public sealed class ScriptedWeb : IWeb
{
    private readonly ConcurrentDictionary<string, byte[]> answers = new();

    /// <summary>Every address asked for, in order.</summary>
    public ConcurrentQueue<string> Asked { get; } = new();

    public void Answer(string address, string text) => Answer(address, Encoding.UTF8.GetBytes(text));

    public void Answer(string address, byte[] body) => answers[address] = body;

    public Task<byte[]> Get(Uri address, CancellationToken cancel)
    {
        Asked.Enqueue(address.OriginalString);
        return answers.TryGetValue(address.OriginalString, out byte[]? body)
            ? Task.FromResult(body)
            : Task.FromException<byte[]>(new HttpRequestException($"{address.Host} does not answer"));
    }
}
