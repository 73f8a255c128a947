using System.Diagnostics;
using Silk.NET.OpenGL;

namespace Korvanta.Desktop;

/// <summary>
/// Where a drawn frame's time goes, for the bench: each part waits for the GPU to finish, which slows the frame, so
/// it is off unless asked for.
/// </summary>
public sealed class PartTimes
{
    private readonly Dictionary<string, List<double>> parts = [];
    private readonly Stopwatch watch = new();
    private GL? gl;

    public bool IsOn { get; set; }

    /// <summary>The median milliseconds of each part so far.</summary>
    public IReadOnlyDictionary<string, double> Medians =>
        parts.ToDictionary(part => part.Key, part => part.Value.Order().ElementAt(part.Value.Count / 2));

    internal void Begin(GL graphics)
    {
        gl = graphics;
        if (!IsOn) return;
        gl.Finish();
        watch.Restart();
    }

    /// <summary>Ends a part of the frame and begins the next.</summary>
    internal void Mark(string part)
    {
        if (!IsOn || gl is null) return;
        gl.Finish();
        if (!parts.TryGetValue(part, out List<double>? times)) parts[part] = times = [];
        times.Add(watch.Elapsed.TotalMilliseconds);
        watch.Restart();
    }
}
