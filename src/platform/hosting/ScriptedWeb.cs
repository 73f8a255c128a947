using System.Collections.Concurrent;
using System.Text;

namespace Korvanta.Platform;

/// <summary>A network of canned answers: an address that it does not know fails. It notes every request.</summary>
public sealed class ScriptedWeb : IWeb
{
    public ConcurrentDictionary<Uri, byte[]> Answers { get; } = new();

    public ConcurrentQueue<Uri> Requests { get; } = new();

    public ScriptedWeb Answer(string address, string text) => Answer(address, Encoding.UTF8.GetBytes(text));

    public ScriptedWeb Answer(string address, byte[] body)
    {
        Answers[new Uri(address)] = body;
        return this;
    }

    public Task<WebAnswer> Get(Uri address, WebLimits limits)
    {
        Requests.Enqueue(address);
        if (!Web.IsSecure(address)) return Task.FromResult(WebAnswer.Failed($"{address} is not a secure address"));
        if (!Answers.TryGetValue(address, out byte[]? body)) return Task.FromResult(WebAnswer.Failed($"Nothing answers at {address}"));
        return Task.FromResult(body.Length > limits.MaxBytes ? WebAnswer.Failed($"The answer is over {limits.MaxBytes} bytes") : new WebAnswer(body));
    }
}
