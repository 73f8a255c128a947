using System.Diagnostics;

namespace Korvanta.Desktop.Tests;

/// <summary>A private X display for the window tests, so that they never touch the developer's own screen.</summary>
public sealed class VirtualDisplay : IDisposable
{
    private readonly Process server;

    public VirtualDisplay()
    {
        // Xvfb picks a free display itself and names it once it is ready to take windows.
        server = Process.Start(new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1600x900x24 -nolisten tcp -noreset")
        {
            RedirectStandardError = true,
            RedirectStandardOutput = true,
        }) ?? throw new InvalidOperationException("Xvfb did not start");
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        Task<string?> named = server.StandardOutput.ReadLineAsync();
        if (!named.Wait(TimeSpan.FromSeconds(10)) || named.Result is not { Length: > 0 } number)
        {
            Stop();
            throw new InvalidOperationException("Xvfb did not open a display");
        }

        Name = $":{number.Trim()}";
    }

    public string Name { get; }

    /// <summary>Runs a command on this display and returns what it printed.</summary>
    public string Run(string program, string arguments, TimeSpan? limit = null)
    {
        using Process process = Start(program, arguments, new Dictionary<string, string?>());
        string output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(limit ?? TimeSpan.FromSeconds(20))) process.Kill();
        return output.Trim();
    }

    public Process Start(string program, string arguments, IDictionary<string, string?> environment, string? workingFolder = null)
    {
        ProcessStartInfo start = new(program, arguments) { RedirectStandardOutput = true, RedirectStandardError = true, WorkingDirectory = workingFolder ?? "" };
        start.Environment["DISPLAY"] = Name;
        foreach ((string key, string? value) in environment) start.Environment[key] = value;
        return Process.Start(start) ?? throw new InvalidOperationException($"{program} did not start");
    }

    public void Dispose()
    {
        Stop();
        server.Dispose();
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    internal static extern int SendSignal(int process, int signal);

    // Asked to end, so that it takes its lock file and socket with it; killed only if it will not.
    private void Stop()
    {
        const int terminate = 15;
        if (server.HasExited) return;
        SendSignal(server.Id, terminate);
        if (!server.WaitForExit(3000)) server.Kill();
        server.WaitForExit();
    }
}
