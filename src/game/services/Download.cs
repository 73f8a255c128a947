namespace Korvanta.Game;

/// <summary>
/// One fetch of outside data, held to a time limit in real time and a size limit. Only https addresses are asked
/// for; whatever comes back is still outside input, for the caller to check.
/// </summary>
public sealed class Download(Uri? address, float seconds, int maxBytes)
{
    public byte[]? Body { get; private set; }

    public string? Failure { get; private set; }

    public bool Succeeded => Body is not null;

    public string Text => System.Text.Encoding.UTF8.GetString(Body ?? []).TrimStart('\uFEFF');

    /// <summary>Waits in a routine until it has an answer or a failure.</summary>
    public IEnumerable<Wait> Run()
    {
        if (!ServiceSettings.IsSecure(address))
        {
            Failure = address is null ? "the address is not set" : $"{address} is not a secure address";
            yield break;
        }

        WebRequest request = Web.Get(address!.AbsoluteUri);
        foreach (Wait wait in RealTime.Until(() => request.IsDone, seconds)) yield return wait;
        Failure = !request.IsDone ? $"no answer within {seconds} s"
            : request.Error is { } error ? error
            : request.Bytes.Length > maxBytes ? $"the answer is over {maxBytes} bytes"
            : null;
        if (Failure is null) Body = request.Bytes;
    }
}

/// <summary>Waits that count real time, for what goes on while the game stands still.</summary>
public static class RealTime
{
    public static IEnumerable<Wait> Seconds(float seconds) => Until(() => false, seconds);

    /// <summary>Frames until something holds, or the time is up.</summary>
    public static IEnumerable<Wait> Until(Func<bool> holds, float seconds)
    {
        for (float waited = 0; !holds() && waited < seconds; waited += Clock.RealDelta) yield return Wait.Frame;
    }
}
