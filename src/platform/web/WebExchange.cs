/*
 * Keeps each request beside its task until Deliver copies the outcome into the request. A task may
 * finish at any moment, yet its WebRequest changes only inside Deliver, so game code sees no
 * change between two calls of it. Dispose cancels the token that all requests share.
 */
namespace Korvanta.Platform;

/// <summary>The requests of a run that still wait for their answers.</summary>
internal sealed class WebExchange(IWeb web) : IDisposable
{
    private readonly List<(WebRequest Request, Task<byte[]> Answer)> waiting = [];
    private readonly CancellationTokenSource ending = new();

    public WebRequest Get(string address)
    {
        WebRequest request = new(address);
        // A bad address becomes a failed task, so its error also arrives through Deliver and not
        // as an exception here.
        Task<byte[]> answer = Uri.TryCreate(address, UriKind.Absolute, out Uri? uri) && uri.Scheme is "http" or "https"
            ? Ask(uri)
            : Task.FromException<byte[]>(new ArgumentException($"\"{address}\" is not a web address"));
        waiting.Add((request, answer));
        return request;
    }

    /// <summary>Hands out the answers that have come, in the order of asking.</summary>
    public void Deliver()
    {
        for (int i = 0; i < waiting.Count; i++)
        {
            (WebRequest request, Task<byte[]> answer) = waiting[i];
            if (!answer.IsCompleted) continue;
            if (answer.IsCompletedSuccessfully) request.Finish(answer.Result);
            else
            {
                // A cancelled task has no Exception, hence the fallback.
                string cause = answer.Exception?.InnerException?.Message ?? "it was cancelled";
                request.Fail(cause);
                Log.Warning($"Could not fetch {request.Address}: {cause}");
            }

            // Stepping back keeps the entry that moves into this place from being skipped.
            waiting.RemoveAt(i--);
        }
    }

    public void Dispose()
    {
        ending.Cancel();
        ending.Dispose();
    }

    private Task<byte[]> Ask(Uri uri)
    {
        try
        {
            return web.Get(uri, ending.Token);
        }
        catch (Exception failure)
        {
            return Task.FromException<byte[]>(failure);
        }
    }
}
