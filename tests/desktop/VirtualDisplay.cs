using System.Diagnostics;

namespace Korvanta.Desktop.Tests;

/// <summary>A private X display for the window tests, so that they never touch the developer's own screen.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    public VirtualDisplay()
    {
        int number = Enumerable.Range(90, 60).First(IsFree);
        Name = $":{number}";
        server = Process.Start(new ProcessStartInfo("Xvfb", $"{Name} -screen 0 1600x900x24 -nolisten tcp -noreset")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        }) ?? throw new InvalidOperationException("Xvfb did not start");
        var waited = Stopwatch.StartNew();
        while (!File.Exists($"/tmp/.X11-unix/X{number}"))
        {
            if (server.HasExited || waited.Elapsed > TimeSpan.FromSeconds(10)) throw new InvalidOperationException("Xvfb did not open its display");
            Thread.Sleep(50);
        }
    }

    public string Name { get; }

    // A display whose server was killed leaves its lock behind; the server clears a lock whose owner has gone.
    private static bool IsFree(int n)
    {
        string lockFile = $"/tmp/.X{n}-lock";
        if (!File.Exists(lockFile)) return !File.Exists($"/tmp/.X11-unix/X{n}");
        return int.TryParse(File.ReadAllText(lockFile).Trim(), out int owner) && !Directory.Exists($"/proc/{owner}");
    }

    /// <summary>Runs a command on this display and returns what it printed.</summary>
    public string Run(string program, string arguments, TimeSpan? limit = null)
    {
        using Process process = Start(program, arguments, new Dictionary<string, string?>());
        string output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(limit ?? TimeSpan.FromSeconds(20))) process.Kill();
        return output.Trim();
    }

    public Process Start(string program, string arguments, IDictionary<string, string?> environment)
    {
        ProcessStartInfo start = new(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true };
        start.Environment["DISPLAY"] = Name;
        foreach ((string key, string? value) in environment) start.Environment[key] = value;
        return Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
    }

    public void Dispose()
    {
        if (!server.HasExited) server.Kill();
        server.WaitForExit();
        server.Dispose();
    }
}
